using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Texts;

namespace Munchyard.Game.Menus;

/// <summary>
/// An on/off control drawn as a switch: a knob that stands right on a lit track and left on a grey
/// one, with the word beside the knob, so its state reads without knowing the colours.
/// </summary>
public sealed class SettingsSwitch : Component
{
    public Image? track;
    public RectTransform? knob;
    public Text? word;
    public Rgba onColor;
    public Rgba offColor;

    /// <summary>How far the knob's centre stands from the track's middle.</summary>
    public float travel;

    public bool IsOn { get; private set; }

    public void Set(bool on)
    {
        IsOn = on;
        if (track is not null)
        {
            track.Color = on ? onColor : offColor;
        }

        if (knob is not null)
        {
            knob.AnchoredPosition = new Vector2(on ? travel : -travel, knob.AnchoredPosition.Y);
        }

        if (word is not null)
        {
            word.Value = GameTexts.Of(Scene).Current.Get(on ? "settings-on" : "settings-off");
            var rect = word.GetComponent<RectTransform>();
            if (rect is not null)
            {
                // The word stands on the side the knob left.
                rect.AnchoredPosition = new Vector2(on ? -travel * 0.8f : travel * 0.8f, rect.AnchoredPosition.Y);
            }
        }
    }
}
