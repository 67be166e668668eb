/*
 * Declares UI components, graphics and a pointer contract as plain state, with no layout, drawing
 * or input logic in their own bodies. Other code sets the members and acts on them; no setter here
 * validates a value or signals a change. Members without an initializer start at zero, false or
 * null.
 */
#pragma warning disable
using System.Collections;
using System.Numerics;
using Munchyard.Engine.Events;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
namespace Munchyard.Engine.UI
{
    public sealed class Sprite { public Sprite(string n) { Name = n; } public string Name; public SceneObject? Model { get; init; } public bool Silhouette { get; init; } }
    public sealed class UiMaterial { public static readonly UiMaterial Desaturated = new(); }
    public sealed class Canvas : Component { public float ScaleFactor = 1; }
    public sealed class EventSystem : Component { }
    public enum TextAlignment { Left, Center, Right }
    public sealed class RectTransform : Component { public Vector2 AnchorMin, AnchorMax, SizeDelta, AnchoredPosition, Pivot; }
    /// <summary>
    /// Alpha starts at 0 and both flags at false, so whoever creates a group has to set all three
    /// to get a visible, interactive one.
    /// </summary>
    public sealed class CanvasGroup : Component, Munchyard.Engine.Tweening.IFadeable { public float Alpha { get; set; } public bool Interactable, BlocksRaycasts; }
    public class Graphic : Component, Munchyard.Engine.Tweening.IFadeable { public float Alpha { get; set; } public UiMaterial? Material; public Rgba Color; public bool RaycastTarget; }
    public sealed class Image : Graphic { public Sprite? Sprite; public float CornerRadius; public bool PreserveAspect; }
    public sealed class Text : Graphic { public string Value = ""; public float FontSize, MinFontSize; public bool Bold; public TextAlignment Alignment; public Rgba? Outline; }
    /// <summary>
    /// OnClick is created with the button, so listeners can be added while Interactable still has
    /// its initial false.
    /// </summary>
    public sealed class Button : Component { public bool Interactable; public ListenerEvent OnClick = new(); }
    public sealed class VerticalLayoutGroup : Component { public float Spacing; }
    public sealed class PointerEventData { }
    public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
}
