using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tweening;

/// <summary>
/// One object for a floating label: fades in, moves its local y up, and fades out once the rise is
/// over. It plays the same values at the same times as a sequence of a fade in, a local y move inserted
/// at 0 and a fade out appended, but touches one tween per frame instead of a sequence and its three
/// parts, which matters with thousands of labels in the air. Linear throughout; each half stops
/// writing once its target is destroyed, and the whole still ends on time.
/// </summary>
internal sealed class RiseFadeTween : Tween
{
    private Transform? m_Transform;
    private IFadeable? m_Fadeable;
    private float m_FromY;
    private float m_ToY;
    private float m_FadeInFrom;
    private float m_FadeOutFrom;
    private double m_Rise;
    private double m_FadeIn;
    private double m_FadeOutStart;
    private double m_FadeOut;
    private bool m_FadedIn;
    private bool m_FadingOut;
    private bool m_Risen;

    public RiseFadeTween(TweenRunner runner)
        : base(runner)
    {
    }

    /// <summary>The length to give <see cref="Tween.Prepare"/>: the fade out follows the rise, or the fade in if that is longer.</summary>
    internal double TotalLength => m_FadeOutStart + m_FadeOut;

    internal void Setup(Transform transform, IFadeable fadeable, float toLocalY, float riseSeconds, float fadeSeconds)
    {
        m_Transform = transform;
        m_Fadeable = fadeable;
        m_ToY = toLocalY;
        m_Rise = Math.Max(0f, riseSeconds);
        m_FadeIn = Math.Max(0f, fadeSeconds);
        m_FadeOut = m_FadeIn;
        m_FadeOutStart = Math.Max(m_FadeIn, m_Rise);
        m_FadedIn = false;
        m_FadingOut = false;
        m_Risen = false;
    }

    internal override void Recycle()
    {
        base.Recycle();
        m_Transform = null;
        m_Fadeable = null;
    }

    internal override void Begin()
    {
        State = TweenState.Playing;
        if (!moverGone)
        {
            m_FromY = m_Transform!.LocalPosition.Y;
        }

        if (!faderGone)
        {
            m_FadeInFrom = m_Fadeable!.Alpha;
        }
    }

    internal override bool Advance(double local)
    {
        if (!m_Risen && !moverGone)
        {
            float y;
            if (local + TimeEpsilon >= m_Rise)
            {
                m_Risen = true;
                y = m_ToY;
            }
            else
            {
                y = m_FromY + ((m_ToY - m_FromY) * Easing.Evaluate(Ease.Linear, (float)(local / m_Rise)));
            }

            var t = m_Transform!;
            t.LocalPosition = t.LocalPosition with { Y = y };
        }

        if (!faderGone)
        {
            fade(local);
        }

        return local + TimeEpsilon >= Length;
    }

    private bool moverGone => m_Transform is null || m_Transform.IsDestroyed;

    private bool faderGone => m_Fadeable switch
    {
        null => true,
        IHostObject host => host.IsDestroyed,
        _ => false,
    };

    private void fade(double local)
    {
        var f = m_Fadeable!;
        if (!m_FadedIn)
        {
            if (local + TimeEpsilon < m_FadeIn)
            {
                f.Alpha = m_FadeInFrom + ((1f - m_FadeInFrom) * Easing.Evaluate(Ease.Linear, (float)(local / m_FadeIn)));
                return;
            }

            m_FadedIn = true;
            f.Alpha = 1f;
        }

        // Held at full between the two fades: left alone, as a sequence leaves a value between its parts.
        if (local + TimeEpsilon < m_FadeOutStart)
        {
            return;
        }

        if (!m_FadingOut)
        {
            m_FadingOut = true;
            m_FadeOutFrom = f.Alpha;
        }

        var into = Math.Max(0, local - m_FadeOutStart);
        f.Alpha = into + TimeEpsilon >= m_FadeOut ? 0f : m_FadeOutFrom + ((0f - m_FadeOutFrom) * Easing.Evaluate(Ease.Linear, (float)(into / m_FadeOut)));
    }
}
