/*
 * Checks the view and projection that IconCamera.Frame returns for small models built from scaled
 * and turned parts. Each test builds a model, frames it and sends known points through both
 * matrices with project, so the assertions are about where a point lands in the frame and how
 * deep, not about the camera's own numbers. ModelParts.Collect fills the list that both Frame and
 * corners read, and it has to run again once the root has moved.
 */
using System.Numerics;
using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Ui;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>The picture of a model holds all of it, fills the frame, shows its front, and does not depend on where the model is kept.</summary>
public sealed class IconCameraTests
{
    public static TheoryData<string, float> Shapes => new()
    {
        { "tall", 1f },
        { "wide", 1f },
        { "tall", 2f },
        { "wide", 0.5f },
        { "tilted", 1f },
        { "coin", 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_part_is_in_the_frame_and_the_model_fills_it(string shape, float aspect)
    {
        var (root, parts) = model(shape);

        var (view, projection) = IconCamera.Frame(root.SceneObject, parts, aspect);

        // Starting from the extremes lets the first corner replace both. With no parts they would
        // stay as they are, the span below would be negative, and the test would fail instead of
        // passing on nothing.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in corners(parts))
        {
            var ndc = project(p, view, projection);
            Assert.InRange(ndc.X, -1f, 1f);
            Assert.InRange(ndc.Y, -1f, 1f);
            Assert.InRange(ndc.Z, -1f, 1f);
            min = Vector2.Min(min, new Vector2(ndc.X, ndc.Y));
            max = Vector2.Max(max, new Vector2(ndc.X, ndc.Y));
        }

        // The frame runs from -1 to 1, so a span of 2 fills it: corners from -0.9 to 0.9 give 1.8
        // / 2 = 0.9. The larger span is taken because a long shape can fill the frame in one
        // direction only.
        var fill = MathF.Max(max.X - min.X, max.Y - min.Y) / 2f;
        Assert.True(fill > 0.8f, $"the model fills only {fill:P0} of the frame");
    }

    [Theory]
    [InlineData("tall", false)]
    [InlineData("coin", true)]
    public void A_flat_model_is_seen_straight_on_and_a_solid_one_a_little_from_its_side(string shape, bool straight)
    {
        var (root, parts) = model(shape);
        var (view, projection) = IconCamera.Frame(root.SceneObject, parts, 1f);

        // Two points on the front, one to the model's right and one to its left, at the same depth.
        var right = project(new Vector3(0.3f, 0.5f, 0.5f), view, projection);
        var left = project(new Vector3(-0.3f, 0.5f, 0.5f), view, projection);
        if (straight)
        {
            // Equal depth at x = 0.3 and x = -0.3 means the camera is not turned to either side.
            Assert.Equal(right.Z, left.Z, 1e-4f);
        }
        else
        {
            Assert.True(left.Z < right.Z, "the model's left side is not the nearer one");
        }
    }

    [Fact]
    public void The_camera_looks_at_the_front_from_a_little_above_wherever_the_model_is_kept()
    {
        var (root, parts) = model("tall");
        var (view, projection) = IconCamera.Frame(root.SceneObject, parts, 1f);
        var front = project(root.TransformPoint(new Vector3(0f, 1f, 0.5f)), view, projection);
        var back = project(root.TransformPoint(new Vector3(0f, 1f, -0.5f)), view, projection);
        // Nearer is smaller depth; seen from above, the back edge shows higher up than the front one.
        Assert.True(front.Z < back.Z, "the camera is behind the model");
        Assert.True(back.Y > front.Y, "the camera is not above the model");

        // Moved and also turned, so a camera placed along the world's axes instead of the root's
        // would put the same front point elsewhere in the frame.
        root.LocalPosition = new Vector3(40f, -3f, 7f);
        root.LocalRotation = Quaternion.CreateFromYawPitchRoll(1.1f, 0.3f, -0.2f);
        // Parts are found as they stand: found again where the model went.
        parts.Clear();
        ModelParts.Collect(root.SceneObject, parts);
        var (movedView, movedProjection) = IconCamera.Frame(root.SceneObject, parts, 1f);
        var moved = project(root.TransformPoint(new Vector3(0f, 1f, 0.5f)), movedView, movedProjection);
        Assert.True(Vector3.Distance(front, moved) < 1e-3f, $"moved to {moved} from {front}");
    }

    private static (Transform Root, List<ModelPart> Parts) model(string shape)
    {
        var scene = new Scene();
        // The root is created inactive, so Collect has to find parts under an object that is not
        // active.
        var root = scene.CreateObject("Model", null, active: false);
        switch (shape)
        {
            case "tall":
                part(root, new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f), Quaternion.Identity);
                break;
            case "coin":
                part(root, new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 0.15f), Quaternion.Identity);
                break;
            case "wide":
                // Spans x from -1 to 2, so a camera aimed at the root's origin would be off the
                // model's middle.
                part(root, new Vector3(0.5f, 0.25f, 0f), new Vector3(3f, 0.5f, 1f), Quaternion.Identity);
                break;
            default:
                part(root, new Vector3(0f, 0.5f, 0f), Vector3.One, Quaternion.CreateFromYawPitchRoll(0.6f, 0.4f, 0f));
                part(root, new Vector3(0.8f, 1.4f, 0.3f), new Vector3(0.4f), Quaternion.Identity);
                break;
        }

        var parts = new List<ModelPart>();
        ModelParts.Collect(root, parts);
        return (root.Transform, parts);
    }

    private static void part(SceneObject root, Vector3 position, Vector3 scale, Quaternion rotation)
    {
        var o = root.Scene.CreateObject("Part", root.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalRotation = rotation;
        o.AddComponent<MeshRenderer>();
    }

    private static IEnumerable<Vector3> corners(List<ModelPart> parts)
    {
        foreach (var r in parts)
        {
            for (var i = 0; i < 8; i++)
            {
                // The three bits of i choose the side on x, y and z of a unit cube about the
                // origin: i = 5 is binary 101, giving (0.5, -0.5, 0.5).
                var local = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                yield return Vector3.Transform(local, r.World);
            }
        }
    }

    private static Vector3 project(Vector3 world, Matrix4x4 view, Matrix4x4 projection)
    {
        // System.Numerics multiplies row vectors, so the view is applied first and the projection
        // second; dividing by W then brings the point into the frame's -1 to 1 range.
        var clip = Vector4.Transform(new Vector4(Vector3.Transform(world, view), 1f), projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
