using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The building blocks of every model: a lit primitive, an empty pivot, and a soft shadow under it.</summary>
internal static class ModelKit
{
    /// <summary>Every shadow's colour: one colour makes them all one draw.</summary>
    public static readonly Rgba ShadowColor = new(24, 34, 48, 150);

    // Just above the ground, which lies at the models' zero height.
    public const float ShadowHeight = 0.015f;

    /// <summary>A primitive of the given size (its local scale) centred at <paramref name="position"/>.</summary>
    public static SceneObject Part(
        SceneObject parent, string name, MeshShape shape, Rgba color, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var o = parent.Scene.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        if (euler != Vector3.Zero)
        {
            o.Transform.LocalRotation = Rotations.FromEuler(euler);
        }

        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        return o;
    }

    /// <summary>
    /// A soft round shadow on the ground under a prop standing on <paramref name="parent"/>'s origin
    /// height: <paramref name="width"/> across in x and <paramref name="depth"/> in z, centred under
    /// <paramref name="centre"/> (whose height is not used).
    /// </summary>
    public static SceneObject Shadow(SceneObject parent, Vector3 centre, float width, float depth) =>
        spot(parent, "Shadow", centre with { Y = ShadowHeight }, width, depth, ShadowColor);

    /// <summary>A soft patch of <paramref name="color"/> (its alpha the strength at the centre) lying on the ground.</summary>
    public static SceneObject Patch(SceneObject parent, string name, Vector3 centre, float width, float depth, Rgba color) =>
        spot(parent, name, centre with { Y = ShadowHeight * 0.5f }, width, depth, color);

    public static SceneObject Pivot(SceneObject parent, string name, Vector3 position, Vector3 euler = default)
    {
        var o = parent.Scene.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        if (euler != Vector3.Zero)
        {
            o.Transform.LocalRotation = Rotations.FromEuler(euler);
        }

        return o;
    }

    /// <summary>A cylinder (or cone) whose axis runs from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static SceneObject Between(
        SceneObject parent, string name, MeshShape shape, Rgba color, Vector3 from, Vector3 to, float width)
    {
        var axis = to - from;
        var length = axis.Length();
        var o = Part(parent, name, shape, color, (from + to) * 0.5f, new Vector3(width, length, width));
        if (length > 1e-5f)
        {
            o.Transform.LocalRotation = FromTo(Vector3.UnitY, axis / length);
        }

        return o;
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/> (both unit length).</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.99999f)
        {
            var side = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, side)), MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>A hash of a name that is the same on every run (string.GetHashCode is not).</summary>
    public static int StableHash(string text)
    {
        var h = 17;
        foreach (var c in text)
        {
            h = unchecked((h * 31) + c);
        }

        return h;
    }

    private static SceneObject spot(SceneObject parent, string name, Vector3 position, float width, float depth, Rgba color)
    {
        var o = parent.Scene.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = new Vector3(width, 1f, depth);
        o.AddComponent<SoftSpot>().Color = color;
        return o;
    }
}
