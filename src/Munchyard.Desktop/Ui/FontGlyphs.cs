using System.Buffers.Binary;
using Munchyard.Desktop.Rendering;
using Munchyard.Engine.Storage;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// One face's glyphs rasterised into an atlas image in main memory, with no GL call, so it can be
/// done on a worker thread while the window opens; <see cref="Upload"/> then makes the font on the
/// GL thread. The same steps raylib takes to load a font file, split where the GPU comes in; the
/// atlas's smaller copies (text is mostly drawn well below the rasterised size) are made here too.
/// </summary>
public sealed unsafe class FontGlyphs
{
    // raylib's padding round each glyph in the atlas, so filtering never bleeds a neighbour in.
    private const int Padding = 4;

    private readonly GlyphInfo* m_Glyphs;
    private readonly Rectangle* m_Recs;
    private readonly int m_Count;
    private readonly int m_Size;
    private readonly int m_AtlasWidth;
    private readonly int m_AtlasHeight;
    private readonly PixelFormat m_AtlasFormat;
    // The largest faces (whole CJK sets) are a few tens of megabytes.
    private const int MaxFontBytes = 64 << 20;

    private byte[]? m_AtlasLevels;

    private FontGlyphs(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image atlas, byte[] levels)
    {
        m_Glyphs = glyphs;
        m_Recs = recs;
        m_Count = count;
        m_Size = size;
        (m_AtlasWidth, m_AtlasHeight, m_AtlasFormat) = (atlas.Width, atlas.Height, atlas.Format);
        m_AtlasLevels = levels;
    }

    /// <summary>
    /// The glyphs of the font file at <paramref name="size"/> pixels; null when it cannot be read as a font.
    /// The characters <paramref name="fallback"/> names come from its face instead, scaled to the same em and
    /// set on the same baseline (kana and kanji beside the Latin face); a fallback that cannot be read is left out.
    /// </summary>
    public static FontGlyphs? Rasterise(string path, int size, int[] codepoints, (string Path, int[] Codepoints)? fallback = null)
    {
        if (!tryReadFace(path, out var data))
        {
            return null;
        }

        var glyphs = load(data, size, codepoints);
        if (glyphs == null)
        {
            return null;
        }

        if (fallback is { Codepoints.Length: > 0 } other && tryReadFace(other.Path, out var second) &&
            FontCoverage.Read(data) is { } main && FontCoverage.Read(second) is { } face)
        {
            // The same em as the main face, and its baseline: the rasteriser fits each face's own ascender to descender in the size.
            var otherSize = (int)MathF.Round(size * main.EmAt(1f) / face.EmAt(1f));
            var added = load(second, otherSize, other.Codepoints);
            if (added != null)
            {
                var shift = (int)MathF.Round(main.BaselineAt(size) - face.BaselineAt(otherSize));
                var all = (GlyphInfo*)Raylib.MemAlloc((uint)((codepoints.Length + other.Codepoints.Length) * sizeof(GlyphInfo)));
                new ReadOnlySpan<GlyphInfo>(glyphs, codepoints.Length).CopyTo(new Span<GlyphInfo>(all, codepoints.Length));
                for (var i = 0; i < other.Codepoints.Length; i++)
                {
                    var glyph = added[i];
                    glyph.OffsetY += shift;
                    all[codepoints.Length + i] = glyph;
                }

                // The pictures moved with the glyphs; only the two lists go.
                Raylib.MemFree(glyphs);
                Raylib.MemFree(added);
                glyphs = all;
                codepoints = [.. codepoints, .. other.Codepoints];
            }
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Each glyph keeps its own picture cut from the atlas, as raylib's loader leaves it.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }

        var channels = Raylib.GetPixelDataSize(1, 1, atlas.Format);
        var levels = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, MipChain.LevelSize(atlas.Width, atlas.Height, channels)), atlas.Width, atlas.Height, channels);
        var made = new FontGlyphs(glyphs, recs, codepoints.Length, size, atlas, levels);
        Raylib.UnloadImage(atlas);
        return made;
    }

    private static bool tryReadFace(string path, out byte[] data)
    {
        // A regular file of a bounded size, as any file the game reads: a pipe or a device planted among the fonts
        // would hold the worker for good or read without end.
        // The rasteriser trusts the file's table directory and reads wherever it points: a file that is
        // no font, or a cut-off one, would have it read past the end of the data and, at times, crash.
        return RegularFile.TryRead(path, MaxFontBytes, out data, out _) == RegularFileStatus.Read && LooksWhole(data);
    }

    private static GlyphInfo* load(byte[] data, int size, int[] codepoints)
    {
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            return Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        }
    }

    /// <summary>
    /// Whether <paramref name="data"/> is a single TrueType or OpenType face whose table directory lies
    /// inside it, each table inside the file, with the tables the rasteriser needs.
    /// </summary>
    internal static bool LooksWhole(ReadOnlySpan<byte> data)
    {
        const int Header = 12;
        const int Record = 16;
        if (data.Length < Header)
        {
            return false;
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        // TrueType outlines (two spellings) or compact outlines; a collection of faces is not read here.
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
        {
            return false;
        }

        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || Header + ((long)tables * Record) > data.Length)
        {
            return false;
        }

        var needed = 0;
        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(Header + (i * Record), Record);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > data.Length)
            {
                return false;
            }

            needed |= BinaryPrimitives.ReadUInt32BigEndian(record) switch
            {
                0x636D6170u => 1, // cmap
                0x68656164u => 2, // head
                0x68686561u => 4, // hhea
                0x686D7478u => 8, // hmtx
                _ => 0,
            };
        }

        return needed == 15;
    }

    /// <summary>The text's width per pixel of font size, measured as the drawn font measures it (no atlas on the GPU needed).</summary>
    internal float WidthPerPixel(string text)
    {
        var font = new Font { BaseSize = m_Size, GlyphCount = m_Count, GlyphPadding = Padding, Recs = m_Recs, Glyphs = m_Glyphs };
        var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* p = bytes)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)p, m_Size, 0f).X / m_Size;
        }
    }

    /// <summary>
    /// Puts the atlas and its smaller copies on the GPU, filtered trilinearly, and hands the glyphs to the
    /// font (unloading the font frees them). Call once, on the GL thread.
    /// </summary>
    public Font Upload()
    {
        var levels = m_AtlasLevels ?? throw new InvalidOperationException("the glyphs were uploaded already");
        m_AtlasLevels = null;
        return new Font
        {
            BaseSize = m_Size,
            GlyphCount = m_Count,
            GlyphPadding = Padding,
            Texture = MipChain.Upload(levels, m_AtlasWidth, m_AtlasHeight, m_AtlasFormat),
            Recs = m_Recs,
            Glyphs = m_Glyphs,
        };
    }
}
