using System.Numerics;
using System.Runtime.CompilerServices;
using Munchyard.Desktop.Rendering;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Raylib_cs;
using Image = Munchyard.Engine.UI.Image;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// Draws the scene's 2D interface over the 3D pass: boxes with rounded corners, pictures of models,
/// and text in a TrueType face that shrinks to fit its rectangle. Whatever lies wholly outside the
/// window is passed over before any drawing work; outlined text is drawn from pictures made the first
/// time it is shown (<see cref="TextPictures"/>). GPU resources are made at the first draw and kept;
/// a steady frame allocates nothing.
/// </summary>
public sealed class UiRenderer : IOverlayRenderer, IDisposable
{
    // raylib's own gap between the lines of one text, in pixels: its default, which the game keeps.
    private const float LineSpacing = 2f;

    /// <summary>How much a pressed button's own box is darkened.</summary>
    public const float PressedShade = 0.85f;

    /// <summary>
    /// The grey look of a box or a text is its colour's luminance times this: a little darker, so a
    /// white control visibly turns grey. Pictures keep their plain luminance, so a bright one (a gold
    /// coin, a white animal) still stands out from the darkened face behind it.
    /// </summary>
    public const float GreyShade = 0.9f;

    private readonly List<UiDrawItem> m_Items = new(256);
    private readonly ConditionalWeakTable<Text, EncodedText> m_Texts = new();
    private readonly ConditionalWeakTable<string, EncodedText> m_Strings = new();
    private readonly SpriteTextures m_Sprites;
    private UiFont? m_Regular;
    private UiFont? m_Bold;
    private GreyShader? m_Grey;
    private SmoothCorners? m_Corners;
    private TextPictures? m_Pictures;
    private RaylibUiTarget? m_Window;
    private IUiDrawTarget m_Target = null!;
    private int m_Width;
    private int m_Height;

    /// <param name="models">Draws the models that sprites are pictures of; it is not disposed here.</param>
    public UiRenderer(SceneRenderer models) => m_Sprites = new SpriteTextures(models);

    /// <summary>Whether text is drawn in a TrueType face; false until the first draw, or when none was found.</summary>
    public bool HasTrueTypeFont => m_Regular?.IsTrueType == true;

    /// <summary>The window's own target, for replaying recorded draws; null until the first draw.</summary>
    public RaylibUiTarget? Window => m_Window;

    /// <summary>Outlined text is drawn from its picture; off, it is drawn glyph by glyph, nine times (for comparing the two).</summary>
    internal bool UsePictures { get; set; } = true;

    /// <summary>Pictures of outlined text held now.</summary>
    internal int PictureCount => m_Pictures?.Count ?? 0;

    /// <summary>Draws every visible graphic of the scene in draw order. Call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Scene scene, int width, int height) => Walk(scene, width, height, null);

    /// <summary>
    /// Lays out every visible graphic of the scene in draw order and sends its draws to the target
    /// (the window when none is given). Needs the window: fonts and pictures are made on first sight.
    /// </summary>
    public void Walk(Scene scene, int width, int height, IUiDrawTarget? target)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        ensureLoaded();
        m_Target = target ?? m_Window!;
        m_Width = width;
        m_Height = height;
        m_Pictures!.BeginFrame();
        UiTree.CollectDrawList(scene, m_Items);
        for (var i = 0; i < m_Items.Count; i++)
        {
            var item = m_Items[i];
            if (item.Alpha <= 0f)
            {
                continue;
            }

            switch (item.Graphic)
            {
                case Image image:
                    drawImage(image, item);
                    break;
                case Text text:
                    drawText(text, item);
                    break;
            }
        }

