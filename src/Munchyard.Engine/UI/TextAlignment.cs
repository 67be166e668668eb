/*
 * Names the horizontal placements a Text can take.
 */
namespace Munchyard.Engine.UI;

public enum TextAlignment
{
    /// <summary>
    /// The enum's zero default, though a new Text starts at Center.
    /// </summary>
    Left,
    Center,
    Right,
}
