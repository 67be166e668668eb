/*
 * Turns each interface draw into raylib calls at once, in the order received, so later draws cover
 * earlier ones. The one state kept between calls is whether the blend and shader modes for text
 * pictures are open: TextPicture opens them and leaves them open, and the other draws and Flush
 * close them through endPictures. A frame that ends on a text picture therefore needs Flush, or
 * those modes leak into whatever is drawn next.
 */
using System.Numerics;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// The interface's draws issued to the window. Text pictures share their shader and blending while
/// one follows another, so they go out in one batch; any other draw ends the run first.
/// </summary>
public sealed class RaylibUiTarget : IUiDrawTarget
{
    /// <summary>
    /// The three helpers are borrowed, not disposed here, so they must outlive this target.
    /// </summary>
    private readonly GreyShader m_Grey;
    private readonly TextPictures m_Pictures;
    private readonly SmoothCorners m_Corners;
    private bool m_DrawingPictures;

    public RaylibUiTarget(GreyShader grey, TextPictures pictures, SmoothCorners corners)
    {
        m_Grey = grey;
        m_Pictures = pictures;
        m_Corners = corners;
    }

    public void Box(Rectangle rect, Color color)
    {
        endPictures();
        Raylib.DrawRectangleRec(rect, color);
    }

    public void RoundedBox(Rectangle rect, float roundness, Color color)
    {
        endPictures();
        m_Corners.Draw(rect, roundness, color);
    }

    public void Picture(Texture2D texture, Rectangle source, Rectangle rect, Color tint, bool grey)
    {
        // raylib's modes do not nest: ending one restores the default, not the one before, so an
        // open run must close before these begin.
        endPictures();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (grey)
        {
            Raylib.BeginShaderMode(m_Grey.Shader);
        }

        Raylib.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, tint);
        if (grey)
        {
            Raylib.EndShaderMode();
        }

        Raylib.EndBlendMode();
    }

    public unsafe void Text(Font font, ReadOnlySpan<byte> utf8, Vector2 position, float size, float spacing, Color fill, Color? outline, float outlineWidth)
    {
        endPictures();
        // Only the pointer reaches raylib, not the span's length, so the NUL is what stops the
        // reading.
        fixed (byte* bytes = utf8)
        {
            var text = (sbyte*)bytes;
            if (outline is { } o)
            {
                for (var i = 0; i < UiPaint.OutlineDirections.Length; i++)
                {
                    Raylib.DrawTextEx(font, text, position + (UiPaint.OutlineDirections[i] * outlineWidth), size, spacing, o);
                }
            }

            Raylib.DrawTextEx(font, text, position, size, spacing, fill);
        }
    }

    public void TextPicture(Texture2D atlas, Rectangle source, Rectangle destination, Color fill, Vector3 outlineCode)
    {
        if (!m_DrawingPictures)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.BeginShaderMode(m_Pictures.Shader);
            m_DrawingPictures = true;
        }

        TextPictures.DrawQuad(atlas, source, destination, fill, outlineCode);
    }

    /// <summary>
    /// Clipping leaves an open run open; raylib draws what is already batched before the scissor
    /// changes, so earlier pictures keep their own clip.
    /// </summary>
    public void BeginClip(int x, int y, int width, int height) => Raylib.BeginScissorMode(x, y, width, height);

    public void EndClip() => Raylib.EndScissorMode();

    public void Flush() => endPictures();

    private void endPictures()
    {
        // Without this check, a plain draw would reset a blend or shader mode the caller had set.
        if (!m_DrawingPictures)
        {
            return;
        }

        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        m_DrawingPictures = false;
    }
}
