using System.Numerics;
using Munchyard.Engine.Events;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>
/// The keyboard's and the pad's place in the interface, one per scene. Any button a press at its
/// centre would reach is a stop, so whatever a card shows can be focused and nothing a dim covers
/// can. Stops go in reading order (rows top to bottom, each left to right). The ring hides after a
/// pointer press and shows again with the next move; when its button goes (a card opens or closes
/// over it) it falls back to the last one still reachable, else the first.
/// </summary>
public sealed class FocusRing
{
    private const int HistoryLength = 8;

    private readonly Button?[] m_History = new Button?[HistoryLength];
    private Button[] m_Stops = new Button[32];
    private RectF[] m_Rects = new RectF[32];
    private int m_Count;
    private Scene.Scene? m_Scene;
    private Button? m_Focused;

    /// <summary>The ring of the scene.</summary>
    public static FocusRing Of(Scene.Scene scene)
    {
        var ring = scene.Local<FocusRing>();
        ring.m_Scene ??= scene;
        return ring;
    }

    /// <summary>The button the ring is on, or none.</summary>
    public Button? Focused => m_Focused;

    /// <summary>Whether the ring is drawn: from a key or pad move to the next pointer press.</summary>
    public bool Shown { get; private set; }

    /// <summary>The ring went to another button while shown, by a move or because its button went.</summary>
    public ListenerEvent<Button> Moved { get; } = new();

    /// <summary>Once a frame, after the pointer is read: a press hides the ring, a lost button is replaced.</summary>
    public void Update()
    {
        if (!Shown)
        {
            return;
        }

        if (m_Scene!.Pointer.PressedThisFrame)
        {
            Shown = false;
            return;
        }

        if (m_Focused is null || !IsReachable(m_Focused))
        {
            recover();
        }
    }

    /// <summary>Tab (+1) and Shift+Tab (-1): the next or previous stop in reading order, round the ends.</summary>
    public void Step(int by)
    {
        if (!show())
        {
            return;
        }

        collect();
        if (m_Count == 0)
        {
            return;
        }

        var at = indexOf(m_Focused);
        focus(m_Stops[at < 0 ? (by > 0 ? 0 : m_Count - 1) : (((at + by) % m_Count) + m_Count) % m_Count]);
    }

    /// <summary>An arrow: the nearest stop that way, weighing distance across twice; none that way keeps the ring still.</summary>
    public void Move(FocusDirection direction)
    {
        if (!show())
        {
            return;
        }

        collect();
        var at = indexOf(m_Focused);
        if (at < 0)
        {
            return;
        }

        var from = centre(m_Rects[at]);
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < m_Count; i++)
        {
            var d = centre(m_Rects[i]) - from;
            var (along, across) = direction switch
            {
                FocusDirection.Right => (d.X, d.Y),
                FocusDirection.Left => (-d.X, d.Y),
                FocusDirection.Up => (d.Y, d.X),
                _ => (-d.Y, d.X),
            };

            // A pixel's slack: stops in one column or row do not count as beside each other.
            if (i == at || along < 1f)
            {
                continue;
            }

            var score = along + (2f * MathF.Abs(across));
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        if (best >= 0)
        {
            focus(m_Stops[best]);
        }
    }

    /// <summary>Enter, Space or the pad's A: presses the focused button as a click at its centre would. Hidden, it only shows the ring.</summary>
    public void Press()
    {
        if (show() && m_Focused is not null && IsReachable(m_Focused))
        {
            EventSystem.GetCurrent(m_Scene!)?.ClickByKey(m_Focused);
        }
    }

    /// <summary>Hides the ring, as a pointer press does.</summary>
    public void Hide() => Shown = false;

    /// <summary>Where the ring is drawn, in screen pixels from the bottom-left corner; false while hidden or on nothing.</summary>
    public bool TryGetScreenRect(out RectF rect)
    {
        rect = default;
        if (!Shown || m_Focused is null || UiTree.GetCanvas(m_Focused.SceneObject) is not { } canvas)
        {
            return false;
        }

        rect = canvas.CanvasToScreen(UiTree.GetCanvasRect(m_Focused.Transform));
        return rect.Width > 0f && rect.Height > 0f;
    }

    /// <summary>Whether a press at the button's centre lands on it now: shown, inside the window, under no dim or card.</summary>
    public bool IsReachable(Button button) => rectIfReachable(button, out _);

