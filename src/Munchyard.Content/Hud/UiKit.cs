using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Texts;

namespace Munchyard.Content.Hud;

/// <summary>Small helpers that make the HUD's elements: boxes, labels and pictures on anchored rectangles.</summary>
internal static class UiKit
{
    public static readonly Rgba Ink = Rgba.Hex("#3B2A1A");
    public static readonly Rgba Cream = Rgba.Hex("#FFF7E8");
    public static readonly Rgba Panel = Rgba.Hex("#FFFFFFEE");
    public static readonly Rgba Green = Rgba.Hex("#5DBB4A");
    public static readonly Rgba Orange = Rgba.Hex("#F59E2C");
    public static readonly Rgba Sky = Rgba.Hex("#4AA8E8");
    public static readonly Rgba Gold = Rgba.Hex("#FFC93C");
    public static readonly Rgba Shadow = Rgba.Hex("#00000055");

    /// <summary>The game's green, dark enough for text on white and cream.</summary>
    public static readonly Rgba GreenText = Rgba.Hex("#2E7D32");

    /// <summary>No text shrinks below this (canvas units): at the smallest window it is still 11 pixels.</summary>
    public const float SmallestText = 14f;

    /// <summary>An element anchored at one point of its parent (x, y in 0..1), with its size and an offset from the anchor.</summary>
    public static SceneObject Element(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivot = null)
    {
        var o = parent.SceneObject.Scene.CreateObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        // Both anchors are the same point, so SizeDelta is the element's full size. The offset
        // runs from that point to the pivot: anchor and pivot (0, 1) with offset (16, -112) put
        // the top left corner 16 right of and 112 below the parent's.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return o;
    }

    /// <summary>An element that fills its parent, less a margin on every side.</summary>
    public static SceneObject Stretch(Transform parent, string name, float margin = 0f)
    {
        var o = parent.SceneObject.Scene.CreateObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // With the anchors on opposite corners, SizeDelta is added to the parent's size: a margin
        // of 10 gives -20, which takes 10 off each side.
        rect.SizeDelta = new Vector2(-2f * margin, -2f * margin);
        rect.AnchoredPosition = Vector2.Zero;
        return o;
    }

    /// <summary>
    /// Boxes take presses unless told otherwise, while Picture and Label never do, so a press on a
    /// button's caption reaches the box beneath it.
    /// </summary>
    public static Image Box(SceneObject o, Rgba color, float cornerRadius = 18f, bool raycast = true)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Image Picture(SceneObject o, Sprite? sprite)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = Rgba.White;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A label that says the catalogue's message <paramref name="id"/> in the scene's language, and says it again when that changes.</summary>
    /// <param name="configured">The words shown when no catalogue has the message (a purchase of one's own table).</param>
    public static Text Say(SceneObject o, string id, float size, Rgba color, bool bold = false, TextAlignment alignment = TextAlignment.Center, string? configured = null)
    {
        var texts = GameTexts.Of(o.Scene).Current;
        var text = Label(o, configured is null ? texts.Get(id) : texts.Get(id, configured), size, color, bold, alignment);
        var said = o.AddComponent<LocalizedText>();
        said.Id = id;
        said.Configured = configured;
        return text;
    }

    public static Text Label(SceneObject o, string value, float size, Rgba color, bool bold = false, TextAlignment alignment = TextAlignment.Center)
    {
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.MinFontSize = Math.Min(size, SmallestText);
        text.Color = color;
        text.Bold = bold;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }
}
