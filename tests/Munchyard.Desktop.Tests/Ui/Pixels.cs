/*
 * Holds a captured frame as one flat array of rows and gives tests ways to look up, bound, count
 * and compare its colours.
 */
using Munchyard.Engine.Rendering;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>A frame read back from the window, addressed like the interface: x from the left, y from the bottom.</summary>
internal sealed class Pixels(int width, int height, Rgba[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>
    /// Row 0 is the bottom one: in a frame 320 wide, At(5, 2) reads index 645.
    /// </summary>
    public Rgba At(int x, int y) => pixels[(y * Width) + x];

    /// <summary>The smallest rectangle holding every pixel that passes <paramref name="isInk"/>; null when none does.</summary>
    public RectF? Bounds(Func<Rgba, bool> isInk)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (isInk(At(x, y)))
                {
                    minX = Math.Min(minX, x);
                    minY = Math.Min(minY, y);
                    maxX = Math.Max(maxX, x);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        // The + 1 counts the last pixel too: ink from 20 to 139 is 120 wide. A maxX still at -1
        // means nothing passed.
        return maxX < 0 ? null : new RectF(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>
    /// The edges are cut to whole pixels, the right and top ones are left out, and the region must
    /// lie inside the frame.
    /// </summary>
    public int Count(RectF region, Func<Rgba, bool> isInk)
    {
        var count = 0;
        for (var y = (int)region.Y; y < (int)region.YMax; y++)
        {
            for (var x = (int)region.X; x < (int)region.XMax; x++)
            {
                if (isInk(At(x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Each colour channel may be off by the tolerance itself; alpha is not compared.
    /// </summary>
    public static void AssertNear(Rgba expected, Rgba actual, int tolerance = 3)
    {
        var close = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(close, $"expected about {expected}, got {actual}");
    }
}
