using System.Numerics;
using System.Text;
using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Ui;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Raylib_cs;
using Image = Munchyard.Engine.UI.Image;

namespace Munchyard.Bench;

/// <summary>
/// The interface's draws of one frame (boxes, pictures of models, text, outlined text from its
/// picture, clipping), worked out once as the game's interface renderer lays them out, leaving out
/// what lies outside the window as it does, and kept as plain arrays: the text as UTF-8 in one
/// buffer, the pictures as textures made by the same code from the same models and texts. Replay
/// issues them with bare raylib calls, with no tree walk, no layout and no text upkeep.
/// </summary>
internal sealed class RecordedInterface : IDisposable
{

    private readonly List<UiDrawItem> m_Items = new(256);
    private readonly List<Op> m_Ops = new(256);
    private readonly SpriteTextures m_Sprites;
    private readonly UiFont m_Regular;
    private readonly UiFont m_Bold;
    private readonly GreyShader m_Grey;
    private readonly TextPictures m_Pictures;
    private byte[] m_Text = new byte[1024];
    private int m_TextLength;
    private Op[] m_OpArray = [];
    private int m_Width;
    private int m_Height;

    /// <param name="models">Draws the models that pictures show, as the game's interface renderer is given.</param>
    public RecordedInterface(SceneRenderer models)
    {
        m_Sprites = new SpriteTextures(models);
        // The faces the game's interface renderer picks: a real typeface for both where there is one.
        var regular = UiFont.Load(FontFiles.Find(bold: false));
        var bold = UiFont.Load(FontFiles.Find(bold: true));
        if (!bold.IsTrueType && regular.IsTrueType)
        {
            bold.Dispose();
            bold = regular;
        }
        else if (!regular.IsTrueType && bold.IsTrueType)
        {
            regular.Dispose();
            regular = bold;
        }

        m_Regular = regular;
        m_Bold = bold;

        m_Grey = new GreyShader();
        m_Pictures = new TextPictures();
    }

    /// <summary>Raylib draw calls in the recorded interface (each outline copy of a text drawn glyph by glyph counts).</summary>
    public int DrawCount { get; private set; }