        m_Target.Flush();
    }

    public void Dispose()
    {
        m_Sprites.Dispose();
        m_Grey?.Dispose();
        m_Corners?.Dispose();
        m_Corners = null;
        m_Pictures?.Dispose();
        m_Pictures = null;
        m_Regular?.Dispose();
        if (!ReferenceEquals(m_Bold, m_Regular))
        {
            m_Bold?.Dispose();
        }

        m_Grey = null;
        m_Regular = null;
        m_Bold = null;
    }

    /// <summary>Makes a model sprite's picture now, ahead of its first showing (which would otherwise make it then).</summary>
    public void Prepare(Sprite sprite) => m_Sprites.TryGet(sprite, out _);

    /// <summary>How many times a text's value was encoded for drawing; zero before it is first drawn.</summary>
    internal int EncodingsOf(Text text) => m_Texts.TryGetValue(text, out var encoded) ? encoded.Encodings : 0;

    private void ensureLoaded()
    {
        if (m_Regular is not null)
        {
            return;
        }

        m_Regular = UiFont.Load(FontFiles.Find(bold: false));
        var boldPath = FontFiles.Find(bold: true);
        m_Bold = boldPath is null ? m_Regular : UiFont.Load(boldPath);
        if (!m_Bold.IsTrueType && m_Regular.IsTrueType)
        {
            m_Bold.Dispose();
            m_Bold = m_Regular;
        }

        if (!m_Regular.IsTrueType && m_Bold.IsTrueType)
        {
            m_Regular.Dispose();
            m_Regular = m_Bold;
        }

        if (!m_Regular.IsTrueType)
        {
            Log.Warning($"no usable {FontFiles.Family} font ({FontFiles.RegularPath}); drawing text in raylib's built-in font");
        }

        m_Grey = new GreyShader();
        m_Pictures = new TextPictures();
        m_Corners = new SmoothCorners();
        m_Window = new RaylibUiTarget(m_Grey, m_Pictures, m_Corners);
    }

    private void drawImage(Image image, in UiDrawItem item)
    {
        var rect = toScreen(item.ScreenRect);
        if (rect.Width <= 0f || rect.Height <= 0f || UiPaint.IsOutside(rect, m_Width, m_Height))
        {
            return;
        }

        var grey = ReferenceEquals(image.Material, UiMaterial.Desaturated);
        var pressed = image.SceneObject.GetComponent<Button>() is { IsPressed: true };
        var sprite = image.Sprite;
        if (sprite is null)
        {
            drawBox(rect, UiPaint.CornerPixels(image, item), UiPaint.Shade(image.Color, item.Alpha, grey, pressed));
            return;
        }

        if (m_Sprites.TryGet(sprite, out var texture))
        {
            var alpha = item.Alpha * (sprite.Silhouette ? SpriteTextures.SilhouetteColor.A / 255f : 1f);
            drawPicture(texture, image.PreserveAspect ? UiPaint.Fit(rect, sprite.AspectRatio) : rect, image.Color, alpha, grey);
            return;
        }

        if (sprite.Tint is { } tint)
        {
            drawBox(rect, UiPaint.CornerPixels(image, item), UiPaint.Shade(UiPaint.Multiply(tint, image.Color), item.Alpha * (tint.A / 255f), grey, pressed));
        }
    }

    private void drawPicture(Texture2D texture, Rectangle rect, Rgba color, float alpha, bool grey)
    {
        // Render textures come out upside down: read the source from the bottom up.
        var source = new Rectangle(0f, 0f, texture.Width, -texture.Height);
        var a = Math.Clamp(alpha, 0f, 1f);
        var tint = new Color((byte)(color.R * a), (byte)(color.G * a), (byte)(color.B * a), (byte)MathF.Round(a * 255f));
        m_Target.Picture(texture, source, rect, tint, grey);
    }

    private void drawText(Text text, in UiDrawItem item)
    {
        var rect = toScreen(item.ScreenRect);
        var pixelsPerUnit = item.Canvas.ScaleFactor * MathF.Abs(item.Scale.Y);
        var outline = text.Outline;
        if (rect.Width <= 0f || pixelsPerUnit <= 0f || UiPaint.IsTextOutside(rect, text.FontSize * pixelsPerUnit, outline is not null, m_Width, m_Height))
        {
            return;
        }

        var font = text.Bold ? m_Bold! : m_Regular!;
        var encoded = encodedOf(text, item.Value, font);
        if (encoded.Length == 0)
        {
            return;
        }

        // Shrink to the rectangle, but not below the smallest size the text allows; or, where it may, break it in two.
        var fit = TextFit.Choose(encoded.WidthPerPixel, encoded.TwoLinesWidthPerPixel, text.MaxLines >= 2, text.FontSize * pixelsPerUnit, MathF.Min(text.MinFontSize, text.FontSize) * pixelsPerUnit, rect.Width, rect.Height);
        var size = fit.Size;
        var width = encoded.WidthPerPixel * size;
        if (size < 1f)
        {
            return;
        }

        if (fit.TwoLines)
        {
            drawTwoLines(text, item, font, encoded, rect, size);
            return;
        }

        var x = text.Alignment switch
        {
            TextAlignment.Left => rect.X,
            TextAlignment.Right => rect.X + rect.Width - width,
            _ => rect.X + ((rect.Width - width) * 0.5f),
        };
        var position = new Vector2(x, rect.Y + ((rect.Height - size) * 0.5f));
        var spacing = size * font.SpacingPerPixel;
        var grey = ReferenceEquals(text.Material, UiMaterial.Desaturated);
        var outlineWidth = UiPaint.OutlineWidth(size);
        var fill = UiPaint.Shade(text.Color, item.Alpha, grey, pressed: false);
        var outlineColor = outline is { } o ? UiPaint.Shade(o, item.Alpha * (o.A / 255f), grey, pressed: false) : default;
        TextPicture picture = default;
        var pictured = false;
        if (outline is not null)
        {
            // On whole pixels, so the picture lands texel on pixel, and the glyph by glyph way lands alike.
            position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
            pictured = UsePictures && findPicture(font, encoded, size, out picture);
        }

        // Still too wide at the smallest size: cut it off at the rectangle's sides. A text of several lines
        // (line breaks in it) keeps every line, as it is drawn when it fits: only what runs past a side is cut.
        var clip = width > rect.Width + 0.5f;
        if (clip)
        {
            var margin = outline is null ? 0f : outlineWidth;
            var breaks = encoded.Bytes.AsSpan(0, encoded.Length).Count((byte)'\n');
            var height = size + (breaks * (size + LineSpacing));
            m_Target.BeginClip((int)MathF.Floor(rect.X), (int)MathF.Floor(position.Y - margin), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(height + (2f * margin)));
        }

        if (pictured)
        {
            m_Target.TextPicture(m_Pictures!.Texture, picture.Source, picture.Destination(position), fill, TextPictures.OutlineCode(outlineColor));
        }
        else
        {
            m_Target.Text(font.Font, encoded.Bytes.AsSpan(0, encoded.Length + 1), position, size, spacing, fill, outline is null ? null : outlineColor, outlineWidth);
        }

        if (clip)
        {
            m_Target.EndClip();
        }
    }

    /// <summary>What the text says, encoded: its own value, or a string drawn in its look (the same string, encoded once).</summary>
    private EncodedText encodedOf(Text text, string? value, UiFont font)
    {
        if (value is not null)
        {
            if (!m_Strings.TryGetValue(value, out var said))
            {
                said = new EncodedText();
                m_Strings.Add(value, said);
            }

            said.Refresh(value, font);
            return said;
        }

        if (!m_Texts.TryGetValue(text, out var encoded))
        {
            encoded = new EncodedText();
            m_Texts.Add(text, encoded);
        }

        encoded.Refresh(text, font);
        return encoded;
    }

    private void drawTwoLines(Text text, in UiDrawItem item, UiFont font, EncodedText encoded, Rectangle rect, float size)
    {
        var outline = text.Outline;
        var grey = ReferenceEquals(text.Material, UiMaterial.Desaturated);
        var outlineWidth = UiPaint.OutlineWidth(size);
        var fill = UiPaint.Shade(text.Color, item.Alpha, grey, pressed: false);
        var outlineColor = outline is { } o ? UiPaint.Shade(o, item.Alpha * (o.A / 255f), grey, pressed: false) : default;
        var step = size * TextFit.LineStep;
        var top = rect.Y + ((rect.Height - (size + step)) * 0.5f);
        for (var line = 0; line < 2; line++)
        {
            var start = line == 0 ? 0 : encoded.SecondStart;
            var length = line == 0 ? encoded.FirstLength : encoded.SecondLength;
            var width = (line == 0 ? encoded.FirstWidthPerPixel : encoded.SecondWidthPerPixel) * size;
            var x = text.Alignment switch
            {
                TextAlignment.Left => rect.X,
                TextAlignment.Right => rect.X + rect.Width - width,
                _ => rect.X + ((rect.Width - width) * 0.5f),
            };
            var position = new Vector2(x, top + (line * step));
            if (outline is not null)
            {
                position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
                var utf8 = new ArraySegment<byte>(encoded.Lines, start, length);
                if (UsePictures && (m_Pictures!.TryFind(font, utf8, size, out var picture) || makePicture(font, utf8, size, out picture)))
                {
                    m_Target.TextPicture(m_Pictures!.Texture, picture.Source, picture.Destination(position), fill, TextPictures.OutlineCode(outlineColor));
                    continue;
                }
            }

            m_Target.Text(font.Font, encoded.Lines.AsSpan(start, length + 1), position, size, size * font.SpacingPerPixel, fill, outline is null ? null : outlineColor, outlineWidth);
        }
    }

    private bool makePicture(UiFont font, ArraySegment<byte> utf8, float size, out TextPicture picture)
    {
        m_Target.Flush();
        return m_Pictures!.TryMake(font, utf8, size, out picture);
    }

    /// <summary>The text's picture, made now if it has none yet; false when it cannot have one.</summary>
    private bool findPicture(UiFont font, EncodedText encoded, float size, out TextPicture picture)
    {
        var utf8 = new ArraySegment<byte>(encoded.Bytes, 0, encoded.Length);
        if (m_Pictures!.TryFind(font, utf8, size, out picture))
        {
            return true;
        }

        // Making one draws into the atlas, so the pictures batched so far go out first.
        m_Target.Flush();
        return m_Pictures.TryMake(font, utf8, size, out picture);
    }

    private void drawBox(Rectangle rect, float radius, Color color)
    {
        var shortest = MathF.Min(rect.Width, rect.Height);
        if (radius < 0.5f || shortest <= 0f)
        {
            m_Target.Box(rect, color);
            return;
        }

        // raylib wants the radius as a share of half the shorter side.
        m_Target.RoundedBox(rect, MathF.Min(1f, 2f * radius / shortest), color);
    }

    /// <summary>The interface's pixels count up from the bottom; raylib's from the top.</summary>
    private Rectangle toScreen(RectF r) => new(r.X, m_Height - r.YMax, r.Width, r.Height);

}
