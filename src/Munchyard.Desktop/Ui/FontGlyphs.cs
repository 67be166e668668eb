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

    /// <summary>The glyphs of the font file at <paramref name="size"/> pixels; null when it cannot be read as a font.</summary>
    public static FontGlyphs? Rasterise(string path, int size, int[] codepoints)
    {
        // A regular file of a bounded size, as any file the game reads: a pipe or a device planted among the fonts
        // would hold the worker for good or read without end.
        if (RegularFile.TryRead(path, MaxFontBytes, out var data, out _) != RegularFileStatus.Read)
        {
            return null;
        }

        // The rasteriser trusts the file's table directory and reads wherever it points: a file that is
        // no font, or a cut-off one, would have it read past the end of the data and, at times, crash.
        if (!LooksWhole(data))
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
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
