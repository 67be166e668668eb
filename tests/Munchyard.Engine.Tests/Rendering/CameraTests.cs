/*
 * Checks the camera's matrices, its world-to-screen mapping and its width-fitting field of view.
 * The change tests build two identical cameras with rig and compare them through state: one is
 * queried before and after a change, the other only after it, so a value kept from before the
 * change shows up as a difference. The other tests work out the expected screen position by hand
 * or from a known angle.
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
        var before = state(camera, 400f);

        var width = 400f;
        // Both rigs get the same change, so the one never queried before gives the right answer
        // for the other.
        foreach (var (c, p) in new[] { (camera, parent), (fresh, freshParent) })
        {
            switch (change)
            {
                case "move": c.Transform.Position += new Vector3(0.5f, 0f, 0f); break;
                case "turn": c.Transform.LocalEulerAngles += new Vector3(0f, 5f, 0f); break;
                case "move the parent": p.Transform.LocalPosition += new Vector3(0f, 1f, 0f); break;
                case "widen": c.FieldOfView = 60f; break;
                case "near": c.NearClip = 1f; break;
                // Reached by "aspect": nothing on the camera changes, only the frame asked about,
                // from 400 by 300 to 500 by 300.
                default: width = 500f; break;
            }
        }

        var after = state(camera, width);
        // Without this, a change that had no effect would pass the comparison below.
        Assert.NotEqual(before, after);
        Assert.Equal(state(fresh, width), after);
        // Asking twice with nothing changed in between must give the same answer.
        Assert.Equal(after, state(camera, width));
    }

    [Fact]
    public void AScreenPointIsTheViewThenTheProjectionOfTheWorldPoint()
    {
        var (camera, _) = rig(new Munchyard.Engine.Scene.Scene());
        var view = Vector3.Transform(s_Point, camera.ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), camera.ProjectionMatrix(400f / 300f));
        // Dividing by W gives -1 to 1 across the frame; adding 1 and multiplying by half the size
        // gives pixels, so 0 lands on 200 of 400 and 150 of 300. The view looks down its negative
        // Z, so depth is the negated view Z.
        var expected = new Vector3(((clip.X / clip.W) + 1f) * 200f, ((clip.Y / clip.W) + 1f) * 150f, -view.Z);

        var point = camera.WorldToScreenPoint(s_Point, 400f, 300f);

        Assert.Equal(expected.X, point.X, 3);
        Assert.Equal(expected.Y, point.Y, 3);
        Assert.Equal(expected.Z, point.Z, 4);
        // The camera looks straight at the origin, so the depth there equals the full distance.
        Assert.Equal(Vector3.Distance(camera.Transform.Position, Vector3.Zero), camera.WorldToScreenPoint(Vector3.Zero, 400f, 300f).Z, 4);
    }

    [Theory]
    // Portrait and square frames keep the vertical angle; a wide one keeps a square one's width.
    [InlineData(540f, 960f, false)]
    [InlineData(800f, 800f, false)]
    [InlineData(1280f, 800f, true)]
    [InlineData(1920f, 1080f, true)]
    public void FittingTheWidthMakesAWideFrameSeeNoMoreAcrossThanASquareOne(float width, float height, bool narrower)
    {
        var camera = new Munchyard.Engine.Scene.Scene().CreateObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FitWidth = true;
        var aspect = width / height;
        // The limit sits just under 50 so that rounding does not count as narrowing. At 1280 by
        // 800 the vertical angle has to drop to about 32.5 degrees, twice the arctangent of tan
        // 25° / 1.6.
        Assert.Equal(narrower, camera.FieldOfViewFor(aspect) < 49.99f);

        // A point 25 degrees off to the side, straight ahead in height, lands on the edge of a wide
        // frame, as it does on a square one's.
        var side = new Vector3(MathF.Sin(25f * MathF.PI / 180f), 0f, MathF.Cos(25f * MathF.PI / 180f)) * 10f;
        var x = camera.WorldToScreenPoint(side, width, height).X;
        if (aspect >= 1f)
        {
            Assert.Equal(width, x, 1);
        }
        else
        {
            // At 540 by 960 the point lands near x = 750, well past the right edge.
            Assert.True(x > width, $"{x:F0} of {width:F0}: a narrow frame sees less across");
        }

        camera.FitWidth = false;
        Assert.Equal(50f, camera.FieldOfViewFor(aspect));
    }

    private static (Camera Camera, SceneObject Parent) rig(Munchyard.Engine.Scene.Scene scene)
    {
        var parent = scene.CreateObject("Rig");
        var o = scene.CreateObject("Camera", parent.Transform);
        o.Transform.Position = new Vector3(0f, 8f, -10f);
        o.Transform.LookAt(Vector3.Zero);
        return (o.AddComponent<Camera>(), parent);
    }

    /// <summary>
    /// Height stays at 300, so width alone sets the aspect. All three values are needed: a new near
    /// plane, for one, shows only in the projection matrix, not in the screen point.
    /// </summary>
    private static (Matrix4x4 View, Matrix4x4 Projection, Vector3 Point) state(Camera camera, float width) =>
        (camera.ViewMatrix, camera.ProjectionMatrix(width / 300f), camera.WorldToScreenPoint(s_Point, width, 300f));
}
