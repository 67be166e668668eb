/*
 * Draws small hand-placed scenes with the real renderer and checks the colour of single pixels.
 * Most tests build a scene with newScene and add, draw it through RenderedFrame.Capture, then ask
 * the frame for the colour at a world point projected through the same camera. Shapes made by add
 * are unlit unless told otherwise, so their colours compare exactly; lit ones are compared within
 * a small tolerance or against a twin. A pixel equal to s_Sky means that nothing was drawn there.
 * The test of IsSeen opens its own window, since it needs two draw calls inside one frame. The
 * shared collection keeps these tests from running beside others that open a window.
 */
using System.Numerics;
using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Tests.Smoke;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Rendering;

/// <summary>
/// The renderer draws through the camera's own matrices, so every object must land on the pixel that
/// the camera's world-to-screen maths gives (the UI and the pointer rely on that).
/// </summary>
[Collection(OneWindowAtATime.Name)]
public sealed class SceneRendererTests
{
    /// <summary>
    /// The world points sampled below have to project inside this portrait frame under newScene's
    /// camera. A narrower frame could push the outermost ones, such as those at x = 3, off the
    /// picture.
    /// </summary>
    private const int Width = 240;
    private const int Height = 360;
    /// <summary>
    /// The background that newScene gives its camera. No object here is drawn in this colour, so
    /// finding it at a pixel proves that the pixel was left uncovered.
    /// </summary>
    private static readonly Rgba s_Sky = new(10, 20, 30);
    private static readonly Rgba s_Red = new(220, 30, 30);

    /// <summary>
    /// Three shapes in three colours, set apart on both x and z, so that a swapped axis or a
    /// mirrored picture would put the wrong colour, or the sky, at a sampled point.
    /// </summary>
    [Fact]
    public void Objects_land_where_the_camera_projects_them()
    {
        var (scene, camera) = newScene();
        var red = new Rgba(220, 30, 30);
        var blue = new Rgba(30, 30, 220);
        var yellow = new Rgba(230, 220, 20);
        add(scene, MeshShape.Cube, new Vector3(3f, 0.5f, 0f), Vector3.One, Vector3.Zero, red);
        add(scene, MeshShape.Sphere, new Vector3(-2f, 1f, 2f), Vector3.One, Vector3.Zero, blue);
        add(scene, MeshShape.Cylinder, new Vector3(0f, 0f, -3f), new Vector3(1f, 2f, 1f), Vector3.Zero, yellow);

        var frame = RenderedFrame.Capture(scene, Width, Height);

        Assert.Equal(red, frame.At(camera, new Vector3(3f, 0.5f, 0f)));
        Assert.Equal(blue, frame.At(camera, new Vector3(-2f, 1f, 2f)));
        // Shapes are centred on their object: the scaled cylinder reaches one unit above and below.
        Assert.Equal(yellow, frame.At(camera, new Vector3(0f, 0.9f, -3f)));
        Assert.Equal(yellow, frame.At(camera, new Vector3(0f, -0.9f, -3f)));
        // Just beside the cylinder: its scale of 1 across reaches 0.5 from the axis, so 0.7 is
        // already clear of it. Together with the two points above, this shows that only the height
        // was doubled.
        Assert.Equal(s_Sky, frame.At(camera, new Vector3(0.7f, 0f, -3f)));
        Assert.Equal(s_Sky, frame.At(camera, Vector3.Zero));
    }

