using System.Buffers.Binary;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// What a TrueType face holds, read from its tables: the characters its character map gives a glyph, and
/// the vertical measures the rasteriser scales it by, so a second face's glyphs can be made to stand on
/// the first one's baseline at the same em.
/// </summary>
public sealed class FontCoverage
{
    private readonly HashSet<int> m_Characters;

    private FontCoverage(HashSet<int> characters, int unitsPerEm, int ascender, int descender)
    {
        m_Characters = characters;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    public int Descender { get; }

    /// <summary>The em in pixels when the face is rasterised at <paramref name="size"/> (the rasteriser fits ascender to descender in it).</summary>
    public float EmAt(float size) => size * UnitsPerEm / (Ascender - Descender);

    /// <summary>The baseline's distance from the glyphs' top in pixels at <paramref name="size"/>.</summary>
    public float BaselineAt(float size) => size * Ascender / (Ascender - Descender);

    /// <summary>Whether the face has a glyph of its own for the character.</summary>
    public bool Has(int codepoint) => m_Characters.Contains(codepoint);

    /// <summary>Reads the file; null when it is no whole face (see <see cref="FontGlyphs.LooksWhole"/>) or its tables cannot be read.</summary>
    public static FontCoverage? Read(string path)
    {
        try
        {
            return Read(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static FontCoverage? Read(ReadOnlySpan<byte> data)
    {
        if (!FontGlyphs.LooksWhole(data))
        {
            return null;
        }

        try
        {
            var head = table(data, 0x68656164u);
            var hhea = table(data, 0x68686561u);
            var cmap = table(data, 0x636D6170u);
            var characters = new HashSet<int>();
            readCharacterMap(cmap, characters);
            return new FontCoverage(
                characters,
                BinaryPrimitives.ReadUInt16BigEndian(head[18..]),
                BinaryPrimitives.ReadInt16BigEndian(hhea[4..]),
                BinaryPrimitives.ReadInt16BigEndian(hhea[6..]));
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table that points past its end: not a face to draw with.
            return null;
        }
    }

    private static ReadOnlySpan<byte> table(ReadOnlySpan<byte> data, uint tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + (i * 16), 16);
            if (BinaryPrimitives.ReadUInt32BigEndian(record) == tag)
            {
                return data.Slice((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            }
        }

        throw new ArgumentOutOfRangeException(nameof(tag));
    }

    // The Unicode subtables: format 4 (the basic plane in segments) and format 12 (groups over every plane).
    private static void readCharacterMap(ReadOnlySpan<byte> cmap, HashSet<int> into)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + (i * 8), 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10)))
            {
                continue;
            }

            var sub = cmap[(int)BinaryPrimitives.ReadUInt32BigEndian(record[4..])..];
            switch (BinaryPrimitives.ReadUInt16BigEndian(sub))
            {
                case 4:
                    readFormat4(sub, into);
                    break;
                case 12:
                    readFormat12(sub, into);
                    break;
            }
        }
    }

    private static void readFormat4(ReadOnlySpan<byte> sub, HashSet<int> into)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
        var ends = sub[14..];
        var starts = sub[(16 + (segments * 2))..];
        var deltas = sub[(16 + (segments * 4))..];
        var offsets = sub[(16 + (segments * 6))..];
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(ends[(s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(starts[(s * 2)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(deltas[(s * 2)..]);
            int offset = BinaryPrimitives.ReadUInt16BigEndian(offsets[(s * 2)..]);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (offset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    var at = (s * 2) + offset + ((c - start) * 2);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(offsets[at..]);
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    into.Add(c);
                }
            }
        }
    }

    private static void readFormat12(ReadOnlySpan<byte> sub, HashSet<int> into)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        for (var g = 0; g < groups; g++)
        {
            var group = sub.Slice(16 + (g * 12), 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
            {
                if (glyph + (c - start) != 0)
                {
                    into.Add((int)c);
                }
            }
        }
    }
}
