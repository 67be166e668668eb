using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Game.UI;

/// <summary>One resource on the HUD: an icon and the amount, shown as given.</summary>
public sealed class ResourceView : Component, IAuthoringHooks, IResourceCounter
{
    private Image? m_Icon;
    private Text? m_Text;

    public Image? IconImage => m_Icon;

    public Text? AmountText => m_Text;

    /// <summary>While held, the counter keeps what <see cref="ShowHeld"/> last gave it: a window is counting it up.</summary>
    public bool Held { get; set; }

    public void Setup(Sprite? i_Sprite)
    {
        if (m_Icon is not null)
        {
            m_Icon.Sprite = i_Sprite;
        }
    }

    public void UpdateText(string i_Text)
    {
        if (m_Text is not null && !Held)
        {
            m_Text.Value = i_Text;
        }
    }

    /// <summary>The same from characters: the amount changes with every meal, and this makes no string.</summary>
    public void UpdateText(ReadOnlySpan<char> i_Text)
    {
        if (!Held)
        {
            m_Text?.SetValue(i_Text);
        }
    }

    public void ShowHeld(ReadOnlySpan<char> i_Text) => m_Text?.SetValue(i_Text);

    void IAuthoringHooks.OnValidate() => setRefs();

    private void setRefs()
    {
        m_Icon = Transform.FindDeepChild<Image>(WiredNames.CounterIcon);
        m_Text = Transform.FindDeepChild<Text>(WiredNames.CounterText);
    }
}
