using System.Numerics;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// Where the interface's walk sends its draws, in window pixels: to the window (<see cref="RaylibUiTarget"/>),
/// or to a recorder that keeps them for replay.
/// </summary>
public interface IUiDrawTarget
{
    void Box(Rectangle rect, Color color);

    /// <param name="roundness">The corner radius as a share of half the shorter side, as raylib takes it.</param>
    void RoundedBox(Rectangle rect, float roundness, Color color);

    /// <summary>A picture of a model, premultiplied; grey through the grey shader.</summary>
    void Picture(Texture2D texture, Rectangle source, Rectangle rect, Color tint, bool grey);

    /// <summary>Text glyph by glyph: the outline copies first, when there is an outline, then the fill.</summary>
    /// <param name="utf8">The text, NUL-terminated.</param>
    void Text(Font font, ReadOnlySpan<byte> utf8, Vector2 position, float size, float spacing, Color fill, Color? outline, float outlineWidth);

    /// <summary>Outlined text from its picture in the atlas.</summary>
    void TextPicture(Texture2D atlas, Rectangle source, Rectangle destination, Color fill, Vector3 outlineCode);

    void BeginClip(int x, int y, int width, int height);

    void EndClip();

    /// <summary>Anything held back for batching goes out now: before the atlas is drawn into, and at the frame's end.</summary>
    void Flush();
}
