using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Menus;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>What the settings and season cards are made of alike: the dim, the cream card, its buttons and switches.</summary>
internal static class CardParts
{
    // On is the game's green; off a plain grey, dark enough for the cream word.
    private static readonly Rgba SwitchOn = Rgba.Hex("#3E8E2F");
    private static readonly Rgba SwitchOff = Rgba.Hex("#6E6A64");

    /// <summary>The dim over everything beneath, which takes every press outside the card; inactive until the card shows.</summary>
    public static void Dim(Transform window, Card card)
    {
        var dim = UiKit.Stretch(window, "Dim");
        UiKit.Box(dim, Rgba.Hex("#00000080"), 0f);
        dim.AddComponent<Button>();
        card.dim = dim.AddComponent<CanvasGroup>();
        dim.SetActive(false);
    }

    /// <summary>A coloured button with its words in cream, outlined: a sign, or words its code sets.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Rgba color, string text, float fontSize) =>
        make(parent, name, anchor, size, offset, color, fontSize, label => UiKit.Label(label, text, fontSize, UiKit.Cream, bold: true));

    /// <summary>A coloured button that says the catalogue's message <paramref name="id"/>.</summary>
    public static Button Saying(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Rgba color, string id, float fontSize) =>
        make(parent, name, anchor, size, offset, color, fontSize, label => UiKit.Say(label, id, fontSize, UiKit.Cream, bold: true));

    private static Button make(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Rgba color, float fontSize, Func<SceneObject, Text> words)
    {
        var o = UiKit.Element(parent, name, anchor, size, offset);
        UiKit.Box(o, color, 16f);
        var b = o.AddComponent<Button>();
        var label = UiKit.Element(o.Transform, "Label", new Vector2(0.5f, 0.5f), size - new Vector2(8f, 6f), Vector2.Zero);
        words(label).Outline = UiKit.Ink;
        return b;
    }

    /// <summary>A switch at the right of a row: the knob right on green for on, left on grey for off; a button takes the press.</summary>
    public static SettingsSwitch Switch(Transform row, string scriptName)
    {
        var o = UiKit.Element(row, "Switch", new Vector2(1f, 0.5f), new Vector2(124f, 48f), new Vector2(-74f, 0f));
        var track = UiKit.Box(o, SwitchOff, 24f);
        o.AddComponent<Button>();
        HudNames.Give(o, scriptName);
        var knob = UiKit.Element(o.Transform, "Knob", new Vector2(0.5f, 0.5f), new Vector2(40f, 40f), new Vector2(-38f, 0f));
        UiKit.Box(knob, Rgba.Hex("#FFFFFF"), 20f, raycast: false);
        var word = UiKit.Element(o.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(60f, 40f), new Vector2(30f, 0f));
        var control = o.AddComponent<SettingsSwitch>();
        control.track = track;
        control.knob = knob.GetComponent<RectTransform>();
        // The switch says its own word as it is set; a label said again when its page first shows would say Off.
        control.word = UiKit.Label(word, GameTexts.Of(o.Scene).Current.Get("settings-off"), 22f, UiKit.Cream, bold: true);
        control.word.Outline = UiKit.Ink;
        control.onColor = SwitchOn;
        control.offColor = SwitchOff;
        control.travel = 38f;
        return control;
    }

    /// <summary>A small line under a row's name that says what the setting means now; the name moves up for it.</summary>
    public static Text Note(SceneObject row)
    {
        var name = row.Transform.Find("Name")!.SceneObject.GetComponent<RectTransform>()!;
        name.AnchoredPosition += new Vector2(0f, 9f);
        var o = UiKit.Element(row.Transform, "Note", new Vector2(0f, 0.5f), new Vector2(270f, 22f), new Vector2(16f, -14f), new Vector2(0f, 0.5f));
        return UiKit.Label(o, "", 15f, UiKit.Ink, alignment: TextAlignment.Left);
    }
}
