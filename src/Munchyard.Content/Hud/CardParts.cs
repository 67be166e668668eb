using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>What the settings and season cards are made of alike: the dim, the cream card and its buttons.</summary>
internal static class CardParts
{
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
}
