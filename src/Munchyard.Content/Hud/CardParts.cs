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

    /// <summary>A coloured button with its words in cream, outlined.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Rgba color, string text, float fontSize)
    {
        var o = UiKit.Element(parent, name, anchor, size, offset);
        UiKit.Box(o, color, 16f);
        var b = o.AddComponent<Button>();
        var label = UiKit.Element(o.Transform, "Label", new Vector2(0.5f, 0.5f), size - new Vector2(8f, 6f), Vector2.Zero);
        UiKit.Label(label, text, fontSize, UiKit.Cream, bold: true).Outline = UiKit.Ink;
        return b;
    }
}
