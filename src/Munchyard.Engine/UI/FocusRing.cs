using System.Numerics;
using Munchyard.Engine.Events;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>
/// The keyboard's and the pad's place in the interface, one per scene. Any button a press at its
/// centre would reach is a stop, and so is an element that answers a press itself (a card closed by
/// a tap on it), so whatever a card shows can be focused and nothing a dim covers can. Stops go in reading order (rows top to bottom, each left to right). The ring hides after a
/// pointer press and shows again with the next move. When its element goes (a card opens over it, or
/// the card it is on closes) it goes back to where it was before that card, else to the first stop.
/// </summary>
public sealed class FocusRing
{
    private const int LostLength = 8;

    // What the ring was on when a card came over it, the latest last: where it goes back to.
    private readonly Component?[] m_Lost = new Component?[LostLength];
    private int m_LostCount;
    private Component[] m_Stops = new Component[32];
    private RectF[] m_Rects = new RectF[32];
    private SceneObject?[] m_Frames = new SceneObject?[32];
    private int m_Count;
    private Scene.Scene? m_Scene;
    private Component? m_Focused;
    private SceneObject? m_Frame;

    /// <summary>The ring of the scene.</summary>
    public static FocusRing Of(Scene.Scene scene)
    {
        var ring = scene.Local<FocusRing>();
        ring.m_Scene ??= scene;
        return ring;
    }

    /// <summary>What the ring is on: a <see cref="Button"/> or an <see cref="IPointerDownHandler"/>, or none.</summary>
    public Component? Focused => m_Focused;

    /// <summary>The element the ring is drawn round, whose words say what is focused: the button, or the part of a card pressed.</summary>
    public SceneObject? FocusedElement
    {
        get
        {
            // Asked again each time: a card's panel is found only once it has grown under the press.
            if (m_Focused is not null && reach(m_Focused, out _, out var frame))
            {
                m_Frame = frame;
            }

            return m_Frame;
        }
    }

    /// <summary>Whether the ring is drawn: from a key or pad move to the next pointer press.</summary>
    public bool Shown { get; private set; }

