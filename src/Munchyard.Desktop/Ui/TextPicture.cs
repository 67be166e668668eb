using System.Numerics;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// Where one outlined text's picture lies in the atlas, and where it stands from the text's own
/// top-left corner: whole pixels both, so it lands texel on pixel.
/// </summary>
/// <param name="Source">The atlas rectangle to read, in texels, upside down as render textures are.</param>
/// <param name="Left">Pixels from the text's corner to the picture's left side (the outline and overhang make it negative).</param>
/// <param name="Top">Pixels from the text's corner to the picture's top side.</param>
/// <param name="Width">Width in pixels.</param>
/// <param name="Height">Height in pixels.</param>
public readonly record struct TextPicture(Rectangle Source, int Left, int Top, int Width, int Height)
{
    /// <summary>The screen rectangle of the picture of a text whose corner is at <paramref name="position"/>, a whole pixel.</summary>
    public Rectangle Destination(Vector2 position) => new(position.X + Left, position.Y + Top, Width, Height);
}
