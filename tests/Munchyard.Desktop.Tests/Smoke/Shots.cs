using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>Measures on the game's screenshots, in window pixels from the top-left corner.</summary>
internal static class Shots
{
    public static bool IsCream(Color c) => c.R > 235 && c.G > 225 && c.B > 200 && c.B < 245;

    /// <summary>The share of sampled pixels in the region that pass <paramref name="test"/>.</summary>
    public static double Share(string path, int x0, int y0, int x1, int y1, Func<Color, bool> test, int step = 3)
    {
        return read(path, image =>
        {
            var hits = 0;
            var total = 0;
            for (var y = y0; y < y1; y += step)
            {
                for (var x = x0; x < x1; x += step)
                {
                    total++;
                    if (test(Raylib.GetImageColor(image, x, y)))
                    {
                        hits++;
                    }
                }
            }

            return hits / (double)Math.Max(1, total);
        });
    }

    /// <summary>The picture's width and height, read from its PNG header.</summary>
    public static (int Width, int Height) Size(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {path}");
        // A PNG starts with an 8-byte signature, then the 4-byte length and 4-byte type of its
        // header chunk, so the width begins at byte 16 and the height at byte 20. Both are
        // big-endian: 00 00 02 1C is 540.
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }

    public static double CreamShare(string path, int x0, int y0, int x1, int y1) => Share(path, x0, y0, x1, y1, IsCream);

    /// <summary>The mean of red, green and blue over the region.</summary>
    public static double Brightness(string path, int x0, int y0, int x1, int y1) => read(path, image =>
    {
        var sum = 0d;
        var total = 0;
        for (var y = y0; y < y1; y += 3)
        {
            for (var x = x0; x < x1; x += 3)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // A pixel of (200, 170, 80) adds 150, so the result stays between 0 and 255.
                sum += (c.R + c.G + c.B) / 3d;
                total++;
            }
        }

        return sum / Math.Max(1, total);
    });

    /// <summary>The centre of the cream pixels (the cards' colour).</summary>
    public static (double X, double Y) CreamCentre(string path) => read(path, image =>
    {
        double sx = 0, sy = 0;
        var n = 0;
        for (var y = 0; y < 960; y += 3)
        {
            for (var x = 0; x < 540; x += 3)
            {
                if (IsCream(Raylib.GetImageColor(image, x, y)))
                {
                    sx += x;
                    sy += y;
                    n++;
                }
            }
        }

        // Without this check an all-dark picture would give 0 / 0, which is NaN, instead of a
        // clear failure.
        Assert.True(n > 0, $"no cream in {path}");
        return (sx / n, sy / n);
    });

    /// <summary>The share of sampled pixels in the region that differ between two screenshots by more than a shade.</summary>
    public static double Changed(string before, string after, int x0, int y0, int x1, int y1) => read(before, a => read(after, b =>
    {
        var hits = 0;
        var total = 0;
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = x0; x < x1; x += 2)
            {
                var p = Raylib.GetImageColor(a, x, y);
                var q = Raylib.GetImageColor(b, x, y);
                total++;
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 24)
                {
                    hits++;
                }
            }
        }

        return hits / (double)Math.Max(1, total);
    }));

    /// <summary>
    /// The image lives in native memory, which the garbage collector does not free, so it is
    /// unloaded even when measure throws. The measuring function must not keep the image.
    /// </summary>
    private static T read<T>(string path, Func<Image, T> measure)
    {
        Assert.True(File.Exists(path), $"no screenshot {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            return measure(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
