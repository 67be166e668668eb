using System.Numerics;
using Munchyard.Desktop.Rendering;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// Where the camera stands for the picture of a model: in front of it (models face +Z, so on the +Z
/// side looking back), a little from above, as close as it can be with every part in the frame. A
/// flat model (a coin, a clock face) is seen straight on; a solid one (an animal) from a little to
/// its side, so its length, legs and muzzle show and one breed's shape is not another's.
/// </summary>
public static class IconCamera
{
    /// <summary>Vertical field of view in degrees: narrow, so the picture is nearly flat but still has depth.</summary>
    public const float FieldOfView = 25f;

    /// <summary>How far above the model's middle the camera looks down from, in degrees.</summary>
    public const float Tilt = 15f;

    /// <summary>How far round to the model's left a solid model is seen from, in degrees.</summary>
    public const float Turn = 30f;

    /// <summary>A model whose depth is less than this share of its width or height is flat.</summary>
    public const float FlatDepth = 0.4f;

    /// <summary>Free room around the model, as a fraction of the frame on each side.</summary>
    public const float Margin = 0.06f;

    /// <summary>The unit vector from the model towards the camera, in the model's own space.</summary>
    public static Vector3 TowardCamera(bool flat)
    {
        var tilt = Tilt * MathF.PI / 180f;
        var turn = flat ? 0f : -Turn * MathF.PI / 180f;
        return new Vector3(MathF.Sin(turn) * MathF.Cos(tilt), MathF.Sin(tilt), MathF.Cos(turn) * MathF.Cos(tilt));
    }

    /// <summary>
    /// The view (from world space) and projection that frame <paramref name="parts"/> in a picture of
    /// <paramref name="aspect"/> (width over height), seen in the space of the model's <paramref name="root"/>,
    /// so a model is pictured the same wherever it is kept.
    /// </summary>
    public static (Matrix4x4 View, Matrix4x4 Projection) Frame(SceneObject root, IReadOnlyList<ModelPart> parts, float aspect)
    {
        aspect = aspect > 0f && float.IsFinite(aspect) ? aspect : 1f;
        var toRoot = root.Transform.WorldToLocalMatrix;
        var (min, max) = ModelParts.Box(root, parts);

        var centre = parts.Count == 0 ? Vector3.Zero : (min + max) * 0.5f;
        var size = max - min;
        var back = TowardCamera(flat: size.Z < FlatDepth * MathF.Max(size.X, size.Y));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, back));
        var up = Vector3.Cross(back, right);
        var tan = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f) * (1f - (2f * Margin));

        // The nearest the camera may stand with each corner inside the frame, measured along the view.
        var distance = 1e-3f;
        var nearest = float.MinValue;
        var farthest = float.MaxValue;
        for (var i = 0; i < parts.Count; i++)
        {
            var m = parts[i].World * toRoot;
            for (var c = 0; c < 8; c++)
            {
                var d = Vector3.Transform(ModelParts.Corner(c), m) - centre;
                var x = MathF.Abs(Vector3.Dot(d, right));
                var y = MathF.Abs(Vector3.Dot(d, up));
                var z = Vector3.Dot(d, back);
                distance = MathF.Max(distance, z + MathF.Max(y / tan, x / (tan * aspect)));
                nearest = MathF.Max(nearest, z);
                farthest = MathF.Min(farthest, z);
            }
        }

        if (parts.Count == 0)
        {
            distance = 1f;
            nearest = 0f;
            farthest = 0f;
        }

        var eye = centre + (back * distance);
        var near = MathF.Max(1e-3f, (distance - nearest) * 0.5f);
        var far = ((distance - farthest) * 1.5f) + 0.01f;
        // The same handedness fix as the game's camera: our axes are left-handed, the look-at is not.
        var view = toRoot * Matrix4x4.CreateLookAt(eye, centre, Vector3.UnitY) * Matrix4x4.CreateScale(-1f, 1f, 1f);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, aspect, near, MathF.Max(far, near * 2f));
        return (view, projection);
    }
}
