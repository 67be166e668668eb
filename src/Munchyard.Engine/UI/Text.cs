using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>
/// A line of text in its rectangle. The renderer shrinks the font from <see cref="FontSize"/> down
/// to <see cref="MinFontSize"/> so the text fits. <see cref="Version"/> changes whenever anything
/// that shapes the glyphs changes, so the renderer lays text out again only then.
/// </summary>
public sealed class Text : Graphic
{
    private string? m_Value = string.Empty;
    private char[] m_Chars = new char[16];
    private int m_Length;
    private float m_FontSize = 32f;
    private float m_MinFontSize = 12f;
    private bool m_Bold;
    private int m_MaxLines = 1;

    /// <summary>The text. Reading it after <see cref="SetValue"/> makes the string once; the renderer reads <see cref="Chars"/> instead.</summary>
    public string Value
    {
        get => m_Value ??= new string(m_Chars, 0, m_Length);
        set
        {
            value ??= string.Empty;
            // The same string again (a text handed the same cached string again) is known equal without reading a character.
            if (ReferenceEquals(value, m_Value))
            {
                return;
            }

            // Equal characters or new ones, this string now spells the text: the next set of it is known equal at once.
            _ = copy(value);
            m_Value = value;
        }
    }

    /// <summary>The characters of the text, without making a string.</summary>
    public ReadOnlySpan<char> Chars => m_Chars.AsSpan(0, m_Length);

    /// <summary>Sets the text from characters; a text that changes every frame allocates nothing.</summary>
    public void SetValue(ReadOnlySpan<char> value)
    {
        if (copy(value))
        {
            m_Value = null;
        }
    }

    private bool copy(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars))
        {
            return false;
        }

        if (value.Length > m_Chars.Length)
        {
            m_Chars = new char[Math.Max(value.Length, m_Chars.Length * 2)];
        }

        value.CopyTo(m_Chars);
        m_Length = value.Length;
        Version++;
        return true;
    }

    /// <summary>Canvas units.</summary>
    public float FontSize
    {
        get => m_FontSize;
        set
        {
            if (m_FontSize != value)
            {
                m_FontSize = value;
                Version++;
            }
        }
    }

    public float MinFontSize
    {
        get => m_MinFontSize;
        set
        {
            if (m_MinFontSize != value)
            {
                m_MinFontSize = value;
                Version++;
            }
        }
    }

    public bool Bold
    {
        get => m_Bold;
        set
        {
            if (m_Bold != value)
            {
                m_Bold = value;
                Version++;
            }
        }
    }

    /// <summary>Two lets a text too long for one line at its size break in two, where its box is tall enough for both.</summary>
    public int MaxLines
    {
        get => m_MaxLines;
        set
        {
            if (m_MaxLines != value)
            {
                m_MaxLines = value;
                Version++;
            }
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>A thin outline of this colour around the glyphs; none draws no outline.</summary>
    public Rgba? Outline { get; set; }

    /// <summary>Bumped by every change of the value, the font sizes or the weight.</summary>
    public int Version { get; private set; }

    public override string ToString() => $"{SceneObject?.Name} (Text \"{Value}\")";
}
