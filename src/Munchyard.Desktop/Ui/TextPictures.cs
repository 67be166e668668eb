using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// Pictures of outlined texts: each is drawn once into one shared atlas the first time it is shown,
/// then drawn as a single quad, so a label costs one texture read per pixel instead of nine passes
/// over its glyphs, and every label goes out in one batch. A picture holds how much the fill and the
/// outline copies cover each pixel, not their colours (<see cref="TextPictureShaders"/> colours it),
/// so a label keeps its picture while it fades or turns grey. The atlas is cut into shelves; when it
/// is full, the shelf used longest ago is emptied, so a text that keeps changing holds a bounded
/// number of pictures.
/// </summary>
public sealed class TextPictures : IDisposable
{
    public const int DefaultAtlasSize = 1024;

    private const int GlZero = 0;
    private const int GlOne = 1;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    // Shelf heights are whole steps, so a few sizes of text share them.
    private const int ShelfStep = 8;

    // Beyond the outline: the glyphs' smoothed rims and the smaller copies' spread.
    private const float Rim = 2f;

    // Room made ahead for the pictures a game shows, so a text shown for the first time mid-play costs no memory.
    private const int Room = 256;

    private readonly Dictionary<Key, Entry> m_Entries = new(Room);
    private readonly Stack<Entry> m_Spare = new(Room);
    private readonly List<Shelf> m_Shelves = new();
    private readonly Stack<Shelf> m_SpareShelves = new();
    private readonly int m_Size;
    private RenderTexture2D m_Atlas;
    private TextPictureShaders? m_Shaders;
    private int m_Frame;
    private int m_Top;

