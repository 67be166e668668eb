using System.Diagnostics;
using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Ui;
using Raylib_cs;

namespace Munchyard.Bench;

/// <summary>
/// Frames a second of the game's whole frame (step, 3D pass, interface) in a real window with 3,000
/// animals spread over the four levels' widened rings, the camera where play puts it, uncapped.
/// Counted over a few seconds after a warm-up, so compiling and the first uploads stay out of it.
/// </summary>
internal static class RenderedAnimals
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Animals = 3000;

    public static Figure Measure(bool quick)
    {
        const string Name = "rendered-3000";
        const string Target = "at least 30 frames/s";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return new Figure(Name, double.NaN, "(needs a display: run under xvfb-run)", Target, false);
        }

        using var game = new HeadlessGame(animalsPerLevel: Animals / 4);
        game.Scene.Screen.Width = Width;
        game.Scene.Screen.Height = Height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Munchyard bench");
        Raylib.SetTargetFPS(0);
        var renderer = new SceneRenderer();
        var hud = new UiRenderer(renderer);
        try
        {
            run(game, renderer, hud, TimeSpan.FromSeconds(quick ? 1 : 2));
            var (frames, seconds) = run(game, renderer, hud, TimeSpan.FromSeconds(quick ? 3 : 6));
            var fps = frames / seconds;
            var unit = string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"frames/s with {game.AnimalCount} animals ({frames} frames in {seconds:F1} s, {seconds / frames * 1e3:F1} ms/frame)");
            return new Figure(Name, fps, unit, Target, fps >= 30d);
        }
        finally
        {
            hud.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static (int Frames, double Seconds) run(HeadlessGame game, SceneRenderer renderer, UiRenderer hud, TimeSpan length)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (watch.Elapsed < length)
        {
            game.Step();
            Raylib.BeginDrawing();
            renderer.Draw(game.Scene, Width, Height);
            hud.Draw(game.Scene, Width, Height);
            Raylib.EndDrawing();
            frames++;
        }

        return (frames, watch.Elapsed.TotalSeconds);
    }
}
