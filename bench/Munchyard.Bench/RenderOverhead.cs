using System.Diagnostics;
using System.Numerics;
using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Ui;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Raylib_cs;

namespace Munchyard.Bench;

/// <summary>
/// The game's whole frame in a real window (step the scene, walk it, draw the 3D pass and the
/// interface) against a bare raylib loop that issues the same mesh draws from a list made beforehand,
/// in alternating rounds A B A B in one process, uncapped. The interface is drawn by the same renderer
/// on both sides, so the difference is the price of the scene step and the 3D pass's walk and set-up.
/// </summary>
internal static class RenderOverhead
{
    private const int Width = BenchWindow.Width;
    private const int Height = BenchWindow.Height;

    public static Figure Measure(bool quick)
    {
        using var window = BenchWindow.TryOpen(12, "render-overhead", "median at most 1.10, p99 at most 1.25", out var noDisplay);
        if (window is null)
        {
            return noDisplay!;
        }

        var game = window.Game;
        var hud = window.Hud;
        var meshes = new ShapeMeshes();
        var shader = new LitShader();
        try
        {
            var draws = new List<Draw>();
            var rounds = quick ? 4 : 10;
            var frames = quick ? 40 : 100;
            var game1 = new List<double>();
            var bare = new List<double>();
            for (var r = -1; r < rounds; r++)
            {
                // The first round only warms both sides up.
                var a = gameFrames(window, frames);
                record(game.Scene, draws);
                var b = bareFrames(game, hud, meshes, shader, draws, frames);
                if (r >= 0)
                {
                    game1.AddRange(a);
                    bare.AddRange(b);
                }
            }

            var median = percentile(game1, 0.5) / percentile(bare, 0.5);
            var p99 = percentile(game1, 0.99) / percentile(bare, 0.99);
            var unit = string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"median frame-time ratio, p99 {p99:F3} ({percentile(game1, 0.5) * 1e3:F2} ms against {percentile(bare, 0.5) * 1e3:F2} ms, {draws.Count} draws)");
            return new Figure("render-overhead", median, unit, "median at most 1.10, p99 at most 1.25", median <= 1.10 && p99 <= 1.25);
        }
        finally
        {
            shader.Dispose();
            meshes.Dispose();
        }
    }

    private static double[] gameFrames(BenchWindow window, int frames)
    {
        var times = new double[frames];
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var start = watch.Elapsed.TotalSeconds;
            window.Frame();
            times[i] = watch.Elapsed.TotalSeconds - start;
        }

        return times;
    }

    private static double[] bareFrames(HeadlessGame game, UiRenderer hud, ShapeMeshes meshes, LitShader shader, List<Draw> draws, int frames)
    {
        var camera = game.Scene.MainCamera!;
        var projection = Matrix4x4.Transpose(camera.ProjectionMatrix(Width / (float)Height));
        var view = Matrix4x4.Transpose(camera.ViewMatrix);
        var background = camera.Background;
        var placeholder = new Camera3D(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        var light = game.Scene.FindFirstObjectByType<DirectionalLight>();
        if (light is not null)
        {
            shader.SetLight(-Vector3.Normalize(light.Transform.Forward), light.Color, light.Ambient);
        }
        var times = new double[frames];
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var start = watch.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(background.R, background.G, background.B, background.A));
            Raylib.BeginMode3D(placeholder);
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(view);
            var cullingFront = false;
            for (var k = 0; k < draws.Count; k++)
            {
                var d = draws[k];
                shader.SetSurface(d.Color, d.Unlit);
                if (d.Mirrored != cullingFront)
                {
                    cullingFront = d.Mirrored;
                    Rlgl.SetCullFace(cullingFront ? 0 : 1);
                }

                Raylib.DrawMesh(meshes[d.Shape], shader.Material, d.Matrix);
            }

            Rlgl.SetCullFace(1);
            Raylib.EndMode3D();
            hud.Draw(game.Scene, Width, Height);
            Raylib.EndDrawing();
            times[i] = watch.Elapsed.TotalSeconds - start;
        }

        return times;
    }

    /// <summary>What the 3D pass would draw now, in its order: opaque parts, particles, then see-through parts.</summary>
    private static void record(Scene scene, List<Draw> draws)
    {
        draws.Clear();
        var parts = new SceneParts();
        parts.Collect(scene);
        foreach (var r in parts.Opaque)
        {
            add(draws, r.Shape, r.Transform.LocalToWorldMatrix, r.Color, r.Unlit);
        }

        foreach (var p in parts.Particles)
        {
            var ages = p.Ages;
            var positions = p.Positions;
            for (var k = 0; k < positions.Length; k++)
            {
                var size = p.Size * (1f - (0.7f * Math.Clamp(ages[k] / MathF.Max(p.Lifetime, 1e-3f), 0f, 1f)));
                add(draws, p.Shape, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(positions[k]), p.Color, false);
            }
        }

        foreach (var r in parts.Translucent)
        {
            add(draws, r.Shape, r.Transform.LocalToWorldMatrix, r.Color, r.Unlit);
        }
    }

    private static void add(List<Draw> draws, MeshShape shape, Matrix4x4 world, Rgba color, bool unlit)
    {
        var determinant = world.GetDeterminant();
        if (determinant != 0f && float.IsFinite(determinant))
        {
            draws.Add(new Draw(shape, Matrix4x4.Transpose(world), color, unlit, determinant < 0f));
        }
    }

    private static double percentile(List<double> values, double q)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }

    private readonly record struct Draw(MeshShape Shape, Matrix4x4 Matrix, Rgba Color, bool Unlit, bool Mirrored);
}
