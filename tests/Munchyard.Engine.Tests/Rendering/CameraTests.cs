/*
 * Checks that a camera's view matrix, projection matrix and screen points stay current when
 * something they depend on changes, and that a screen point agrees with the two matrices. The rig
 * helper builds a camera under a parent, and state gathers the three results into one tuple for
 * comparison. The change test reads one camera before and after the change and compares it with a
 * twin that is read only afterwards.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static readonly Vector3 s_Point = new(1f, 2f, 3f);

    public static TheoryData<string> Changes => new() { "move", "turn", "move the parent", "widen", "aspect", "near" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ScreenPointsFollowEveryChangeOfTheCameraAfterTheyWereAsked(string change)
    {
        var scene = new Munchyard.Engine.Scene.Scene();
        var (camera, parent) = rig(scene);
        // Asked nothing before the change, so nothing of it can be left over from earlier.
        var (fresh, freshParent) = rig(scene);
        // Reading here gives the camera a chance to keep results that the change must then make
        // stale.
        var before = state(camera, 400f);

        var width = 400f;
        foreach (var (c, p) in new[] { (camera, parent), (fresh, freshParent) })
        {
            // Both cameras get the same change. "aspect" falls to the default case and touches no
            // camera property, since the width is passed in with each question. The 60 degree
            // field and the near distance of 1 must differ from the camera's defaults, or the
            // inequality below fails.
            switch (change)
            {
                case "move": c.Transform.Position += new Vector3(0.5f, 0f, 0f); break;
                case "turn": c.Transform.LocalEulerAngles += new Vector3(0f, 5f, 0f); break;
                case "move the parent": p.Transform.LocalPosition += new Vector3(0f, 1f, 0f); break;
                case "widen": c.FieldOfView = 60f; break;
                case "near": c.NearClip = 1f; break;
                default: width = 500f; break;
            }
        }

        var after = state(camera, width);
        Assert.NotEqual(before, after);
        Assert.Equal(state(fresh, width), after);
        Assert.Equal(after, state(camera, width));
    }

    [Fact]
    public void AScreenPointIsTheViewThenTheProjectionOfTheWorldPoint()
    {
        var (camera, _) = rig(new Munchyard.Engine.Scene.Scene());
        var view = Vector3.Transform(s_Point, camera.ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), camera.ProjectionMatrix(400f / 300f));
        // Clip coordinates divided by W run from -1 to 1, so adding 1 and scaling by half of 400
        // and 300 gives pixels. The view looks down negative Z, which makes -view.Z the depth in
        // front of the camera.
        var expected = new Vector3(((clip.X / clip.W) + 1f) * 200f, ((clip.Y / clip.W) + 1f) * 150f, -view.Z);

        var point = camera.WorldToScreenPoint(s_Point, 400f, 300f);

        Assert.Equal(expected.X, point.X, 3);
        Assert.Equal(expected.Y, point.Y, 3);
        Assert.Equal(expected.Z, point.Z, 4);
        // The camera looks straight at the origin, so the depth there equals the full distance,
        // about 12.81.
        Assert.Equal(Vector3.Distance(camera.Transform.Position, Vector3.Zero), camera.WorldToScreenPoint(Vector3.Zero, 400f, 300f).Z, 4);
    }

    private static (Camera Camera, SceneObject Parent) rig(Munchyard.Engine.Scene.Scene scene)
    {
        var parent = scene.CreateObject("Rig");
        var o = scene.CreateObject("Camera", parent.Transform);
        // The position comes before LookAt because the direction to the origin depends on it.
        o.Transform.Position = new Vector3(0f, 8f, -10f);
        o.Transform.LookAt(Vector3.Zero);
        return (o.AddComponent<Camera>(), parent);
    }

    private static (Matrix4x4 View, Matrix4x4 Projection, Vector3 Point) state(Camera camera, float width) =>
        (camera.ViewMatrix, camera.ProjectionMatrix(width / 300f), camera.WorldToScreenPoint(s_Point, width, 300f));
}
