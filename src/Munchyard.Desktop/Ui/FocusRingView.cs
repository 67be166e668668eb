using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>The focus ring over the interface: a dark band with a bright one inside, seen on light and dark buttons alike.</summary>
public static class FocusRingView
{
    private static readonly Color s_Outer = new(40, 32, 24, 255);
    private static readonly Color s_Inner = new(255, 214, 64, 255);

    /// <summary>Draws the ring of the scene, if shown, over whatever is drawn so far.</summary>
    public static void Draw(Scene scene, int width, int height)
    {
        if (!FocusRing.Of(scene).TryGetScreenRect(out var r))
        {
            return;
        }

        // Sized with the interface, whose layout is 960 pixels high; never under two pixels a band.
        var band = MathF.Max(2f, 4f * height / 960f);
        // Kept inside the window, so a button at its edge keeps the whole band.
        var x0 = MathF.Max(0f, r.X - (2f * band));
        var y0 = MathF.Max(0f, height - r.YMax - (2f * band));
        var x1 = MathF.Min(width, r.XMax + (2f * band));
        var y1 = MathF.Min(height, height - r.Y + (2f * band));
        var rect = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        var roundness = MathF.Min(1f, 36f * height / 960f / MathF.Min(rect.Width, rect.Height));
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 12, band, s_Outer);
        var inner = new Rectangle(rect.X + band, rect.Y + band, rect.Width - (2f * band), rect.Height - (2f * band));
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, 12, band, s_Inner);
    }
}