    /// <summary>The ring went to another element while shown, by a move or because its button went.</summary>
    public ListenerEvent<SceneObject> Moved { get; } = new();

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
        if (show() && m_Focused is not null && reach(m_Focused, out var rect, out _))
        {
            EventSystem.GetCurrent(m_Scene!)?.ClickAt(centre(rect));
        }
    }

    /// <summary>Hides the ring, as a pointer press does.</summary>
    public void Hide() => Shown = false;

    /// <summary>Where the ring is drawn, in screen pixels from the bottom-left corner; false while hidden or on nothing.</summary>
    public bool TryGetScreenRect(out RectF rect)
    {
        rect = default;
        if (!Shown || m_Focused is null)
        {
            return false;
        }

        // Asked again each time: a card's panel is found only once it has grown under the press.
        if (reach(m_Focused, out rect, out var frame))
        {
            m_Frame = frame;
        }
        else if (m_Frame is not null && UiTree.GetCanvas(m_Frame) is { } canvas)
        {
            rect = canvas.CanvasToScreen(UiTree.GetCanvasRect(m_Frame.Transform));
        }

        return rect.Width > 0f && rect.Height > 0f;
    }

    /// <summary>Whether a press at the element's centre lands on it now: shown, inside the window, under no dim or card.</summary>
    public bool IsReachable(Component stop) => reach(stop, out _, out _);

    /// <summary>The elements the stops are drawn round now, in reading order, into <paramref name="into"/>.</summary>
    public void CollectStops(List<SceneObject> into)
    {
        into.Clear();
        collect();
        for (var i = 0; i < m_Count; i++)
        {
            into.Add(m_Frames[i]!);
        }
    }

    // Where a press on the stop lands (the centre of its own rectangle) and what the ring goes round:
    // a button itself, or the part of a pressed element's object that the press hits.
    private bool reach(Component stop, out RectF rect, out SceneObject frame)
    {
        rect = default;
        frame = stop.SceneObject;
        var scene = m_Scene!;
        var o = stop.SceneObject;
        if (!stop.IsActiveAndEnabled || !UiTree.IsInteractable(o) || UiTree.GetGroupAlpha(o) <= 0f || UiTree.GetCanvas(o) is not { } canvas)
        {
            return false;
        }

        rect = canvas.CanvasToScreen(UiTree.GetCanvasRect(stop.Transform));
        var c = centre(rect);
        if (rect.Width <= 0f || rect.Height <= 0f || c.X < 0f || c.Y < 0f || c.X >= scene.Screen.Width || c.Y >= scene.Screen.Height
            || !UiTree.Raycast(scene, c, out var hit))
        {
            return false;
        }

        var target = hit.Graphic.SceneObject;
        if (stop is Button)
        {
            return EventSystem.FindButton(target) == stop;
        }

        if (EventSystem.FindButton(target) is not null || EventSystem.FindPointerDownHandler(target) != stop)
        {
            return false;
        }

        // The outermost part under the press smaller than the whole: a card's panel, not the full-screen layer it grows in.
        var whole = rect.Width * rect.Height;
        for (var part = target.Transform; part != stop.Transform && part is not null; part = part.Parent)
        {
            if (UiTree.GetCanvas(part.SceneObject) is { } partCanvas)
            {
                var partRect = partCanvas.CanvasToScreen(UiTree.GetCanvasRect(part));
                if (partRect.Width * partRect.Height < whole * 0.98f)
                {
                    frame = part.SceneObject;
                }
            }
        }

        if (frame != o && UiTree.GetCanvas(frame) is { } frameCanvas)
        {
            rect = frameCanvas.CanvasToScreen(UiTree.GetCanvasRect(frame.Transform));
        }

        return true;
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
        if (m_Focused is not null)
        {
            keepLost(m_Focused);
        }

        for (var i = m_LostCount - 1; i >= 0; i--)
        {
            if (m_Lost[i] is { } earlier && IsReachable(earlier))
            {
                // What was lost after it lay on cards now gone.
                Array.Clear(m_Lost, i, m_LostCount - i);
                m_LostCount = i;
                focus(earlier);
                return;
            }
        }

        collect();
        m_Focused = null;
        m_Frame = null;
        if (m_Count > 0)
        {
            focus(m_Stops[0]);
        }
    }

    private void keepLost(Component stop)
    {
        var at = Array.IndexOf(m_Lost, stop, 0, m_LostCount);
        if (at >= 0)
        {
            Array.Copy(m_Lost, at + 1, m_Lost, at, m_LostCount - at - 1);
            m_LostCount--;
        }
        else if (m_LostCount == LostLength)
        {
            Array.Copy(m_Lost, 1, m_Lost, 0, LostLength - 1);
            m_LostCount--;
        }

        m_Lost[m_LostCount++] = stop;
    }

    private void focus(Component stop)
    {
        if (stop == m_Focused)
        {
            return;
        }

        reach(stop, out _, out var frame);
        m_Focused = stop;
        m_Frame = frame;
        Moved.Invoke(frame);
    }

    private int indexOf(Component? stop)
    {
        for (var i = 0; i < m_Count; i++)
        {
            if (m_Stops[i] == stop)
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

        for (var i = 0; i < o.ComponentCount; i++)
        {
            var c = o.GetComponentAt(i);
            if (c is Button or IPointerDownHandler && reach(c, out var rect, out var frame))
            {
                add(c, rect, frame);
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            walk(t.GetChild(i), canvas);
        }
    }

    private void add(Component stop, RectF rect, SceneObject frame)
    {
        if (m_Count == m_Stops.Length)
        {
            Array.Resize(ref m_Stops, m_Count * 2);
            Array.Resize(ref m_Rects, m_Count * 2);
            Array.Resize(ref m_Frames, m_Count * 2);
        }

        m_Stops[m_Count] = stop;
        m_Rects[m_Count] = rect;
        m_Frames[m_Count] = frame;
        m_Count++;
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
            var frame = m_Frames[i];
            var j = i - 1;
            while (j >= from && (byTop ? m_Rects[j].YMax < rect.YMax : m_Rects[j].X > rect.X))
            {
                m_Stops[j + 1] = m_Stops[j];
                m_Rects[j + 1] = m_Rects[j];
                m_Frames[j + 1] = m_Frames[j];
                j--;
            }

            m_Stops[j + 1] = stop;
            m_Rects[j + 1] = rect;
            m_Frames[j + 1] = frame;
        }
    }

    private static Vector2 centre(RectF r) => new(r.CenterX, r.CenterY);
}
