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
    private string m_Value = string.Empty;
    private float m_FontSize = 32f;
    private float m_MinFontSize = 12f;
    private bool m_Bold;

    public string Value
    {
        get => m_Value;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(m_Value, value, StringComparison.Ordinal))
            {
                m_Value = value;
                Version++;
            }
        }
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

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>A thin outline of this colour around the glyphs; none draws no outline.</summary>
    public Rgba? Outline { get; set; }

    /// <summary>Bumped by every change of the value, the font sizes or the weight.</summary>
    public int Version { get; private set; }

    public override string ToString() => $"{SceneObject?.Name} (Text \"{m_Value}\")";
}
