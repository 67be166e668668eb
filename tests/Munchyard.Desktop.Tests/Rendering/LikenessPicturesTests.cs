using System.Numerics;
using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Tests.Smoke;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Rendering;

[Collection(OneWindowAtATime.Name)]
public sealed class LikenessPicturesTests
{
    // A camera at the origin looking down -z, 60° high, square, 100 pixels high.
    private static readonly Matrix4x4 s_View = Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY);
    private static readonly Matrix4x4 s_Projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 1f, 0.1f, 200f);

    private static readonly Rgba s_Sky = new(10, 20, 30);
    private static readonly Rgba s_Body = new(230, 200, 40);
    private static readonly Rgba s_Beak = new(240, 120, 20);

    /// <summary>
    /// Headings lie 22.5° apart, sixteen to the circle. 33 / 22.5 = 1.47 rounds to 1, -22.5° wraps
    /// to 15, and 355° gives 15.8, which rounds to 16 and wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(22.5f, 1)]
    [InlineData(33f, 1)]
    [InlineData(180f, 8)]
    [InlineData(-22.5f, 15)]
    [InlineData(-5f, 0)]
    [InlineData(355f, 0)]
    public void A_model_is_pictured_at_the_nearest_heading(float yaw, int turn)
    {
        // Scale and position are mixed in because the heading must come from the rotation alone.
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(5f, 1f, -3f);

        Assert.Equal(turn, LikenessPictures.TurnOf(world));
    }

    [Theory]
    // Near and few: every branch is drawn part by part.
    [InlineData(new[] { 10f, 12f }, 5, 0f, new[] { true, true })]
    // A speck far off is a picture whatever the budget.
    [InlineData(new[] { 10f, 90f }, 5, 3f, new[] { true, false })]
    // More than the budget: the largest on screen (the nearest) are drawn part by part.
    [InlineData(new[] { 13f, 10f, 12f, 11f }, 2, 0f, new[] { false, true, false, true })]
    // Behind the camera: neither drawn nor pictured.
    [InlineData(new[] { -10f }, 5, 0f, new[] { false })]
    public void Crowds_and_specks_are_drawn_as_pictures(float[] distances, int mostModels, float maxPixelRadius, bool[] walked)
    {
        var scene = new Scene();
        var design = newDesign();
        var figures = new Figure[distances.Length];
        for (var i = 0; i < distances.Length; i++)
        {
            figures[i] = model(scene, "Animal", design);
            figures[i].Transform.LocalPosition = new Vector3(0f, 0f, -distances[i]);
        }

        var view = new ViewVolume();
        view.Set(s_View, s_Projection, 100f);
        var pictures = new LikenessPictures { MostModels = mostModels, MaxPixelRadius = maxPixelRadius };
        var parts = new SceneParts();

        parts.Collect(scene, view, pictures);

        for (var i = 0; i < distances.Length; i++)
        {
            Assert.Equal(walked[i], parts.Figures.Contains(figures[i]));
        }

        var inView = distances.Count(d => d > 0f);
        var copies = pictures.Drawn.Sum(p => p.Count);
        Assert.Equal(inView - walked.Count(w => w), copies);
        Assert.All(pictures.Drawn, p => Assert.Same(design, p.Design));

        // Not to be pictured, a figure in view is always drawn piece by piece.
        pictures.MostModels = 0;
        foreach (var figure in figures)
        {
            figure.Pictured = false;
        }

        parts.Collect(scene, view, pictures);
        Assert.All(figures.Where((_, i) => distances[i] > 0f), f => Assert.Contains(f, parts.Figures));
        Assert.Empty(pictures.Drawn);
    }

    [Fact]
    public void A_picture_looks_like_the_parts_it_stands_for_and_leaves_them_unseen()
    {
        var scene = newScene();
        var body = model(scene, "Animal", newDesign());
        // Where the camera looks: off to a side, perspective shows a model a little turned from its picture.
        // Turned, so a picture taken from the wrong side or mirrored shows its beak in the wrong place.
        body.Transform.LocalEulerAngles = new Vector3(0f, 135f, 0f);
        scene.Step(1f / 60f);

        var parts = RenderedFrame.Capture(scene, 240, 240, r => r.Pictures.MaxPixelRadius = 0f);
        Assert.True(body.IsSeen);
        scene.Step(1f / 60f);
        var picture = RenderedFrame.Capture(scene, 240, 240, r => r.Pictures.MostModels = 0);
        // Seen counts the last frame drawn: a frame on, the picture has left the body unseen.
        scene.Step(1f / 60f);
        Assert.False(body.IsSeen);

        var (partsCover, partsBeak, partsColor) = measure(parts);
        var (pictureCover, pictureBeak, pictureColor) = measure(picture);
        Assert.True(partsCover > 500, $"the parts cover only {partsCover} pixels");
        Assert.InRange(pictureCover, partsCover * 0.9, partsCover * 1.1);
        Assert.True(Vector2.Distance(partsBeak, pictureBeak) < 2f, $"the beak is at {pictureBeak} in the picture, {partsBeak} in the parts");
        Assert.True(Vector3.Distance(partsColor, pictureColor) < 10f, $"the picture's mean colour is {pictureColor}, the parts' {partsColor}");
    }

    [Fact]
    public void Only_figures_drawn_piece_by_piece_cast_their_shadow_a_picture_is_one_quad()
    {
        var scene = newScene();
        var design = newDesign();
        design.AddSpot(new Rgba(0, 0, 0, 150), new Vector3(0f, 0.01f, 0f), new Vector3(1.4f, 1f, 1.6f));
        for (var i = 0; i < 3; i++)
        {
            model(scene, "Animal", design).Transform.LocalPosition = new Vector3((i - 1) * 1.5f, 0f, 0f);
        }

        // The spots' batches outlive the frame's renderer: read once it has drawn.
        int shadowsWith(int mostModels)
        {
            GroundSpots? spots = null;
            RenderedFrame.Capture(scene, 240, 240, r =>
            {
                r.Pictures.MostModels = mostModels;
                r.Pictures.MaxPixelRadius = 0f;
                spots = r.Spots;
            });
            return Enumerable.Range(0, spots!.Batches.Count).Sum(i => spots.Batches[i].Count);
        }

        Assert.Equal(3, shadowsWith(60));
        Assert.Equal(1, shadowsWith(1));
    }

    [Fact]
    public void When_the_camera_turns_the_stalest_breed_is_pictured_again_one_a_frame()
    {
        var scene = newScene();
        var breeds = new FigureDesign[2];
        for (var i = 0; i < breeds.Length; i++)
        {
            breeds[i] = newDesign();
            var animal = model(scene, "Animal", breeds[i]);
            animal.Transform.LocalPosition = new Vector3(i * 2f - 1f, 0f, 0f);
        }

        var camera = scene.MainCamera!.Transform;
        Display.Require();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(240, 240, "Munchyard picture test");
        try
        {
            using var renderer = new SceneRenderer();
            renderer.Pictures.MostModels = 0;
            long[] madeAt()
            {
                scene.Step(1f / 60f);
                Raylib.BeginDrawing();
                renderer.Draw(scene, 240, 240);
                Raylib.EndDrawing();
                return breeds.Select(b => renderer.Pictures.Drawn.Single(p => p.Design == b).MadeAt).ToArray();
            }

            var first = madeAt();
            Assert.All(first, m => Assert.True(m > 0));
            Assert.Equal(first, madeAt());

            // Round the middle by 10°, still looking at it.
            camera.Position = Vector3.Transform(camera.Position, Matrix4x4.CreateRotationY(10f * MathF.PI / 180f));
            camera.LookAt(Vector3.Zero);
            var turned = madeAt();
            Assert.Single(Enumerable.Range(0, 2), i => turned[i] != first[i]);
            var next = madeAt();
            Assert.All(Enumerable.Range(0, 2), i => Assert.NotEqual(first[i], next[i]));
            Assert.Equal(next, madeAt());
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>How many pixels are not sky, the middle of the beak's, and the mean colour of them all.</summary>
    private static (int Cover, Vector2 Beak, Vector3 Color) measure(RenderedFrame frame)
    {
        var cover = 0;
        var beaks = 0;
        var beak = Vector2.Zero;
        var sum = Vector3.Zero;
        for (var row = 0; row < frame.Height; row++)
        {
            for (var x = 0; x < frame.Width; x++)
            {
                var c = frame.Pixel(x, row);
                // The three channel differences are added up, so a pixel within 30 in all of the
                // background colour counts as sky.
                if (Math.Abs(c.R - s_Sky.R) + Math.Abs(c.G - s_Sky.G) + Math.Abs(c.B - s_Sky.B) < 30)
                {
                    continue;
                }

                cover++;
                sum += new Vector3(c.R, c.G, c.B);
                // Orange: red well above green, unlike the yellow body whatever its shade.
                if (c.R > c.G + 60 && c.R > 100)
                {
                    beaks++;
                    beak += new Vector2(x, row);
                }
            }
        }

        // This also guards the division below, which would give a NaN position with no beak
        // pixels.
        Assert.True(beaks > 10, $"the beak covers only {beaks} pixels");
        return (cover, beak / beaks, sum / Math.Max(1, cover));
    }

    /// <summary>
    /// The camera looks at the origin, where an animal stands unless it is moved, and the sun gives
    /// the lit parts their shading.
    /// </summary>
    private static Scene newScene()
    {
        var scene = new Scene();
        var o = scene.CreateObject("Main Camera");
        o.Transform.Position = new Vector3(0f, 6f, -7f);
        o.Transform.LookAt(Vector3.Zero);
        o.AddComponent<Camera>().Background = s_Sky;
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.FromEuler(50f, 30f, 0f);
        sun.AddComponent<DirectionalLight>();
        return scene;
    }

    /// <summary>An animal-like design: a pivot lifted off the ground, a lit body and a beak in front.</summary>
    private static FigureDesign newDesign()
    {
        var design = new FigureDesign();
        var pivot = design.AddJoint("Model", -1, new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        design.AddPiece("Body", pivot, MeshShape.Sphere, s_Body, Vector3.Zero, new Vector3(1f, 1.2f, 1.4f), Quaternion.Identity);
        design.AddPiece("Beak", pivot, MeshShape.Cube, s_Beak, new Vector3(0f, 0.2f, 0.8f), new Vector3(0.4f, 0.3f, 0.5f), Quaternion.Identity);
        design.BoundsCentre = new Vector3(0f, 0.6f, 0f);
        design.BoundsRadius = 1.2f;
        return design;
    }

    private static Figure model(Scene scene, string name, FigureDesign design)
    {
        var figure = scene.CreateObject(name).AddComponent<Figure>();
        figure.Design = design;
        return figure;
    }
}
