using System.Numerics;
using Munchyard.Engine.Tweening;

namespace Munchyard.Engine.UI;

/// <summary>
/// Short texts that each fade in, rise and fade out, kept as plain values in one array: a flight
/// stores where it starts and ends and when it started, and where it stands is worked out when it is
/// drawn, so nothing is written while it flies. Each is drawn in <see cref="Look"/>'s face, size and
/// colours, on this object's rectangle moved to its point and scaled. A flight ends, and its
/// completion is called, in the first tween update at or after its end, as a fade in, a local y move
/// inserted at 0 and a fade out appended in a sequence would. Every flight has the same times, so they
/// end in the order they started.
/// </summary>
public sealed class RisingTexts : Graphic
{
    private Flight[] m_Flights = new Flight[16];

    // A ring in start order: the oldest at the head.
    private int m_Head;
    private int m_Count;
    private bool m_Followed;

    public RisingTexts() => RaycastTarget = false;

    /// <summary>The face, size and colours every text is drawn in; it is not drawn itself.</summary>
    public Text? Look { get; set; }

    /// <summary>How long a text rises; it fades in over <see cref="FadeSeconds"/> meanwhile.</summary>
    public float RiseSeconds { get; set; } = 0.5f;

    /// <summary>How long a text fades in, and how long it fades out once the rise is over.</summary>
    public float FadeSeconds { get; set; } = 0.15f;

    /// <summary>Texts in the air.</summary>
    public int Count => m_Count;

    /// <summary>How many the array holds before it grows: the most ever in the air at once, rounded up.</summary>
    public int Capacity => m_Flights.Length;

    /// <summary>
    /// Starts a text at <paramref name="at"/> (its local position under this object's parent), rising
    /// to the local y <paramref name="toY"/>, drawn at <paramref name="scale"/> (0 hides it, as a text
    /// moved away with its level: it still ends on time).
    /// </summary>
    public void Launch(string text, Vector2 at, float toY, float scale, Action? onComplete)
    {
        if (!m_Followed && Scene is { } scene)
        {
            scene.Tweens.Follow(this);
            m_Followed = true;
        }

        if (m_Count == m_Flights.Length)
        {
            grow();
        }

        var rise = Math.Max(0f, RiseSeconds);
        var fade = Math.Max(0f, FadeSeconds);
        m_Flights[(m_Head + m_Count) % m_Flights.Length] = new Flight
        {
            Text = text,
            OnComplete = onComplete,
            Start = Scene?.TimeAsDouble ?? 0d,
            End = (double)Math.Max(fade, rise) + fade,
            X = at.X,
            FromY = at.Y,
            ToY = toY,
            Scale = scale,
        };
        m_Count++;
    }

    /// <summary>The text of the <paramref name="index"/>th flight in the air, the oldest first.</summary>
    public string TextAt(int index) => at(index).Text;

    /// <summary>The scale the <paramref name="index"/>th flight is drawn at.</summary>
    public float ScaleAt(int index) => at(index).Scale;

    /// <summary>Where the <paramref name="index"/>th flight stands now, as a local position under this object's parent.</summary>
    public Vector2 PositionAt(int index) => positionOf(at(index), now());

    /// <summary>The <paramref name="index"/>th flight's own alpha now.</summary>
    public float AlphaAt(int index) => alphaOf(at(index), now());

    /// <summary>Hides every text in the air; each still ends, and calls its completion, on time.</summary>
    public void HideAll()
    {
        for (var i = 0; i < m_Count; i++)
        {
            m_Flights[(m_Head + i) % m_Flights.Length].Scale = 0f;
        }
    }

    /// <summary>
    /// Ends the flights that are over at <paramref name="now"/>, oldest first, calling each completion
    /// once its flight has left the array. A completion may launch new flights.
    /// </summary>
    internal void EndDue(double now)
    {
        while (m_Count > 0)
        {
            ref var f = ref m_Flights[m_Head];
            if (now - f.Start + Tween.TimeEpsilon < f.End)
            {
                return;
            }

            var callback = f.OnComplete;
            f = default;
            m_Head = (m_Head + 1) % m_Flights.Length;
            m_Count--;
            TweenRunner.Invoke(callback);
        }
    }

    /// <summary>Adds a draw item for each text in the air, newest first, so the oldest is drawn on top.</summary>
    internal void AppendDrawItems(Canvas canvas, in UiFrame frame, float alpha, bool interactable, List<UiDrawItem> items)
    {
        if (Look is not { } look)
        {
            return;
        }

        var time = now();
        for (var i = m_Count - 1; i >= 0; i--)
        {
            ref readonly var f = ref m_Flights[(m_Head + i) % m_Flights.Length];
            if (f.Scale == 0f)
            {
                continue;
            }

            var own = alphaOf(f, time);
            var place = new UiFrame(frame.Pivot + (frame.Scale * positionOf(f, time)), frame.Scale * f.Scale, frame.Size, frame.PivotNormalized);
            items.Add(new UiDrawItem(look, canvas, place.Rect, place.Scale, own * Alpha * alpha, interactable, f.Text));
        }
    }

    private double now() => Scene?.TimeAsDouble ?? 0d;

    private ref readonly Flight at(int index)
    {
        if ((uint)index >= (uint)m_Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"{m_Count} texts in the air");
        }

        return ref m_Flights[(m_Head + index) % m_Flights.Length];
    }

    // The same sums a tween's rise and fades make at this time, so a text stands where they would put it.
    private Vector2 positionOf(in Flight f, double time)
    {
        var local = time - f.Start;
        var rise = Math.Max(0f, RiseSeconds);
        var y = local + Tween.TimeEpsilon >= rise ? f.ToY : f.FromY + ((f.ToY - f.FromY) * Easing.Linear((float)(local / rise)));
        return new Vector2(f.X, y);
    }

    private float alphaOf(in Flight f, double time)
    {
        var local = time - f.Start;
        var late = local + Tween.TimeEpsilon;
        var fade = Math.Max(0f, FadeSeconds);
        var fadeOutStart = Math.Max(fade, Math.Max(0f, RiseSeconds));
        if (late < fade)
        {
            return Math.Clamp(Easing.Linear((float)(local / fade)), 0f, 1f);
        }

        if (late < fadeOutStart)
        {
            return 1f;
        }

        var into = Math.Max(0, local - fadeOutStart);
        return into + Tween.TimeEpsilon >= fade ? 0f : Math.Clamp(1f - Easing.Linear((float)(into / fade)), 0f, 1f);
    }

    private void grow()
    {
        var bigger = new Flight[m_Flights.Length * 2];
        for (var i = 0; i < m_Count; i++)
        {
            bigger[i] = m_Flights[(m_Head + i) % m_Flights.Length];
        }

        m_Flights = bigger;
        m_Head = 0;
    }

    private struct Flight
    {
        public string Text;
        public Action? OnComplete;
        public double Start;
        public double End;
        public float X;
        public float FromY;
        public float ToY;
        public float Scale;
    }
}
