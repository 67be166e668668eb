using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tweening;

/// <summary>
/// Floating elements in flight, kept as plain values in one array in the order they were made: each
/// fades in, moves its local y up, and fades out once the rise is over. The values and the frame
/// each one ends in are those of a sequence of a fade in, a local y move inserted at 0 and a fade
/// out appended, but a frame touches one array entry and the element itself instead of a sequence,
/// its three parts and its runner entry, which decides the cost with thousands in the air. Each
/// half stops writing once its target is destroyed; the flight still ends on time.
/// </summary>
internal sealed class RiseFadeFlights
{
    private Flight[] m_Flights = new Flight[16];

    // Entries in use, ended ones among them: an ended flight leaves a hole that later passes step
    // over, and the array is closed up only once half of it is holes. Closing it up at every end
    // would move every later flight, references and all, each time the oldest one ends.
    private int m_Count;
    private int m_Holes;

    /// <summary>Flights in the air; one that ended is no longer counted, even during the update that ended it.</summary>
    public int Count => m_Count - m_Holes;

    public void Add(double now, Transform transform, IFadeable fadeable, float toLocalY, float riseSeconds, float fadeSeconds, Action? onComplete)
    {
        if (m_Count == m_Flights.Length)
        {
            if (m_Holes > 0)
            {
                closeUp();
            }
            else
            {
                Array.Resize(ref m_Flights, m_Count * 2);
            }
        }

        var fade = Math.Max(0f, fadeSeconds);
        var rise = Math.Max(0f, riseSeconds);
        m_Flights[m_Count++] = new Flight
        {
            Transform = transform,
            Fadeable = fadeable,
            Host = fadeable as IHostObject,
            OnComplete = onComplete,
            Start = now,
            Rise = rise,
            Fade = fade,
            FadeOutStart = Math.Max(fade, rise),
            End = (double)Math.Max(fade, rise) + fade,
            ToY = toLocalY,
        };
    }

    /// <summary>
    /// Moves every flight to <paramref name="now"/> and ends those that are over, in the order they
    /// were made. A completion may start new flights: they take their first step in this same pass.
    /// </summary>
    public void Update(double now)
    {
        for (var i = 0; i < m_Count; i++)
        {
            ref var f = ref m_Flights[i];
            if (f.Transform is null || !advance(ref f, now - f.Start))
            {
                continue;
            }

            var callback = f.OnComplete;
            f = default;
            m_Holes++;
            // The entry is cleared before the call: a completion that starts a flight may grow the array.
            TweenRunner.Invoke(callback);
        }

        if (m_Holes * 2 > m_Count)
        {
            closeUp();
        }
    }

    /// <summary>Closes the holes, keeping the flights in the order they were made.</summary>
    private void closeUp()
    {
        var kept = 0;
        for (var i = 0; i < m_Count; i++)
        {
            if (m_Flights[i].Transform is null)
            {
                continue;
            }

            if (kept != i)
            {
                m_Flights[kept] = m_Flights[i];
            }

            kept++;
        }

        Array.Clear(m_Flights, kept, m_Count - kept);
        m_Count = kept;
        m_Holes = 0;
    }

    private static bool advance(ref Flight f, double local)
    {
        // Every comparison allows the tweens' tolerance; worked out once for the frame.
        var late = local + Tween.TimeEpsilon;
        if (late < 0)
        {
            return false;
        }

        var t = f.Transform;
        if (!f.Begun)
        {
            // The start values are read at the first step, as a tween reads them when it begins.
            f.Begun = true;
            if (!t.IsDestroyed)
            {
                f.FromY = t.LocalPosition.Y;
            }

            if (f.Host is not { IsDestroyed: true })
            {
                f.FadeInFrom = f.Fadeable.Alpha;
            }
        }

        // The element and its fadeable are looked at only while they change: with thousands in the air,
        // every object touched a frame costs a trip to memory.
        if (!f.Risen && !t.IsDestroyed)
        {
            float y;
            if (late >= f.Rise)
            {
                f.Risen = true;
                y = f.ToY;
            }
            else
            {
                y = f.FromY + ((f.ToY - f.FromY) * Easing.Linear((float)(local / f.Rise)));
            }

            t.LocalPosition = t.LocalPosition with { Y = y };
        }

        // Held at full between the two fades: nothing to write.
        if ((!f.FadedIn || late >= f.FadeOutStart) && f.Host is not { IsDestroyed: true })
        {
            fade(ref f, local, late);
        }

        return late >= f.End;
    }

    private static void fade(ref Flight f, double local, double late)
    {
        var target = f.Fadeable;
        if (!f.FadedIn)
        {
            if (late < f.Fade)
            {
                target.Alpha = f.FadeInFrom + ((1f - f.FadeInFrom) * Easing.Linear((float)(local / f.Fade)));
                return;
            }

            f.FadedIn = true;
            target.Alpha = 1f;
        }

        // Held at full between the two fades: left alone, as a sequence leaves a value between its parts.
        if (late < f.FadeOutStart)
        {
            return;
        }

        if (!f.FadingOut)
        {
            f.FadingOut = true;
            f.FadeOutFrom = target.Alpha;
        }

        var into = Math.Max(0, local - f.FadeOutStart);
        target.Alpha = into + Tween.TimeEpsilon >= f.Fade
            ? 0f
            : f.FadeOutFrom + ((0f - f.FadeOutFrom) * Easing.Linear((float)(into / f.Fade)));
    }

    /// <summary>80 bytes: the times are floats, widened to the same doubles a tween would compute with.</summary>
    private struct Flight
    {
        public Transform Transform;
        public IFadeable Fadeable;
        public IHostObject? Host;
        public Action? OnComplete;
        public double Start;
        public double End;
        public float Rise;
        public float Fade;
        public float FadeOutStart;
        public float FromY;
        public float ToY;
        public float FadeInFrom;
        public float FadeOutFrom;
        public bool Begun;
        public bool Risen;
        public bool FadedIn;
        public bool FadingOut;
    }
}
