using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Menus;

namespace Munchyard.Game.UI;

/// <summary>
/// Finds a named element of the interface as it stands now: <c>NAME</c> is an element of the HUD
/// outside the cards, <c>card:NAME</c> one of the card on top, and <c>card</c> that card itself.
/// </summary>
public static class UiElements
{
    public const string CardName = "card";
    public const string CardPrefix = CardName + ":";

    /// <summary>
    /// The screen point at the centre of the named element, where a press on it lands; returns why
    /// there is none (no such element, hidden now, not on the card on top, outside the window), or null.
    /// </summary>
    public static string? Locate(UIManager ui, string name, out Vector2 point)
    {
        point = default;
        var top = ui.Cards.Top;
        SceneObject? found;
        if (name == CardName || name.StartsWith(CardPrefix, StringComparison.Ordinal))
        {
            if (top is null)
            {
                return $"'{name}' is on a card, and no card is open";
            }

            found = name == CardName ? top.motionTransform?.SceneObject : find(top.Transform, name[CardPrefix.Length..], inCards: true);
            if (found is null)
            {
                return $"'{name}' is not on the card on top ({top.SceneObject.Name})";
            }
        }
        else
        {
            found = find(ui.Transform, name, inCards: false);
            if (found is null)
            {
                return $"no element of the HUD is named '{name}'";
            }
        }

        if (!found.ActiveInHierarchy || UiTree.GetGroupAlpha(found) <= 0f || UiTree.GetCanvas(found) is not { } canvas)
        {
            return $"'{name}' is hidden now";
        }

        var rect = canvas.CanvasToScreen(UiTree.GetCanvasRect(found.Transform));
        point = new Vector2(rect.CenterX, rect.CenterY);
        var screen = ui.Scene.Screen;
        if (point.X < 0f || point.Y < 0f || point.X >= screen.Width || point.Y >= screen.Height)
        {
            return $"'{name}' lies outside the window";
        }

        return null;
    }

    /// <summary>The element of that name under the root, inactive ones included; the cards' own are left out unless asked for.</summary>
    private static SceneObject? find(Transform root, string name, bool inCards)
    {
        var o = root.SceneObject;
        if (!inCards && o.GetComponent<Card>() is not null)
        {
            return null;
        }

        if (o.GetComponent<ElementName>() is { } tag && tag.Value == name)
        {
            return o;
        }

        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = find(root.GetChild(i), name, inCards);
            if (child is not null)
            {
                return child;
            }
        }

        return null;
    }
}
