using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>A picture, or without one a box of its colour with rounded corners.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fit the picture inside the rectangle at its own aspect ratio instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in canvas units of the box drawn when there is no sprite.</summary>
    public float CornerRadius { get; set; }
}
