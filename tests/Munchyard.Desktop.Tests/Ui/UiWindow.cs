using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Tests.Smoke;
using Munchyard.Desktop.Ui;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>
/// A real window with the interface renderer, for drawing frames and reading them back. It opens
/// and closes on the calling thread, since the GL context belongs to the thread that made it.
/// </summary>
internal sealed class UiWindow : IDisposable
{
    public UiWindow(int width, int height)
    {
        XServerHold.Take();
        Display.Require();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Munchyard interface test");
        Assert.True(Raylib.IsWindowReady(), "no window could be opened");
        Assert.Equal(width, Raylib.GetRenderWidth());
        Assert.Equal(height, Raylib.GetRenderHeight());
        Width = width;
        Height = height;
        Models = new SceneRenderer();
        Ui = new UiRenderer(Models);
    }

    public int Width { get; }

    public int Height { get; }

    public SceneRenderer Models { get; }

    public UiRenderer Ui { get; }

    /// <summary>Clears to <paramref name="background"/> and draws the scene's interface.</summary>
    public void Frame(Scene scene, Rgba background)
    {
        Raylib.BeginDrawing();
        draw(scene, background);
        Raylib.EndDrawing();
    }

    /// <param name="over">Draws over the interface before the frame is read.</param>
    public Pixels Capture(Scene scene, Rgba background, Action? over = null)
    {
        Raylib.BeginDrawing();
        draw(scene, background);
        over?.Invoke();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var pixels = new Rgba[Width * Height];
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Stored bottom row first, like the interface's own coordinates.
                    pixels[((Height - 1 - y) * Width) + x] = new Rgba(c.R, c.G, c.B, c.A);
                }
            }

            return new Pixels(Width, Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        Ui.Dispose();
        Models.Dispose();
        Raylib.CloseWindow();
    }

    private void draw(Scene scene, Rgba background)
    {
        Raylib.ClearBackground(new Color(background.R, background.G, background.B, background.A));
        Ui.Draw(scene, Width, Height);
    }
}
