using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.UI;
using Raylib_cs;
using Image = Munchyard.Engine.UI.Image;

namespace Munchyard.Desktop.Ui;

/// <summary>The interface's sums from layout to pixels and colours, shared by its renderer and whatever replays its draws.</summary>
public static class UiPaint
{
    private static readonly Vector2[] s_OutlineDirections =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f),
        new(-1f, 0f), new(1f, 0f),
        new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    /// <summary>The eight steps round a letter that an outline is drawn at.</summary>
    public static ReadOnlySpan<Vector2> OutlineDirections => s_OutlineDirections;

    /// <summary>How far an outline reaches past the glyphs at a pixel size of text.</summary>
    public static float OutlineWidth(float size) => MathF.Max(1f, size / 16f);

    /// <summary>Whether a box or picture in <paramref name="rect"/> misses a window of the given size (its smoothed rim included).</summary>
    public static bool IsOutside(Rectangle rect, int width, int height) =>
        rect.X - 1f >= width || rect.Y - 1f >= height || rect.X + rect.Width + 1f <= 0f || rect.Y + rect.Height + 1f <= 0f;

    /// <summary>
    /// Whether a text laid out in <paramref name="rect"/> at no more than <paramref name="largestSize"/>
    /// pixels surely misses the window, outline included. It never reaches past the rect's sides
    /// (it shrinks or is cut off first) and is centred up and down; the slack is for glyphs standing
    /// a little past their line.
    /// </summary>
    public static bool IsTextOutside(Rectangle rect, float largestSize, bool outlined, int width, int height)
    {
        var reach = (0.25f * largestSize) + (outlined ? OutlineWidth(largestSize) : 0f) + 2f;
        var middle = rect.Y + (rect.Height * 0.5f);
        var half = (0.5f * largestSize) + reach;
        return rect.X - reach >= width || rect.X + rect.Width + reach <= 0f || middle - half >= height || middle + half <= 0f;
    }

    /// <summary>The grey of a box or text colour: its luminance (so it keeps the contrast of its coloured self), shaded.</summary>
    public static byte Grey(Rgba c) => (byte)MathF.Round(((0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B)) * UiRenderer.GreyShade);

    /// <summary>An image's corner radius in pixels, at its canvas's scale and the smaller of its own.</summary>
    public static float CornerPixels(Image image, in UiDrawItem item) =>
        image.CornerRadius * item.Canvas.ScaleFactor * MathF.Min(MathF.Abs(item.Scale.X), MathF.Abs(item.Scale.Y));

    /// <summary>The largest rectangle of the given aspect centred in <paramref name="rect"/>.</summary>
    public static Rectangle Fit(Rectangle rect, float aspect)
    {
        if (!(aspect > 0f) || !float.IsFinite(aspect))
        {
            return rect;
        }

        var width = MathF.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return new Rectangle(rect.X + ((rect.Width - width) * 0.5f), rect.Y + ((rect.Height - height) * 0.5f), width, height);
    }

    /// <summary>A colour as drawn: greyed, darkened while pressed, at the given opacity.</summary>
    public static Color Shade(Rgba c, float alpha, bool grey, bool pressed)
    {
        var r = c.R;
        var g = c.G;
        var b = c.B;
        if (grey)
        {
            r = g = b = Grey(c);
        }

        if (pressed)
        {
            r = (byte)(r * UiRenderer.PressedShade);
            g = (byte)(g * UiRenderer.PressedShade);
            b = (byte)(b * UiRenderer.PressedShade);
        }

        return new Color(r, g, b, (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
    }

    public static Rgba Multiply(Rgba a, Rgba b) => new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