    /// <summary>
    /// Checks the order in which scale, rotation, position and parent are combined, by sampling
    /// where the finished transform says a part should be and where it would lie if a turn were
    /// lost.
    /// </summary>
    [Fact]
    public void Rotation_scale_and_parents_come_out_as_the_transforms_say()
    {
        var (scene, camera) = newScene();
        var bar = add(scene, MeshShape.Cube, Vector3.Zero, new Vector3(4f, 0.4f, 0.4f), new Vector3(0f, 90f, 0f), new Rgba(240, 240, 240));
        var pivot = scene.CreateObject("Pivot");
        pivot.Transform.LocalPosition = new Vector3(3f, 0f, 2f);
        pivot.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        pivot.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = add(scene, MeshShape.Sphere, new Vector3(1f, 0f, 0f), new Vector3(0.4f, 0.4f, 0.4f), Vector3.Zero, new Rgba(200, 40, 200));
        // The child keeps its local numbers and takes them relative to the pivot. With
        // worldPositionStays true it would stay at world (1, 0, 0), and the parent's turn and
        // scale would go untested.
        child.Transform.SetParent(pivot.Transform, worldPositionStays: false);

        var frame = RenderedFrame.Capture(scene, Width, Height);

        // The bar's long axis, turned a quarter about y, runs where the transform maps its local x.
        Assert.Equal(bar.Color, frame.At(camera, bar.Transform.TransformPoint(new Vector3(0.4f, 0f, 0f))));
        Assert.Equal(bar.Color, frame.At(camera, bar.Transform.TransformPoint(new Vector3(-0.4f, 0f, 0f))));
        // The bar is 4 long, so unturned it would reach x = 2 on either side and cover both of
        // these points. Sky here shows that the quarter turn took place.
        Assert.Equal(s_Sky, frame.At(camera, new Vector3(1.6f, 0f, 0f)));
        Assert.Equal(s_Sky, frame.At(camera, new Vector3(-1.6f, 0f, 0f)));
        // Parent's turn and scale carry the child: local (1, 0, 0) of a pivot rolled 90° and doubled.
        Assert.Equal(child.Color, frame.At(camera, child.Transform.Position));
        // Local (1, 0, 0) doubled is (2, 0, 0), rolled 90° about z is (0, 2, 0), and moved by the
        // pivot's (3, 0, 2) is (3, 2, 2). This pins the transform's own maths, which the pixel
        // check before it takes as given.
        Assert.Equal(new Vector3(3f, 2f, 2f), child.Transform.Position, new Vector3Tolerance(1e-4f));
    }

