using Raylib_cs;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// A texture's smaller copies, made in main memory and uploaded with it. Software GL makes them
/// through a blit whose shaders it compiles in LLVM the first time, a good part of the first frame;
/// here they cost a loop over the pixels, and the font's are made on the worker that rasterises it.
/// Each level is filtered from the one above as the driver's blit does: a bilinear sample at the
/// centre of each new texel, which on even sizes is the average of a 2 × 2 square.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a texture of this size has down to one pixel, itself included.</summary>
    public static int Levels(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        return 1 + (int)Math.Log2(Math.Max(width, height));
    }

    /// <summary>Size in bytes of one level, rows packed with no padding.</summary>
    public static int LevelSize(int width, int height, int channels) => width * height * channels;

    /// <summary>Size in bytes of the whole chain, the top level included.</summary>
    public static int ChainSize(int width, int height, int channels)
    {
        var levels = Levels(width, height);
        var total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += LevelSize(w, h, channels);
        }

        return total;
    }

    /// <summary>
    /// The top level followed by every smaller one, each half the size of the last (rounded down, never
    /// below one pixel), packed one after another as a texture upload takes them.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        var chain = new byte[ChainSize(width, height, channels)];
        Build(top, width, height, channels, chain);
        return chain;
    }

    /// <summary>The same into <paramref name="chain"/>, at least <see cref="ChainSize"/> long, so a buffer kept for it serves every picture.</summary>
    public static void Build(ReadOnlySpan<byte> top, int width, int height, int channels, Span<byte> chain)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        var levels = Levels(width, height);
        if (top.Length < LevelSize(width, height, channels))
        {
            throw new ArgumentException($"a {width} × {height} picture of {channels} channels needs {LevelSize(width, height, channels)} bytes, not {top.Length}", nameof(top));
        }

        if (chain.Length < ChainSize(width, height, channels))
        {
            throw new ArgumentException($"a {width} × {height} picture of {channels} channels needs {ChainSize(width, height, channels)} bytes for its levels, not {chain.Length}", nameof(chain));
        }

        top[..LevelSize(width, height, channels)].CopyTo(chain);
        var source = 0;
        var sourceWidth = width;
        var sourceHeight = height;
        for (var i = 1; i < levels; i++)
        {
            var w = Math.Max(1, sourceWidth / 2);
            var h = Math.Max(1, sourceHeight / 2);
            var target = source + LevelSize(sourceWidth, sourceHeight, channels);
            shrink(chain.Slice(source, target - source), sourceWidth, sourceHeight, chain.Slice(target, LevelSize(w, h, channels)), w, h, channels);
            source = target;
            sourceWidth = w;
            sourceHeight = h;
        }
    }

    /// <summary>Puts a texture and its chain from <see cref="Build"/> on the GPU, filtered trilinearly. Needs the GL context.</summary>
    public static unsafe Texture2D Upload(ReadOnlySpan<byte> chain, int width, int height, PixelFormat format)
    {
        var levels = Levels(width, height);
        uint id;
        fixed (byte* data = chain)
        {
            id = Rlgl.LoadTexture(data, width, height, format, levels);
        }

        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = format };
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>
    /// A copy of an 8-bit RGBA texture (a render target's, say) with its smaller copies, read back from
    /// the GPU; the caller owns both. The levels are made in <paramref name="buffer"/>, grown when a
    /// picture needs more, so making one more picture allocates nothing once it is large enough.
    /// </summary>
    public static Texture2D WithLevels(Texture2D texture, ref byte[] buffer)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                throw new ArgumentException($"a texture of format {image.Format} has no levels made here", nameof(texture));
            }

            var size = ChainSize(image.Width, image.Height, 4);
            if (buffer.Length < size)
            {
                buffer = new byte[size];
            }

            unsafe
            {
                var top = new ReadOnlySpan<byte>(image.Data, LevelSize(image.Width, image.Height, 4));
                var chain = buffer.AsSpan(0, size);
                Build(top, image.Width, image.Height, 4, chain);
                return Upload(chain, image.Width, image.Height, image.Format);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>One level from the one above: each target texel the bilinear blend of the source at its centre, edges clamped.</summary>
    private static void shrink(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, Span<byte> target, int width, int height, int channels)
    {
        if (sourceWidth == 2 * width && sourceHeight == 2 * height)
        {
            halve(source, sourceWidth, target, width, height, channels);
            return;
        }

        var scaleX = sourceWidth / (float)width;
        var scaleY = sourceHeight / (float)height;
        for (var y = 0; y < height; y++)
        {
            var (y0, y1, fy) = taps(y, scaleY, sourceHeight);
            for (var x = 0; x < width; x++)
            {
                var (x0, x1, fx) = taps(x, scaleX, sourceWidth);
                var a = ((y0 * sourceWidth) + x0) * channels;
                var b = ((y0 * sourceWidth) + x1) * channels;
                var c = ((y1 * sourceWidth) + x0) * channels;
                var d = ((y1 * sourceWidth) + x1) * channels;
                var o = ((y * width) + x) * channels;
                for (var k = 0; k < channels; k++)
                {
                    var upper = source[a + k] + ((source[b + k] - source[a + k]) * fx);
                    var lower = source[c + k] + ((source[d + k] - source[c + k]) * fx);
                    // Halves round up, as the blend of a half-way sample does.
                    target[o + k] = (byte)(upper + ((lower - upper) * fy) + 0.5f);
                }
            }
        }
    }

    /// <summary>The common case, both sides halved: each texel the rounded average of its 2 × 2 square, in whole numbers.</summary>
    private static void halve(ReadOnlySpan<byte> source, int sourceWidth, Span<byte> target, int width, int height, int channels)
    {
        var row = sourceWidth * channels;
        for (var y = 0; y < height; y++)
        {
            var upper = source.Slice(2 * y * row, row);
            var lower = source.Slice(((2 * y) + 1) * row, row);
            var o = y * width * channels;
            for (var x = 0; x < width * channels; x += channels)
            {
                var i = 2 * x;
                for (var k = 0; k < channels; k++)
                {
                    target[o + x + k] = (byte)((upper[i + k] + upper[i + channels + k] + lower[i + k] + lower[i + channels + k] + 2) >> 2);
                }
            }
        }
    }

    /// <summary>The two source texels either side of a target texel's centre, and the weight of the second.</summary>
    private static (int First, int Second, float Weight) taps(int index, float scale, int size)
    {
        var at = ((index + 0.5f) * scale) - 0.5f;
        var first = (int)MathF.Floor(at);
        var weight = at - first;
        return (Math.Clamp(first, 0, size - 1), Math.Clamp(first + 1, 0, size - 1), weight);
    }
}
