using System.Numerics;
using Munchyard.Desktop.Rendering;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// Draws rounded boxes whose corners are smooth in a window without multisampling: the straight parts
/// are plain rectangles, each corner a quarter of a disc picture whose edge pixels are part covered.
/// A multisampled window would smooth raylib's own rounded boxes, but software GL compiles shaders for
/// it at start-up that cost about as much as the rest of the first frame. Needs the GL context.
/// </summary>
public sealed class SmoothCorners : IDisposable
{
    // The disc is this many pixels across; a corner drawn smaller is filtered down through its smaller copies.
    private const int Size = 128;

    private Texture2D m_Disc;

    public SmoothCorners()
    {
        m_Disc = MipChain.Upload(MipChain.Build(Disc(Size), Size, Size, 4), Size, Size, PixelFormat.UncompressedR8G8B8A8);
    }

    /// <summary>
    /// White RGBA pixels of a disc filling a square <paramref name="size"/> pixels across, each pixel's
    /// alpha the share of it the disc covers (to within a pixel's width along the edge).
    /// </summary>
    public static byte[] Disc(int size)
    {
        var pixels = new byte[size * size * 4];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius, radius));
                var cover = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                var i = ((y * size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)((cover * 255f) + 0.5f);
            }
        }

        return pixels;
    }

    /// <summary>
    /// The pieces of a rounded box as raylib's <c>DrawRectangleRounded</c> shapes it: the corner radius is
    /// <paramref name="roundness"/> (0 to 1) of half the shorter side. The rectangles come first, then the
    /// corners top left, top right, bottom left, bottom right; no two pieces overlap.
    /// </summary>
    public static (float Radius, Rectangle Middle, Rectangle Left, Rectangle Right) Pieces(Rectangle rect, float roundness)
    {
        var radius = MathF.Min(rect.Width, rect.Height) * Math.Clamp(roundness, 0f, 1f) / 2f;
        var middle = new Rectangle(rect.X + radius, rect.Y, rect.Width - (2f * radius), rect.Height);
        var left = new Rectangle(rect.X, rect.Y + radius, radius, rect.Height - (2f * radius));
        var right = new Rectangle(rect.X + rect.Width - radius, rect.Y + radius, radius, rect.Height - (2f * radius));
        return (radius, middle, left, right);
    }

    /// <summary>A rounded box in straight-alpha blending (raylib's usual), as <see cref="Pieces"/> shapes it.</summary>
    public void Draw(Rectangle rect, float roundness, Color color)
    {
        var (radius, middle, left, right) = Pieces(rect, roundness);
        // Under half a pixel of rounding shows as none.
        if (radius < 0.5f)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }

        Raylib.DrawRectangleRec(middle, color);
        Raylib.DrawRectangleRec(left, color);
        Raylib.DrawRectangleRec(right, color);
        const float Half = Size / 2f;
        var (x0, y0) = (rect.X, rect.Y);
        var (x1, y1) = (rect.X + rect.Width - radius, rect.Y + rect.Height - radius);
        corner(new Rectangle(0f, 0f, Half, Half), new Rectangle(x0, y0, radius, radius), color);
        corner(new Rectangle(Half, 0f, Half, Half), new Rectangle(x1, y0, radius, radius), color);
        corner(new Rectangle(0f, Half, Half, Half), new Rectangle(x0, y1, radius, radius), color);
        corner(new Rectangle(Half, Half, Half, Half), new Rectangle(x1, y1, radius, radius), color);
    }

    public void Dispose()
    {
        if (m_Disc.Id != 0)
        {
            Raylib.UnloadTexture(m_Disc);
            m_Disc = default;
        }
    }

    private void corner(Rectangle source, Rectangle destination, Color color) => Raylib.DrawTexturePro(m_Disc, source, destination, Vector2.Zero, 0f, color);
}
