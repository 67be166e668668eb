using Munchyard.Engine.UI;

namespace Munchyard.Game.Properties;

/// <summary>A resource's counter on the HUD: its icon, its number's text, and a text it may be held at.</summary>
public interface IResourceCounter : INumberView
{
    /// <summary>While held, the counter keeps what <see cref="ShowHeld"/> last gave it: a window is counting it up.</summary>
    bool Held { get; set; }

    void Setup(Sprite? i_Sprite);

    void ShowHeld(ReadOnlySpan<char> i_Text);
}