    /// <summary>Works out what the interface of <paramref name="scene"/> draws now. Needs the window (pictures are made on first sight).</summary>
    public void Record(Scene scene, int width, int height)
    {
        m_Ops.Clear();
        m_TextLength = 0;
        DrawCount = 0;
        m_Width = width;
        m_Height = height;
        if (width > 0 && height > 0)
        {
            m_Pictures.BeginFrame();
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
                        recordImage(image, item);
                        break;
                    case Text text:
                        recordText(text, item);
                        break;
                }
            }
        }

        m_OpArray = m_Ops.ToArray();
    }

    /// <summary>Issues the recorded draws. Call between BeginDrawing and EndDrawing, after the 3D pass.</summary>
    public unsafe void Replay()
    {
        var ops = m_OpArray;
        var painting = false;
        fixed (byte* text = m_Text)
        {
            for (var i = 0; i < ops.Length; i++)
            {
                ref readonly var op = ref ops[i];
                // Text pictures share their shader and blending while one follows another, as the game draws them.
                if (painting && op.Kind is OpKind.Box or OpKind.RoundedBox or OpKind.Picture or OpKind.Text)
                {
                    Raylib.EndShaderMode();
                    Raylib.EndBlendMode();
                    painting = false;
                }

                switch (op.Kind)
                {
                    case OpKind.TextPicture:
                        if (!painting)
                        {
                            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                            Raylib.BeginShaderMode(m_Pictures.Shader);
                            painting = true;
                        }

                        TextPictures.DrawQuad(op.Texture, op.Source, op.Rect, op.Color, op.Outline);
                        break;
                    case OpKind.Box:
                        Raylib.DrawRectangleRec(op.Rect, op.Color);
                        break;
                    case OpKind.RoundedBox:
                        Raylib.DrawRectangleRounded(op.Rect, op.Size, 0, op.Color);
                        break;
                    case OpKind.Picture:
                        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
                        if (op.Grey)
                        {
                            Raylib.BeginShaderMode(m_Grey.Shader);
                        }

                        Raylib.DrawTexturePro(op.Texture, op.Source, op.Rect, Vector2.Zero, 0f, op.Color);
                        if (op.Grey)
                        {
                            Raylib.EndShaderMode();
                        }

                        Raylib.EndBlendMode();
                        break;
                    case OpKind.Text:
                        Raylib.DrawTextEx(op.Font, (sbyte*)(text + op.TextStart), new Vector2(op.Rect.X, op.Rect.Y), op.Size, op.Spacing, op.Color);
                        break;
                    case OpKind.BeginClip:
                        Raylib.BeginScissorMode((int)op.Rect.X, (int)op.Rect.Y, (int)op.Rect.Width, (int)op.Rect.Height);
                        break;
                    case OpKind.EndClip:
                        Raylib.EndScissorMode();
                        break;
                }
            }
        }

        if (painting)
        {
            Raylib.EndShaderMode();
            Raylib.EndBlendMode();
        }
    }

    public void Dispose()
    {
        m_Sprites.Dispose();
        m_Grey.Dispose();
        m_Pictures.Dispose();
        if (!ReferenceEquals(m_Bold, m_Regular))
        {
            m_Bold.Dispose();
        }

        m_Regular.Dispose();
    }

    private void recordImage(Image image, in UiDrawItem item)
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
            addBox(rect, UiPaint.CornerPixels(image, item), UiPaint.Shade(image.Color, item.Alpha, grey, pressed));
            return;
        }

        if (m_Sprites.TryGet(sprite, out var texture))
        {
            var alpha = Math.Clamp(item.Alpha * (sprite.Silhouette ? SpriteTextures.SilhouetteColor.A / 255f : 1f), 0f, 1f);
            var c = image.Color;
            var tint = new Color((byte)(c.R * alpha), (byte)(c.G * alpha), (byte)(c.B * alpha), (byte)MathF.Round(alpha * 255f));
            add(new Op
            {
                Kind = OpKind.Picture,
                Texture = texture,
                // Render textures come out upside down.
                Source = new Rectangle(0f, 0f, texture.Width, -texture.Height),
                Rect = image.PreserveAspect ? UiPaint.Fit(rect, sprite.AspectRatio) : rect,
                Color = tint,
                Grey = grey,
            });
            return;
        }

        if (sprite.Tint is { } t)
        {
            addBox(rect, UiPaint.CornerPixels(image, item), UiPaint.Shade(UiPaint.Multiply(t, image.Color), item.Alpha * (t.A / 255f), grey, pressed));
        }
    }

    private unsafe void recordText(Text text, in UiDrawItem item)
    {
        var rect = toScreen(item.ScreenRect);
        var pixelsPerUnit = item.Canvas.ScaleFactor * MathF.Abs(item.Scale.Y);
        var outline = text.Outline;
        if (rect.Width <= 0f || pixelsPerUnit <= 0f || UiPaint.IsTextOutside(rect, text.FontSize * pixelsPerUnit, outline is not null, m_Width, m_Height))
        {
            return;
        }

        var font = text.Bold ? m_Bold : m_Regular;
        var chars = text.Chars;
        var count = Encoding.UTF8.GetByteCount(chars);
        if (count == 0)
        {
            return;
        }

        if (m_Text.Length < m_TextLength + count + 1)
        {
            Array.Resize(ref m_Text, Math.Max(m_TextLength + count + 1, m_Text.Length * 2));
        }

        var start = m_TextLength;
        Encoding.UTF8.GetBytes(chars, m_Text.AsSpan(start));
        m_Text[start + count] = 0;

        var baseSize = (float)font.Font.BaseSize;
        float widthPerPixel;
        fixed (byte* p = &m_Text[start])
        {
            widthPerPixel = Raylib.MeasureTextEx(font.Font, (sbyte*)p, baseSize, baseSize * font.SpacingPerPixel).X / baseSize;
        }

        var size = text.FontSize * pixelsPerUnit;
        var width = widthPerPixel * size;
        if (width > rect.Width)
        {
            var smallest = MathF.Min(text.MinFontSize, text.FontSize) * pixelsPerUnit;
            size = MathF.Max(smallest, rect.Width / widthPerPixel);
            width = widthPerPixel * size;
        }

        if (size < 1f)
        {
            return;
        }

        m_TextLength = start + count + 1;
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
        TextPicture picture = default;
        var pictured = false;
        if (outline is not null)
        {
            position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
            var utf8 = new ArraySegment<byte>(m_Text, start, count);
            pictured = m_Pictures.TryFind(font, utf8, size, out picture) || m_Pictures.TryMake(font, utf8, size, out picture);
        }

        var clip = width > rect.Width + 0.5f;
        if (clip)
        {
            var margin = outline is null ? 0f : outlineWidth;
            add(new Op
            {
                Kind = OpKind.BeginClip,
                Rect = new Rectangle(MathF.Floor(rect.X), MathF.Floor(position.Y - margin), MathF.Ceiling(rect.Width), MathF.Ceiling(size + (2f * margin))),
            });
        }

        var outlineColor = outline is { } o ? UiPaint.Shade(o, item.Alpha * (o.A / 255f), grey, pressed: false) : default;
        if (pictured)
        {
            add(new Op
            {
                Kind = OpKind.TextPicture,
                Texture = m_Pictures.Texture,
                Source = picture.Source,
                Rect = picture.Destination(position),
                Color = fill,
                Outline = TextPictures.OutlineCode(outlineColor),
            });
        }
        else
        {
            if (outline is not null)
            {
                for (var i = 0; i < UiPaint.OutlineDirections.Length; i++)
                {
                    addText(font, start, position + (UiPaint.OutlineDirections[i] * outlineWidth), size, spacing, outlineColor);
                }
            }

            addText(font, start, position, size, spacing, fill);
        }

        if (clip)
        {
            add(new Op { Kind = OpKind.EndClip });
        }
    }

    private void addText(UiFont font, int start, Vector2 position, float size, float spacing, Color color) =>
        add(new Op { Kind = OpKind.Text, Font = font.Font, TextStart = start, Rect = new Rectangle(position.X, position.Y, 0f, 0f), Size = size, Spacing = spacing, Color = color });

    private void addBox(Rectangle rect, float radius, Color color)
    {
        var shortest = MathF.Min(rect.Width, rect.Height);
        if (radius < 0.5f || shortest <= 0f)
        {
            add(new Op { Kind = OpKind.Box, Rect = rect, Color = color });
        }
        else
        {
            add(new Op { Kind = OpKind.RoundedBox, Rect = rect, Size = MathF.Min(1f, 2f * radius / shortest), Color = color });
        }
    }

    private void add(Op op)
    {
        m_Ops.Add(op);
        if (op.Kind is OpKind.Box or OpKind.RoundedBox or OpKind.Picture or OpKind.Text or OpKind.TextPicture)
        {
            DrawCount++;
        }
    }

    private Rectangle toScreen(RectF r) => new(r.X, m_Height - r.YMax, r.Width, r.Height);

    private enum OpKind
    {
        Box,
        RoundedBox,
        Picture,
        Text,
        TextPicture,
        BeginClip,
        EndClip,
    }

    /// <summary>One recorded call; the fields a kind does not use stay default.</summary>
    private struct Op
    {
        public OpKind Kind;
        public Rectangle Rect;
        public Color Color;
        public float Size;
        public float Spacing;
        public bool Grey;
        public Texture2D Texture;
        public Rectangle Source;
        public Font Font;
        public int TextStart;
        public Vector3 Outline;
    }
}
