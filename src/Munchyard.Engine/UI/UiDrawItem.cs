using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Engine.UI;

/// <summary>One graphic as it is to be drawn this frame.</summary>
/// <param name="Graphic">The image or text.</param>
/// <param name="Canvas">The canvas it is drawn on.</param>
/// <param name="Rect">Its rectangle in canvas units from the canvas's lower-left corner.</param>
/// <param name="Scale">The product of its own and every ancestor's local scale up to the canvas.</param>
/// <param name="Alpha">Its own alpha times that of every canvas group above it.</param>
/// <param name="Interactable">Whether every canvas group above it lets it take input.</param>
/// <param name="Value">For a text drawn in another's look (one of <see cref="RisingTexts"/>), what it says; null for the graphic's own.</param>
public readonly record struct UiDrawItem(Graphic Graphic, Canvas Canvas, RectF Rect, Vector2 Scale, float Alpha, bool Interactable, string? Value = null)
{
    /// <summary>The rectangle in screen pixels, origin at the lower-left corner.</summary>
    public RectF ScreenRect => Canvas.CanvasToScreen(Rect);
}
