using System.Numerics;
using Munchyard.Desktop.Ui;
using Munchyard.Engine.Scene;
using Raylib_cs;

namespace Munchyard.Bench;

/// <summary>
/// The interface's draws of one frame (boxes, pictures of models, text, outlined text from its
/// picture, clipping), worked out once by the game's interface renderer's own walk and kept as plain
/// arrays: the text as UTF-8 in one buffer. Replay issues them to the window with no tree walk, no
/// layout and no text upkeep.
/// </summary>
/// <remarks>
/// It records through the game's own interface renderer, so the replay draws from the very fonts,
/// text pictures and model pictures the game draws from. A second renderer of its own would hold
/// copies of them all, and the software rasteriser, reading textures the game's frame never touches,
/// made the replay slower than the game (0.88 to 0.93 of it), so it could not show an overhead.
/// </remarks>
internal sealed class RecordedInterface : IUiDrawTarget
{
    private readonly UiRenderer m_Renderer;
    private readonly List<Op> m_Ops = new(256);
    private RaylibUiTarget? m_Window;
    private byte[] m_Text = new byte[1024];
    private int m_TextLength;
    private Op[] m_OpArray = [];

    /// <param name="game">The game's interface renderer; it stays the game's to dispose.</param>
    public RecordedInterface(UiRenderer game) => m_Renderer = game;

    /// <summary>Raylib draw calls in the recorded interface (each outline copy of a text drawn glyph by glyph counts).</summary>
    public int DrawCount { get; private set; }

    /// <summary>Works out what the interface of <paramref name="scene"/> draws now. Needs the window (pictures are made on first sight).</summary>
    public void Record(Scene scene, int width, int height)
    {
        m_Ops.Clear();
        m_TextLength = 0;
        DrawCount = 0;
        m_Renderer.Walk(scene, width, height, this);
        m_OpArray = m_Ops.ToArray();
    }

    /// <summary>Issues the recorded draws. Call between BeginDrawing and EndDrawing, after the 3D pass.</summary>
    public void Replay()
    {
        var window = m_Window ??= m_Renderer.Window ?? throw new InvalidOperationException("record a frame before replaying it");
        var ops = m_OpArray;
        for (var i = 0; i < ops.Length; i++)
        {
            ref readonly var op = ref ops[i];
            switch (op.Kind)
            {
                case OpKind.Box:
                    window.Box(op.Rect, op.Color);
                    break;
                case OpKind.RoundedBox:
                    window.RoundedBox(op.Rect, op.Size, op.Color);
                    break;
                case OpKind.Picture:
                    window.Picture(op.Texture, op.Source, op.Rect, op.Color, op.Grey);
                    break;
                case OpKind.Text:
                    window.Text(op.Font, m_Text.AsSpan(op.TextStart, op.TextLength), new Vector2(op.Rect.X, op.Rect.Y), op.Size, op.Spacing, op.Color, op.HasOutline ? op.OutlineColor : null, op.Rect.Width);
                    break;
                case OpKind.TextPicture:
                    window.TextPicture(op.Texture, op.Source, op.Rect, op.Color, op.Outline);
                    break;
                case OpKind.BeginClip:
                    window.BeginClip((int)op.Rect.X, (int)op.Rect.Y, (int)op.Rect.Width, (int)op.Rect.Height);
                    break;
                case OpKind.EndClip:
                    window.EndClip();
                    break;
            }
        }

        window.Flush();
    }

    void IUiDrawTarget.Box(Rectangle rect, Color color) => add(new Op { Kind = OpKind.Box, Rect = rect, Color = color }, 1);

    void IUiDrawTarget.RoundedBox(Rectangle rect, float roundness, Color color) =>
        add(new Op { Kind = OpKind.RoundedBox, Rect = rect, Size = roundness, Color = color }, 1);

    void IUiDrawTarget.Picture(Texture2D texture, Rectangle source, Rectangle rect, Color tint, bool grey) =>
        add(new Op { Kind = OpKind.Picture, Texture = texture, Source = source, Rect = rect, Color = tint, Grey = grey }, 1);

    void IUiDrawTarget.Text(Font font, ReadOnlySpan<byte> utf8, Vector2 position, float size, float spacing, Color fill, Color? outline, float outlineWidth)
    {
        if (m_Text.Length < m_TextLength + utf8.Length)
        {
            Array.Resize(ref m_Text, Math.Max(m_TextLength + utf8.Length, m_Text.Length * 2));
        }

        var start = m_TextLength;
        utf8.CopyTo(m_Text.AsSpan(start));
        m_TextLength += utf8.Length;
        add(
            new Op
            {
                Kind = OpKind.Text,
                Font = font,
                TextStart = start,
                TextLength = utf8.Length,
                // The outline's width rides in the rectangle's width.
                Rect = new Rectangle(position.X, position.Y, outlineWidth, 0f),
                Size = size,
                Spacing = spacing,
                Color = fill,
                HasOutline = outline.HasValue,
                OutlineColor = outline.GetValueOrDefault(),
            },
            outline.HasValue ? UiPaint.OutlineDirections.Length + 1 : 1);
    }

    void IUiDrawTarget.TextPicture(Texture2D atlas, Rectangle source, Rectangle destination, Color fill, Vector3 outlineCode) =>
        add(new Op { Kind = OpKind.TextPicture, Texture = atlas, Source = source, Rect = destination, Color = fill, Outline = outlineCode }, 1);

    void IUiDrawTarget.BeginClip(int x, int y, int width, int height) => add(new Op { Kind = OpKind.BeginClip, Rect = new Rectangle(x, y, width, height) }, 0);

    void IUiDrawTarget.EndClip() => add(new Op { Kind = OpKind.EndClip }, 0);

    // Recording draws nothing, so nothing is held back.
    void IUiDrawTarget.Flush()
    {
    }

    private void add(in Op op, int draws)
    {
        m_Ops.Add(op);
        DrawCount += draws;
    }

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
        public int TextLength;
        public bool HasOutline;
        public Color OutlineColor;
        public Vector3 Outline;
    }
}
