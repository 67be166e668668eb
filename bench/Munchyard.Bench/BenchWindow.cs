using Munchyard.Desktop.Audio;
using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Ui;
using Raylib_cs;

namespace Munchyard.Bench;

/// <summary>
/// The full game in a real, uncapped 540 × 960 window with the game's own renderers, for the figures
/// that time drawn frames. Needs a display (run under xvfb-run).
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private BenchWindow(int animalsPerLevel)
    {
        Game = new HeadlessGame(animalsPerLevel);
        Game.Scene.Screen.Width = Width;
        Game.Scene.Screen.Height = Height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // As the game's window: no multisampling.
        Raylib.InitWindow(Width, Height, "Munchyard bench");
        Raylib.SetTargetFPS(0);
        Renderer = new SceneRenderer();
        Hud = new UiRenderer(Renderer);
        Sound = new BenchSound(Game.Scene, withDevice: true);
    }

    /// <summary>The game's sound, on as in play.</summary>
    public BenchSound Sound { get; }

    public HeadlessGame Game { get; }

    public SceneRenderer Renderer { get; }

    public UiRenderer Hud { get; }

    /// <summary>Opens the window, or gives the figure that says a display is needed.</summary>
    public static BenchWindow? TryOpen(int animalsPerLevel, string name, string target, out Figure? noDisplay)
    {
        noDisplay = null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            noDisplay = new Figure(name, double.NaN, "(needs a display: run under xvfb-run)", target, false);
            return null;
        }

        return new BenchWindow(animalsPerLevel);
    }

    /// <summary>One whole frame of the game: step, 3D pass, interface.</summary>
    public void Frame()
    {
        Game.Step();
        Draw();
    }

    /// <summary>One picture of the game as it stands: the sound fed, 3D pass, interface.</summary>
    public void Draw()
    {
        Sound.Update();
        Raylib.BeginDrawing();
        Renderer.Draw(Game.Scene, Width, Height);
        Hud.Draw(Game.Scene, Width, Height);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Sound.Dispose();
        Hud.Dispose();
        Renderer.Dispose();
        Raylib.CloseWindow();
        RaylibAudio.FinishClosing();
        Game.Dispose();
    }
}