    /// <summary>
    /// Two equal spheres under one light, one lit and one not. The unlit one must come out in its
    /// own colour even on the side where the lit one is darkest.
    /// </summary>
    [Fact]
    public void Lit_surfaces_take_the_light_and_the_ambient()
    {
        var (scene, camera) = newScene();
        var sun = scene.CreateObject("Sun");
        // A quarter turn about x points the light straight down, so a face turned upwards gets its
        // full strength and one turned downwards gets none.
        sun.Transform.Rotation = Rotations.FromEuler(90f, 0f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Rgba(255, 255, 255);
        // 51 of 255 is 0.2. The grey of 100 therefore becomes 100 × (0.2 + 1) = 120 in full light
        // and 100 × 0.2 = 20 in shade.
        light.Ambient = new Rgba(51, 51, 51);
        var grey = new Rgba(100, 100, 100);
        add(scene, MeshShape.Sphere, Vector3.Zero, new Vector3(2f, 2f, 2f), Vector3.Zero, grey, unlit: false);
        add(scene, MeshShape.Sphere, new Vector3(3f, 0f, 0f), new Vector3(2f, 2f, 2f), Vector3.Zero, grey, unlit: true);

        var frame = RenderedFrame.Capture(scene, Width, Height);

        // Top faces the falling light: grey × (ambient + light). The lower front faces away: grey × ambient.
        assertNear(new Rgba(120, 120, 120), frame.At(camera, new Vector3(0f, 0.999f, 0f)));
        // The point is 0.98 from the centre of a sphere of radius 1, so it lies just under the
        // surface. It is on the camera's side, which is towards -z, and low enough for its normal
        // to point away from the light.
        assertNear(new Rgba(20, 20, 20), frame.At(camera, new Vector3(0f, -0.6f, -0.78f)));
        Assert.Equal(grey, frame.At(camera, new Vector3(3f, -0.6f, -0.78f)));
    }

    /// <summary>
    /// A negative scale on one axis reverses the winding of the triangles, so a renderer that culls
    /// back faces without allowing for it would drop the outside and show the inside. An unmirrored
    /// twin on the other side supplies the expected colour, which spares the test from working out
    /// the lighting.
    /// </summary>
    [Fact]
    public void A_mirrored_object_shows_its_outside()
    {
        var (scene, camera) = newScene();
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.FromEuler(90f, 0f, 0f);
        sun.AddComponent<DirectionalLight>();
        var colour = new Rgba(200, 200, 200);
        add(scene, MeshShape.Cube, new Vector3(-2f, 0f, 0f), new Vector3(1.5f, 1.5f, 1.5f), Vector3.Zero, colour, unlit: false);
        add(scene, MeshShape.Cube, new Vector3(2f, 0f, 0f), new Vector3(-1.5f, 1.5f, 1.5f), Vector3.Zero, colour, unlit: false);

        var frame = RenderedFrame.Capture(scene, Width, Height);

        // Seen from inside, the top would be the dark underside of the bottom face.
        Assert.Equal(frame.At(camera, new Vector3(-2f, 0.74f, 0f)), frame.At(camera, new Vector3(2f, 0.74f, 0f)));
    }

    /// <summary>
    /// Twenty cubes with the same shape and colour, half of them mirrored, so that drawing them
    /// together must still keep each one's own matrix and winding.
    /// </summary>
    [Fact]
    public void Many_like_parts_drawn_together_each_land_where_their_own_transform_says()
    {
        var (scene, camera) = newScene();
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.FromEuler(90f, 0f, 0f);
        sun.AddComponent<DirectionalLight>();
        var colour = new Rgba(60, 180, 90);
        var centres = new List<Vector3>();
        for (var i = 0; i < 4; i++)
        {
            for (var k = 0; k < 5; k++)
            {
                // Every other copy mirrored, and each turned its own way: all one colour, one shape.
                var centre = new Vector3(-1.8f + (1.2f * i), 0f, -2.4f + (1.2f * k));
                // Mirrored and plain copies alternate like a chessboard, so both kinds occur in
                // every row and column. The turns run in steps of 15° from 0° to 240°, which makes
                // neighbours differ.
                var scale = new Vector3((i + k) % 2 == 0 ? 0.6f : -0.6f, 0.6f, 0.6f);
                add(scene, MeshShape.Cube, centre, scale, new Vector3(0f, 15f * ((i * 4) + k), 0f), colour, unlit: false);
                centres.Add(centre);
            }
        }

        var frame = RenderedFrame.Capture(scene, Width, Height);

        // The first cube is an unmirrored one, and its top serves as the measure for the rest. The
        // sample is taken at 0.29, a hair under the top face at 0.3.
        var top = frame.At(camera, centres[0] + new Vector3(0f, 0.29f, 0f));
        foreach (var centre in centres)
        {
            // Lit from straight above, every top face shows the same colour, mirrored or not.
            Assert.Equal(top, frame.At(camera, centre + new Vector3(0f, 0.29f, 0f)));
            // The middle of the gap between four neighbours, about 0.85 from their centres. A
            // cube's corner reaches only 0.42 out, so whatever its turn it must not cover this
            // point.
            Assert.Equal(s_Sky, frame.At(camera, centre + new Vector3(0.6f, 0f, 0.6f)));
        }

        // Without this, a frame in which no cube was drawn would pass the whole loop, since top
        // would be sky as well.
        Assert.NotEqual(s_Sky, top);
    }

    /// <summary>
    /// The sphere's radius is 0.6, so 0.4 to the side must be covered and 0.8 must not. The gap on
    /// both sides of the rim leaves room for the flatter outline of a coarse mesh and for pixel
    /// rounding.
    /// </summary>
    [Fact]
    public void A_small_faraway_sphere_keeps_its_colour_and_its_place()
    {
        var (scene, camera) = newScene();
        var colour = new Rgba(250, 120, 10);
        // Far down the line of sight and a few pixels across, so it is drawn with a coarse mesh.
        var centre = new Vector3(0f, -13.5f, 16.5f);
        add(scene, MeshShape.Sphere, centre, new Vector3(1.2f, 1.2f, 1.2f), Vector3.Zero, colour);

        var frame = RenderedFrame.Capture(scene, Width, Height);

        Assert.Equal(colour, frame.At(camera, centre));
        Assert.Equal(colour, frame.At(camera, centre + new Vector3(0.4f, 0f, 0f)));
        Assert.Equal(s_Sky, frame.At(camera, centre + new Vector3(0.8f, 0f, 0f)));
    }

    /// <summary>
    /// The two cubes are hidden by different switches, the object's active state and the renderer's
    /// Enabled, and each must suffice alone. The particles show that the frame was drawn at all;
    /// only a difference from the sky is asked of them, not an exact colour.
    /// </summary>
    [Fact]
    public void Inactive_objects_and_disabled_renderers_are_not_drawn_but_particles_are()
    {
        var (scene, camera) = newScene();
        var hidden = add(scene, MeshShape.Cube, new Vector3(-2f, 0f, 0f), Vector3.One, Vector3.Zero, new Rgba(255, 0, 0));
        hidden.SceneObject.SetActive(false);
        var disabled = add(scene, MeshShape.Cube, new Vector3(2f, 0f, 0f), Vector3.One, Vector3.Zero, new Rgba(255, 0, 0));
        disabled.Enabled = false;
        var emitter = scene.CreateObject("Sparks");
        emitter.Transform.Position = new Vector3(0f, 1f, 0f);
        var sparks = emitter.AddComponent<ParticleEffect>();
        sparks.Size = 0.6f;
        sparks.Color = new Rgba(250, 250, 250);
        sparks.Play();

        var frame = RenderedFrame.Capture(scene, Width, Height);

        Assert.Equal(s_Sky, frame.At(camera, new Vector3(-2f, 0f, 0f)));
        Assert.Equal(s_Sky, frame.At(camera, new Vector3(2f, 0f, 0f)));
        Assert.NotEqual(s_Sky, frame.At(camera, new Vector3(0f, 1f, 0f)));
    }

    /// <summary>
    /// The camera comes from a second scene and is used only to turn the origin into a pixel. The
    /// drawn scene has a red cube at that place, which must not appear because there is no camera
    /// to draw it through.
    /// </summary>
    [Fact]
    public void Without_a_camera_the_frame_is_the_empty_background()
    {
        var scene = new Scene();
        add(scene, MeshShape.Cube, Vector3.Zero, Vector3.One, Vector3.Zero, new Rgba(255, 0, 0));
        var (_, camera) = newScene();

        var frame = RenderedFrame.Capture(scene, Width, Height);

        Assert.Equal(Munchyard.Desktop.Rendering.SceneRenderer.EmptyBackground, frame.At(camera, Vector3.Zero));
    }

    /// <summary>
    /// Three objects share one renderer and one frame: one in the camera's view, one behind the
    /// camera, and one drawn only through DrawHierarchy. IsSeen may be set by Draw for the first
    /// alone.
    /// </summary>
    [Fact]
    public void Only_parts_of_the_world_drawn_in_view_count_as_seen_not_a_picture_of_a_model()
    {
        var (scene, _) = newScene();
        var inView = add(scene, MeshShape.Sphere, Vector3.Zero, Vector3.One, Vector3.Zero, s_Red);
        var behind = add(scene, MeshShape.Sphere, new Vector3(0f, 20f, -40f), Vector3.One, Vector3.Zero, s_Red);
        var model = add(scene, MeshShape.Cube, new Vector3(100f, 0f, 0f), Vector3.One, Vector3.Zero, s_Red);
        // Being inactive keeps the model out of the ordinary Draw, so if it were marked as seen,
        // only DrawHierarchy could have done it.
        model.SceneObject.SetActive(false);
        scene.Step(1f / 60f);

        Display.Require();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Munchyard renderer test");
        try
        {
            // Declared inside the try so that it is disposed before the finally block closes the
            // window. Its graphics resources need the window's context to be released.
            using var renderer = new SceneRenderer();
            Raylib.BeginDrawing();
            renderer.DrawHierarchy(model.SceneObject, Matrix4x4.CreateLookAt(new Vector3(100f, 0f, 5f), new Vector3(100f, 0f, 0f), Vector3.UnitY),
                Matrix4x4.CreatePerspectiveFieldOfView(1f, 1f, 0.1f, 50f), Vector3.UnitY, s_Red, s_Red);
            renderer.Draw(scene, Width, Height);
            Raylib.EndDrawing();
        }
        finally
        {
            Raylib.CloseWindow();
        }

        Assert.True(inView.IsSeen);
        Assert.False(behind.IsSeen);
        Assert.False(model.IsSeen);
    }

    /// <summary>
    /// The spot is 4 wide, so its rim is 2 from the centre. It floats 0.01 above the ground to keep
    /// the two surfaces from tying in depth.
    /// </summary>
    [Fact]
    public void A_soft_spot_darkens_the_ground_most_at_its_centre_and_not_at_all_past_its_rim_nor_over_what_stands_on_it()
    {
        var (scene, camera) = newScene();
        var ground = new Rgba(100, 200, 100);
        add(scene, MeshShape.Plane, Vector3.Zero, new Vector3(20f, 1f, 20f), Vector3.Zero, ground);
        var post = add(scene, MeshShape.Cube, new Vector3(0f, 0.5f, -0.5f), new Vector3(0.3f, 1f, 0.3f), Vector3.Zero, s_Red);
        var o = scene.CreateObject("Shadow");
        o.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        o.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        // An alpha of 128 is about half, so at full strength the ground's (100, 200, 100) becomes
        // (50, 100, 50). The centre itself is hidden from the camera by the post, which is why the
        // sample is taken beside it.
        o.AddComponent<SoftSpot>().Color = new Rgba(0, 0, 0, 128);

        var frame = RenderedFrame.Capture(scene, Width, Height);

        // Half strength at the centre; a little weaker on the way out; nothing past the rim.
        assertNear(new Rgba(50, 100, 50), frame.At(camera, new Vector3(0.4f, 0f, 0.4f)));
        var between = frame.At(camera, new Vector3(1.3f, 0f, 0f));
        Assert.InRange(between.G, 101, 199);
        Assert.Equal(ground, frame.At(camera, new Vector3(2.2f, 0f, 0f)));
        // It lies under what stands on it.
        Assert.Equal(s_Red, frame.At(camera, post.Transform.Position + new Vector3(0f, 0.3f, 0f)));
    }

    /// <summary>
    /// The haze is measured from (0, 0, 1): clear up to 2, gone by 5. The samples lie at distances
    /// 0.7, 3.5, 5.5 and 8, the last in the middle of the dark patch.
    /// </summary>
    [Fact]
    public void Past_the_clear_ring_the_ground_and_its_spots_fade_into_the_background_and_nothing_does_without_a_haze()
    {
        var (scene, camera) = newScene();
        var ground = new Rgba(100, 200, 100);
        add(scene, MeshShape.Plane, Vector3.Zero, new Vector3(60f, 1f, 60f), Vector3.Zero, ground);
        var spot = scene.CreateObject("Patch");
        spot.Transform.LocalPosition = new Vector3(0f, 0.01f, 9f);
        spot.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        spot.AddComponent<SoftSpot>().Color = new Rgba(0, 0, 0, 200);
        camera.HazeCentre = new Vector3(0f, 0f, 1f);
        camera.HazeFrom = 2f;
        camera.HazeTo = 5f;

        var frame = RenderedFrame.Capture(scene, Width, Height);

        Assert.Equal(ground, frame.At(camera, new Vector3(0.5f, 0f, 1.5f)));
        var between = frame.At(camera, new Vector3(0f, 0f, 4.5f));
        // Distance 3.5 is halfway from 2 to 5. The margin of 20 at either end asks for a real
        // mixture without fixing the shape of the curve.
        Assert.InRange(between.G, s_Sky.G + 20, ground.G - 20);
        Assert.Equal(s_Sky, frame.At(camera, new Vector3(0f, 0f, 6.5f)));
        Assert.Equal(s_Sky, frame.At(camera, new Vector3(0f, 0f, 9f)));

        // A far limit of zero switches the haze off. The same two points then show plain ground
        // and darkened ground, which also proves that there was a patch to fade in the first
        // frame.
        camera.HazeTo = 0f;
        var clear = RenderedFrame.Capture(scene, Width, Height);
        Assert.Equal(ground, clear.At(camera, new Vector3(0f, 0f, 6.5f)));
        Assert.NotEqual(ground, clear.At(camera, new Vector3(0f, 0f, 9f)));
    }

    /// <summary>
    /// SkyDepth gives the row at which the shading has run out into the background. The test
    /// samples the top, half that depth and just below it, then holds the depth between a sixth and
    /// half of the frame, 60 to 180 rows here.
    /// </summary>
    [Fact]
    public void The_sky_shades_from_its_top_colour_down_into_the_background()
    {
        var (scene, camera) = newScene();
        camera.SkyTop = new Rgba(20, 80, 200);

        var frame = RenderedFrame.Capture(scene, Width, Height);
        var depth = SceneRenderer.SkyDepth(camera, Height);

        assertNear(camera.SkyTop.Value, frame.Pixel(Width / 2, 0));
        var middle = frame.Pixel(Width / 2, depth / 2);
        Assert.InRange(middle.B, s_Sky.B + 40, 200 - 40);
        Assert.Equal(s_Sky, frame.Pixel(Width / 2, depth + 2));
        Assert.Equal(s_Sky, frame.Pixel(Width / 2, Height - 1));
        Assert.InRange(depth, Height / 6, Height / 2);
    }

    /// <summary>
    /// The camera stands about 14 from the origin and looks down at it at roughly 39°, from the -z
    /// side. Sample points elsewhere rely on this: tops and faces towards -z are visible,
    /// undersides are not. The scene has no light, so a test of lit surfaces adds its own.
    /// </summary>
    private static (Scene Scene, Camera Camera) newScene()
    {
        var scene = new Scene();
        var o = scene.CreateObject("Main Camera");
        o.Transform.Position = new Vector3(0f, 9f, -11f);
        o.Transform.LookAt(Vector3.Zero);
        var camera = o.AddComponent<Camera>();
        camera.Background = s_Sky;
        return (scene, camera);
    }

    /// <summary>
    /// The object has no parent yet, so the local values are also its world values. The renderer is
    /// returned for tests that go on to move, hide or parent the object.
    /// </summary>
    private static MeshRenderer add(Scene scene, MeshShape shape, Vector3 position, Vector3 scale, Vector3 euler, Rgba color, bool unlit = true)
    {
        var o = scene.CreateObject(shape.ToString());
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.Transform.LocalEulerAngles = euler;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Unlit = unlit;
        return renderer;
    }

    /// <summary>
    /// Allows 3 levels per channel for rounding in the shading and blending. Alpha is not compared.
    /// </summary>
    private static void assertNear(Rgba expected, Rgba actual)
    {
        var close = Math.Abs(expected.R - actual.R) <= 3 && Math.Abs(expected.G - actual.G) <= 3 && Math.Abs(expected.B - actual.B) <= 3;
        Assert.True(close, $"expected about {expected}, got {actual}");
    }

    private sealed class Vector3Tolerance(float epsilon) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;

        /// <summary>
        /// Two vectors within the tolerance count as equal and so must share a hash. A constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