    /// <summary>The stops now, in reading order, into <paramref name="into"/>.</summary>
    public void CollectStops(List<Button> into)
    {
        into.Clear();
        collect();
        for (var i = 0; i < m_Count; i++)
        {
            into.Add(m_Stops[i]);
        }
    }

    private bool rectIfReachable(Button button, out RectF rect)
    {
        rect = default;
        var scene = m_Scene!;
        if (!button.IsActiveAndEnabled || !UiTree.IsInteractable(button.SceneObject) || UiTree.GetGroupAlpha(button.SceneObject) <= 0f
            || UiTree.GetCanvas(button.SceneObject) is not { } canvas)
        {
            return false;
        }

        rect = canvas.CanvasToScreen(UiTree.GetCanvasRect(button.Transform));
        var c = centre(rect);
        if (rect.Width <= 0f || rect.Height <= 0f || c.X < 0f || c.Y < 0f || c.X >= scene.Screen.Width || c.Y >= scene.Screen.Height)
        {
            return false;
        }

        return UiTree.Raycast(scene, c, out var hit) && EventSystem.FindButton(hit.Graphic.SceneObject) == button;
    }

    // A hidden ring comes back where it was, if that is still there, before any move.
    private bool show()
    {
        if (Shown)
        {
            return true;
        }

        Shown = true;
        if (m_Focused is null || !IsReachable(m_Focused))
        {
            recover();
        }

        return false;
    }

    private void recover()
    {
        for (var i = HistoryLength - 1; i >= 0; i--)
        {
            if (m_History[i] is { } earlier && IsReachable(earlier))
            {
                focus(earlier);
                return;
            }
        }

        collect();
        m_Focused = null;
        if (m_Count > 0)
        {
            focus(m_Stops[0]);
        }
    }

    private void focus(Button button)
    {
        if (button == m_Focused)
        {
            return;
        }

        m_Focused = button;
        // The newest last; one already held moves up rather than take two places.
        var at = Array.IndexOf(m_History, button);
        var from = at >= 0 ? at : 0;
        Array.Copy(m_History, from + 1, m_History, from, HistoryLength - 1 - from);
        m_History[HistoryLength - 1] = button;
        Moved.Invoke(button);
    }

    private int indexOf(Button? button)
    {
        for (var i = 0; i < m_Count; i++)
        {
            if (m_Stops[i] == button)
            {
                return i;
            }
        }

        return -1;
    }

    private void collect()
    {
        m_Count = 0;
        var canvases = Canvas.GetLive(m_Scene!);
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsActiveAndEnabled)
            {
                walk(canvases[i].Transform, canvases[i]);
            }
        }

        order();
    }

    private void walk(Transform t, Canvas canvas)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy || (o.GetComponent<Canvas>() is { Enabled: true } own && own != canvas))
        {
            return;
        }

        if (o.GetComponent<Button>() is { } button && rectIfReachable(button, out var rect))
        {
            if (m_Count == m_Stops.Length)
            {
                Array.Resize(ref m_Stops, m_Count * 2);
                Array.Resize(ref m_Rects, m_Count * 2);
            }

            m_Stops[m_Count] = button;
            m_Rects[m_Count] = rect;
            m_Count++;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            walk(t.GetChild(i), canvas);
        }
    }

    // Highest top first; a stop whose middle lies within the height of its row's first joins that
    // row, and each row reads left to right.
    private void order()
    {
        sort(0, m_Count, byTop: true);
        var start = 0;
        while (start < m_Count)
        {
            var first = m_Rects[start];
            var end = start + 1;
            while (end < m_Count && m_Rects[end].CenterY >= first.Y)
            {
                end++;
            }

            sort(start, end, byTop: false);
            start = end;
        }
    }

    private void sort(int from, int to, bool byTop)
    {
        for (var i = from + 1; i < to; i++)
        {
            var stop = m_Stops[i];
            var rect = m_Rects[i];
            var j = i - 1;
            while (j >= from && (byTop ? m_Rects[j].YMax < rect.YMax : m_Rects[j].X > rect.X))
            {
                m_Stops[j + 1] = m_Stops[j];
                m_Rects[j + 1] = m_Rects[j];
                j--;
            }

            m_Stops[j + 1] = stop;
            m_Rects[j + 1] = rect;
        }
    }

    private static Vector2 centre(RectF r) => new(r.CenterX, r.CenterY);
}
