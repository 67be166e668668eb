using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// While the pad was the last thing used, its buttons' names on what they press: A on the focus ring,
/// LB and RB on the level arrows, B on the card on top. Its face loads on first use, so a game played
/// without a pad pays nothing for it.
/// </summary>
public sealed unsafe class PadGlyphs : IDisposable
{
    private static readonly byte[] s_A = "A\0"u8.ToArray();
    private static readonly byte[] s_B = "B\0"u8.ToArray();
    private static readonly byte[] s_LB = "LB\0"u8.ToArray();
    private static readonly byte[] s_RB = "RB\0"u8.ToArray();
    private static readonly Color s_Back = new(40, 32, 24, 235);
    private static readonly Color s_Word = new(255, 214, 64, 255);

    private UiFont? m_Font;
    private SmoothCorners? m_Corners;
    private PreviousLevelButton? m_Previous;
    private NextLevelButton? m_Next;
    private UIManager? m_Interface;
    private bool m_Found;
    private float m_Scale;
    private int m_Height;

    /// <summary>Draws the glyphs over the frame.</summary>
    public void Draw(Scene scene, int width, int height)
    {
        if (!m_Found)
        {
            m_Found = true;
            m_Previous = scene.FindFirstObjectByType<PreviousLevelButton>(includeInactive: true);
            m_Next = scene.FindFirstObjectByType<NextLevelButton>(includeInactive: true);
            m_Interface = scene.FindFirstObjectByType<UIManager>(includeInactive: true);
        }

        m_Font ??= UiFont.Load(FontFiles.Find(bold: true));
        m_Corners ??= new SmoothCorners();
        m_Scale = Math.Min(width / 540f, height / 960f);
        m_Height = height;
        var ring = FocusRing.Of(scene);
        if (ring.TryGetScreenRect(out var focused))
        {
            badge(s_A, new Vector2(focused.XMax, focused.Y));
        }

        arrow(ring, m_Previous?.ButtonComponent, s_LB);
        arrow(ring, m_Next?.ButtonComponent, s_RB);
        if (m_Interface?.Cards.Top is { motionTransform: { } motion } && panelOf(motion, width, height) is { } panel)
        {
            badge(s_B, new Vector2(panel.XMax, panel.YMax));
        }
    }

    public void Dispose()
    {
        m_Font?.Dispose();
        m_Corners?.Dispose();
    }

    private void arrow(FocusRing ring, Button? button, byte[] word)
    {
        if (button is not null && ring.IsReachable(button) && UiTree.GetCanvas(button.SceneObject) is { } canvas)
        {
            var r = canvas.CanvasToScreen(UiTree.GetCanvasRect(button.Transform));
            badge(word, new Vector2(r.CenterX, r.Y));
        }
    }

    // The card's panel: its animated part, or, where that fills the window, its largest child that does not.
    private static RectF? panelOf(Munchyard.Engine.Scene.Transform motion, int width, int height)
    {
        var whole = width * height * 0.98f;
        RectF? best = null;
        for (var i = -1; i < motion.ChildCount; i++)
        {
            var t = i < 0 ? motion : motion.GetChild(i);
            if (!t.SceneObject.ActiveInHierarchy || UiTree.GetCanvas(t.SceneObject) is not { } canvas)
            {
                continue;
            }

            var r = canvas.CanvasToScreen(UiTree.GetCanvasRect(t));
            var area = r.Width * r.Height;
            if (area > 0f && area < whole && (best is not { } b || area > b.Width * b.Height))
            {
                best = r;
                if (i < 0)
                {
                    return best;
                }
            }
        }

        return best;
    }

    /// <summary>A dark round chip with the word in the ring's yellow, centred on a point of the interface's bottom-up pixels.</summary>
    private void badge(byte[] word, Vector2 at)
    {
        var size = 22f * m_Scale;
        var spacing = size * m_Font!.SpacingPerPixel;
        fixed (byte* text = word)
        {
            var measured = Raylib.MeasureTextEx(m_Font.Font, (sbyte*)text, size, spacing);
            var h = size * 1.35f;
            var w = MathF.Max(h, measured.X + (size * 0.8f));
            var box = new Rectangle(at.X - (w / 2f), m_Height - at.Y - (h / 2f), w, h);
            m_Corners!.Draw(box, 0.5f, s_Back);
            Raylib.DrawTextEx(m_Font.Font, (sbyte*)text, new Vector2(box.X + ((w - measured.X) / 2f), box.Y + ((h - measured.Y) / 2f)), size, spacing, s_Word);
        }
    }
}
