using System.Numerics;
using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Tests.Smoke;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Rendering;

/// <summary>
/// One frame of a scene drawn by the real renderer in a real window, read back as pixels. The window
/// opens and closes on the calling thread, since the GL context belongs to the thread that made it.
/// </summary>
internal sealed class RenderedFrame
{
    private readonly Rgba[] m_Pixels;

    private RenderedFrame(int width, int height, Rgba[] pixels)
    {
        Width = width;
        Height = height;
        m_Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <param name="setUp">Adjusts the renderer before it draws.</param>
    public static RenderedFrame Capture(Scene scene, int width, int height, Action<SceneRenderer>? setUp = null)
    {
        Display.Require();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Munchyard renderer test");
        try
        {
            Assert.True(Raylib.IsWindowReady(), "no window could be opened");
            Assert.Equal(width, Raylib.GetRenderWidth());
            Assert.Equal(height, Raylib.GetRenderHeight());
            using var renderer = new SceneRenderer();
            setUp?.Invoke(renderer);
            Raylib.BeginDrawing();
            renderer.Draw(scene, width, height);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();

            var pixels = new Rgba[width * height];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[(y * width) + x] = new Rgba(c.R, c.G, c.B, c.A);
                }
            }

            Raylib.UnloadImage(image);
            return new RenderedFrame(width, height, pixels);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The pixel in column <paramref name="x"/> of row <paramref name="row"/>, rows counted from the top.</summary>
    public Rgba Pixel(int x, int row) => m_Pixels[(row * Width) + x];

    /// <summary>The pixel where the camera's own world-to-screen maths puts a world point.</summary>
    public Rgba At(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world, Width, Height);
        Assert.True(p.Z > 0f && p.X >= 0f && p.X < Width && p.Y >= 0f && p.Y < Height, $"{world} is off screen at {p}");
        var row = Height - 1 - (int)p.Y;
        return m_Pixels[(row * Width) + (int)p.X];
    }
}
