using System.Text;
using Munchyard.Engine.UI;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// A text's value as the NUL-terminated UTF-8 that raylib reads, with its width, kept until the
/// text's version changes, so an unchanged label costs no encoding and no measuring per frame.
/// </summary>
internal sealed class EncodedText
{
    private byte[] m_Bytes = new byte[32];
    private UiFont? m_Font;

    /// <summary>The version of the text this was made from; a new one never matches.</summary>
    public int Version { get; private set; } = -1;

    /// <summary>The encoded value, NUL-terminated.</summary>
    public byte[] Bytes => m_Bytes;

    /// <summary>Bytes before the NUL.</summary>
    public int Length { get; private set; }

    /// <summary>Width per pixel of font size in the face it was measured in.</summary>
    public float WidthPerPixel { get; private set; }

    /// <summary>How many times it was encoded, for tests that check unchanged text is left alone.</summary>
    public int Encodings { get; private set; }

    /// <summary>Encodes and measures again when the text changed since the last call.</summary>
    public void Refresh(Text text, UiFont font)
    {
        if (text.Version == Version)
        {
            return;
        }

        // The characters, not the string: a text set from characters every frame would make one each time.
        encode(text.Chars, font);
        Version = text.Version;
    }

    /// <summary>Encodes and measures a string drawn in another text's look, once for each face: a string never changes.</summary>
    public void Refresh(string value, UiFont font)
    {
        if (ReferenceEquals(font, m_Font))
        {
            return;
        }

        encode(value, font);
        m_Font = font;
    }

    private unsafe void encode(ReadOnlySpan<char> value, UiFont font)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        if (m_Bytes.Length < count + 1)
        {
            m_Bytes = new byte[Math.Max(count + 1, m_Bytes.Length * 2)];
        }

        Encoding.UTF8.GetBytes(value, m_Bytes);
        m_Bytes[count] = 0;
        Length = count;
        Encodings++;

        // Glyph advances scale linearly with the size, so one measure at the rasterised size serves every size.
        var size = (float)font.Font.BaseSize;
        fixed (byte* p = m_Bytes)
        {
            WidthPerPixel = count == 0 ? 0f : Raylib.MeasureTextEx(font.Font, (sbyte*)p, size, size * font.SpacingPerPixel).X / size;
        }
    }
}