    /// <summary>Needs the window's GL context.</summary>
    /// <param name="atlasSize">Width and height of the atlas in pixels.</param>
    public unsafe TextPictures(int atlasSize = DefaultAtlasSize)
    {
        m_Size = atlasSize;
        for (var i = 0; i < Room; i++)
        {
            m_Spare.Push(new Entry());
        }

        // As many shelves as the atlas can stack, at their lowest.
        m_Shelves.Capacity = atlasSize / ShelfStep;
        for (var i = 0; i < atlasSize / ShelfStep; i++)
        {
            m_SpareShelves.Push(new Shelf());
        }

        // Half floats: the copies' cover adds up past one, and summed in bytes it would round at every copy.
        const PixelFormat Format = PixelFormat.UncompressedR16G16B16A16;
        var texture = Rlgl.LoadTexture(null, atlasSize, atlasSize, Format, 1);
        var frame = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(frame, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        m_Atlas = new RenderTexture2D
        {
            Id = frame,
            Texture = new Texture2D { Id = texture, Width = atlasSize, Height = atlasSize, Mipmaps = 1, Format = Format },
        };
        if (texture == 0 || !Rlgl.FramebufferComplete(frame))
        {
            Raylib.UnloadRenderTexture(m_Atlas);
            throw new InvalidOperationException("This graphics driver cannot draw into a half-float texture.");
        }

        // Drawn texel on pixel: reading the nearest texel is exact.
        Raylib.SetTextureFilter(m_Atlas.Texture, TextureFilter.Point);
        Raylib.BeginTextureMode(m_Atlas);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndTextureMode();
        m_Shaders = new TextPictureShaders();
    }

    /// <summary>The atlas every picture lies in.</summary>
    public Texture2D Texture => m_Atlas.Texture;

    /// <summary>The shader pictures are drawn through, with premultiplied blending.</summary>
    public Shader Shader => m_Shaders!.Paint;

    /// <summary>Pictures held now.</summary>
    public int Count => m_Entries.Count;

    /// <summary>Starts a frame: pictures used from now on are kept before those that were not.</summary>
    public void BeginFrame() => m_Frame++;

    /// <summary>The picture already made of this text (UTF-8) at this size, marked as used this frame.</summary>
    public bool TryFind(UiFont font, ArraySegment<byte> utf8, float size, out TextPicture picture)
    {
        if (m_Entries.TryGetValue(new Key(font.Font.Texture.Id, utf8, size), out var entry))
        {
            entry.Shelf!.LastUsed = m_Frame;
            picture = entry.Picture;
            return true;
        }

        picture = default;
        return false;
    }

    /// <summary>
    /// Draws a new picture of the text into the atlas; false when it cannot have one (more than one
    /// line, too big, or the atlas is full of pictures used this frame). It switches the render
    /// target: call it outside any scissor, shader or blend mode.
    /// </summary>
    public unsafe bool TryMake(UiFont font, ArraySegment<byte> utf8, float size, out TextPicture picture)
    {
        picture = default;
        var text = utf8.AsSpan();
        var length = text.Length;
        if (length == 0 || text.Contains((byte)'\n') || !inkBounds(font.Font, text, size, size * font.SpacingPerPixel, out var ink))
        {
            return false;
        }

        var outline = UiPaint.OutlineWidth(size);
        var margin = outline + Rim;
        var left = (int)MathF.Floor(ink.X - margin);
        var top = (int)MathF.Floor(ink.Y - margin);
        var width = (int)MathF.Ceiling(ink.X + ink.Width + margin) - left;
        var height = (int)MathF.Ceiling(ink.Y + ink.Height + margin) - top;
        if (width > m_Size || height > m_Size)
        {
            return false;
        }

        var shelf = place(width, height, out var x);
        if (shelf is null)
        {
            return false;
        }

        var entry = m_Spare.Count > 0 ? m_Spare.Pop() : new Entry();
        if (entry.Bytes.Length < length + 1)
        {
            entry.Bytes = new byte[Math.Max(length + 1, entry.Bytes.Length * 2)];
        }

        // raylib reads the text up to a NUL.
        text.CopyTo(entry.Bytes);
        entry.Bytes[length] = 0;
        entry.Key = new Key(font.Font.Texture.Id, new ArraySegment<byte>(entry.Bytes, 0, length), size);
        entry.Shelf = shelf;
        entry.Picture = new TextPicture(new Rectangle(x, m_Size - shelf.Y, width, -height), left, top, width, height);
        shelf.Entries.Add(entry);
        shelf.LastUsed = m_Frame;
        m_Entries.Add(entry.Key, entry);

        Raylib.BeginTextureMode(m_Atlas);
        Raylib.BeginScissorMode(x, shelf.Y, width, height);
        // Nothing covered yet, and so everything let through.
        Raylib.ClearBackground(new Color(0, 0, 0, 255));
        var origin = new Vector2(x - left, shelf.Y - top);
        var spacing = size * font.SpacingPerPixel;
        fixed (byte* bytes = entry.Bytes)
        {
            // The copies add their cover to red and its square to blue, and alpha keeps what they let through.
            Raylib.BeginShaderMode(m_Shaders!.Cover);
            Rlgl.SetBlendFactorsSeparate(GlOne, GlOne, GlZero, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            for (var i = 0; i < UiPaint.OutlineDirections.Length; i++)
            {
                Raylib.DrawTextEx(font.Font, (sbyte*)bytes, origin + (UiPaint.OutlineDirections[i] * outline), size, spacing, new Color(255, 0, 255, 255));
            }

            // The fill's cover goes to green alone.
            Rlgl.SetBlendFactorsSeparate(GlOne, GlOne, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            Raylib.DrawTextEx(font.Font, (sbyte*)bytes, origin, size, spacing, new Color(0, 255, 0, 255));
            Raylib.EndBlendMode();
            Raylib.EndShaderMode();
        }

        Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        picture = entry.Picture;
        return true;
    }

    /// <summary>
    /// The outline colour packed for <see cref="DrawQuad"/>: red and green, then blue and alpha, as
    /// two numbers over a z of one. raylib scales a normal to unit length, which keeps their ratios.
    /// </summary>
    public static Vector3 OutlineCode(Color outline) => new((outline.R * 256) + outline.G, (outline.B * 256) + outline.A, 1f);

    /// <summary>
    /// Adds one picture to the batch. Call inside <see cref="Shader"/>'s shader mode with premultiplied
    /// blending; <paramref name="fill"/> is the fill colour at the text's opacity, the outline code
    /// that of the outline colour at the outline's.
    /// </summary>
    public static void DrawQuad(Texture2D atlas, Rectangle source, Rectangle destination, Color fill, Vector3 outlineCode)
    {
        var w = (float)atlas.Width;
        var h = (float)atlas.Height;
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(fill.R, fill.G, fill.B, fill.A);
        Rlgl.Normal3f(outlineCode.X, outlineCode.Y, outlineCode.Z);
        Rlgl.TexCoord2f(source.X / w, source.Y / h);
        Rlgl.Vertex2f(destination.X, destination.Y);
        Rlgl.TexCoord2f(source.X / w, (source.Y + source.Height) / h);
        Rlgl.Vertex2f(destination.X, destination.Y + destination.Height);
        Rlgl.TexCoord2f((source.X + source.Width) / w, (source.Y + source.Height) / h);
        Rlgl.Vertex2f(destination.X + destination.Width, destination.Y + destination.Height);
        Rlgl.TexCoord2f((source.X + source.Width) / w, source.Y / h);
        Rlgl.Vertex2f(destination.X + destination.Width, destination.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        m_Shaders?.Dispose();
        m_Shaders = null;
        if (m_Atlas.Id != 0)
        {
            Raylib.UnloadRenderTexture(m_Atlas);
        }

        m_Atlas = default;
        m_Entries.Clear();
        m_Shelves.Clear();
    }

    /// <summary>The box round the glyphs as raylib lays them out from the text's corner, in pixels.</summary>
    private static unsafe bool inkBounds(Font font, ReadOnlySpan<byte> utf8, float size, float spacing, out Rectangle ink)
    {
        var scale = size / font.BaseSize;
        float x = 0f, minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        while (!utf8.IsEmpty)
        {
            Rune.DecodeFromUtf8(utf8, out var rune, out var used);
            utf8 = utf8[used..];
            var codepoint = rune.Value;
            var index = Raylib.GetGlyphIndex(font, codepoint);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (codepoint != ' ' && codepoint != '\t')
            {
                var gx = x + (glyph.OffsetX * scale);
                var gy = glyph.OffsetY * scale;
                minX = MathF.Min(minX, gx);
                minY = MathF.Min(minY, gy);
                maxX = MathF.Max(maxX, gx + (rec.Width * scale));
                maxY = MathF.Max(maxY, gy + (rec.Height * scale));
            }

            x += (glyph.AdvanceX == 0 ? rec.Width * scale : glyph.AdvanceX * scale) + spacing;
        }

        ink = new Rectangle(minX, minY, maxX - minX, maxY - minY);
        return maxX > minX && maxY > minY;
    }

    /// <summary>Room for a picture: on a shelf of about its height, a new shelf, or the shelf used longest ago, emptied.</summary>
    private Shelf? place(int width, int height, out int x)
    {
        x = 0;
        Shelf? chosen = null;
        foreach (var shelf in m_Shelves)
        {
            if (shelf.X + width <= m_Size && height <= shelf.Height && (shelf.X == 0 || shelf.Height < height + (2 * ShelfStep)))
            {
                chosen = shelf;
                break;
            }
        }

        if (chosen is null)
        {
            var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
            if (m_Top + shelfHeight <= m_Size)
            {
                chosen = m_SpareShelves.TryPop(out var spare) ? spare : new Shelf();
                chosen.Y = m_Top;
                chosen.Height = shelfHeight;
                m_Shelves.Add(chosen);
                m_Top += shelfHeight;
            }
        }

        if (chosen is null)
        {
            foreach (var shelf in m_Shelves)
            {
                if (shelf.Height >= height && shelf.LastUsed < m_Frame && (chosen is null || shelf.LastUsed < chosen.LastUsed))
                {
                    chosen = shelf;
                }
            }

            if (chosen is null)
            {
                return null;
            }

            empty(chosen);
        }

        x = chosen.X;
        chosen.X += width;
        return chosen;
    }

    private void empty(Shelf shelf)
    {
        foreach (var entry in shelf.Entries)
        {
            m_Entries.Remove(entry.Key);
            entry.Shelf = null;
            m_Spare.Push(entry);
        }

        shelf.Entries.Clear();
        shelf.X = 0;
    }

    /// <summary>A text at a size in a face; its bytes are borrowed for a look-up and owned by its entry once made.</summary>
    private readonly struct Key : IEquatable<Key>
    {
        private readonly ArraySegment<byte> m_Bytes;
        private readonly uint m_Font;
        private readonly float m_Size;
        private readonly int m_Hash;

        public Key(uint font, ArraySegment<byte> bytes, float size)
        {
            m_Bytes = bytes;
            m_Font = font;
            m_Size = size;
            var hash = default(HashCode);
            hash.AddBytes(bytes);
            hash.Add(font);
            hash.Add(size);
            m_Hash = hash.ToHashCode();
        }

        public bool Equals(Key other) =>
            m_Hash == other.m_Hash && m_Font == other.m_Font && m_Size.Equals(other.m_Size)
            && m_Bytes.AsSpan().SequenceEqual(other.m_Bytes);

        public override bool Equals(object? obj) => obj is Key other && Equals(other);

        public override int GetHashCode() => m_Hash;
    }

    private sealed class Entry
    {
        public byte[] Bytes = new byte[48];
        public Key Key;
        public Shelf? Shelf;
        public TextPicture Picture;
    }

    private sealed class Shelf
    {
        public readonly List<Entry> Entries = new(32);
        public int Y;
        public int Height;
        public int X;
        public int LastUsed;
    }
}
