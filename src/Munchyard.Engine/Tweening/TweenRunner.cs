using System.Numerics;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tweening;

/// <summary>
/// Runs the scene's tweens, sequences and delayed calls on its game time. A tween made at game
/// time T starts at T: made during a frame's updates, it takes its first step (at elapsed 0) in
/// this frame's runner update; made between frames, in the next one. It reaches each point in the
/// first update whose game time is at or after it. Elapsed time is taken from the scene's absolute
/// time, never summed from frame times. Finished tweens go back to per-kind pools, so steady play
/// allocates nothing here.
/// </summary>
public sealed class TweenRunner
{
    private readonly Scene.Scene m_Scene;
    private readonly List<TweenEntry> m_Playing = new();
    private readonly Stack<TransformTween> m_TransformPool = new();
    private readonly Stack<RotateTween> m_RotatePool = new();
    private readonly Stack<FloatTween> m_FloatPool = new();
    private readonly Stack<CallTween> m_CallPool = new();
    private readonly RiseFadeFlights m_Flights = new();
    private readonly List<UI.RisingTexts> m_Rising = new();
    private readonly Stack<Sequence> m_SequencePool = new();

    internal TweenRunner(Scene.Scene scene) => m_Scene = scene;

    /// <summary>Tweens and sequences playing on their own (parts of a sequence are not counted), and rise-and-fade flights.</summary>
    public int ActiveCount
    {
        get
        {
            var count = m_Flights.Count;
            foreach (var rising in m_Rising)
            {
                count += rising.Count;
            }

            for (var i = 0; i < m_Playing.Count; i++)
            {
                var entry = m_Playing[i];
                if (entry.IsCurrent && entry.Tween.IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public Sequence Sequence()
    {
        var s = m_SequencePool.Count > 0 ? m_SequencePool.Pop() : new Sequence(this);
        s.Reset(m_Scene.TimeAsDouble);
        list(s);
        return s;
    }

    /// <summary>Moves the world position.</summary>
    public Tween Move(Transform t, Vector3 to, float duration) => transform(t, TransformChannel.Position, to, duration);

    public Tween LocalMove(Transform t, Vector3 to, float duration) => transform(t, TransformChannel.LocalPosition, to, duration);

    /// <summary>Moves the world y only; x and z stay free.</summary>
    public Tween MoveY(Transform t, float y, float duration) => transform(t, TransformChannel.PositionY, new Vector3(0f, y, 0f), duration);

    /// <summary>Moves the local y only; x and z stay free.</summary>
    public Tween LocalMoveY(Transform t, float y, float duration) => transform(t, TransformChannel.LocalPositionY, new Vector3(0f, y, 0f), duration);

    /// <summary>Turns the world rotation the shortest way.</summary>
    public Tween Rotate(Transform t, Quaternion to, float duration)
    {
        var tween = m_RotatePool.Count > 0 ? m_RotatePool.Pop() : new RotateTween(this);
        tween.Setup(t, to);
        start(tween, duration, t);
        return tween;
    }

    /// <summary>Scales the local scale.</summary>
    public Tween Scale(Transform t, Vector3 to, float duration) => transform(t, TransformChannel.LocalScale, to, duration);

    public Tween Scale(Transform t, float uniform, float duration) => transform(t, TransformChannel.LocalScale, new Vector3(uniform), duration);

    public Tween Fade(IFadeable target, float to, float duration)
    {
        var tween = m_FloatPool.Count > 0 ? m_FloatPool.Pop() : new FloatTween(this);
        tween.Setup(target, to);
        start(tween, duration, target);
        return tween;
    }

    /// <summary>
    /// A floating element: fades <paramref name="fadeable"/> in from its alpha to 1 over
    /// <paramref name="fadeSeconds"/> while moving the local y of <paramref name="t"/> to
    /// <paramref name="toLocalY"/> over <paramref name="riseSeconds"/>, then fades it out to 0 over
    /// <paramref name="fadeSeconds"/> and calls <paramref name="onComplete"/>. Linear. It starts like a
    /// tween made now and cannot be killed: it is kept as plain values, not a tween object, so
    /// thousands in the air cost little per frame.
    /// </summary>
    public void RiseAndFade(Transform t, IFadeable fadeable, float toLocalY, float riseSeconds, float fadeSeconds, Action? onComplete)
        => m_Flights.Add(m_Scene.TimeAsDouble, t, fadeable, toLocalY, riseSeconds, fadeSeconds, onComplete);

    /// <summary>
    /// Ends <paramref name="texts"/>' flights on time from now on, first in every update; flights
    /// still in the air end even once it is destroyed, so what they pay is paid.
    /// </summary>
    internal void Follow(UI.RisingTexts texts) => m_Rising.Add(texts);

    /// <summary>Drives any float; with a <paramref name="target"/> it can be killed by target and stops when that is destroyed.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null)
    {
        var tween = m_FloatPool.Count > 0 ? m_FloatPool.Pop() : new FloatTween(this);
        tween.Setup(getter, setter, to, target);
        start(tween, duration, target);
        return tween;
    }

    /// <summary>Calls back once, <paramref name="delaySeconds"/> from now. The call is its completion, so OnComplete replaces it.</summary>
    public Tween DelayedCall(float delaySeconds, Action callback)
    {
        var tween = m_CallPool.Count > 0 ? m_CallPool.Pop() : new CallTween(this);
        start(tween, 0f, null);
        tween.SetDelay(delaySeconds);
        tween.OnComplete(callback);
        return tween;
    }

    /// <summary>Kills the tweens and sequences playing on their own whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        if (target is null)
        {
            return 0;
        }

        // Only those that exist now: a completion may start a new tween on the same target.
        var killed = 0;
        var count = m_Playing.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = m_Playing[i];
            var tween = entry.Tween;
            if (entry.IsCurrent && tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Runs a tween callback; a fault is logged and play goes on.</summary>
    internal static void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"A tween callback failed: {e}");
        }
    }

    internal void Update()
    {
        var now = m_Scene.TimeAsDouble;
        for (var i = 0; i < m_Rising.Count; i++)
        {
            m_Rising[i].EndDue(now);
        }

        m_Flights.Update(now);

        // By index: callbacks may add tweens (they play from this update on) or kill any. The list is
        // compacted only when this pass met one that stopped: with thousands in flight, a second walk
        // every frame would cost as much as the first. One stopped after its visit is met next frame.
        var stopped = false;
        for (var i = 0; i < m_Playing.Count; i++)
        {
            var entry = m_Playing[i];
            var tween = entry.Tween;
            if (!entry.IsCurrent || !tween.IsActive)
            {
                stopped = true;
                continue;
            }

            var local = now - tween.CreatedAt - tween.Delay;
            if (local + Tween.TimeEpsilon < 0)
            {
                continue;
            }

            if (tween.State == TweenState.Waiting)
            {
                tween.Begin();
                if (!tween.IsActive)
                {
                    stopped = true;
                    continue;
                }
            }

            if (tween.Advance(Math.Max(0, local)) && tween.State == TweenState.Playing)
            {
                tween.Complete();
            }

            stopped |= !tween.IsActive;
        }

        if (stopped)
        {
            compact();
        }
    }

    /// <summary>Jumps a tween playing on its own to its end and completes it.</summary>
    internal void Finish(Tween tween)
    {
        if (tween.State == TweenState.Waiting)
        {
            tween.Begin();
            if (!tween.IsActive)
            {
                return;
            }
        }

        if (tween is Sequence sequence)
        {
            sequence.ForceEnd = true;
            if (sequence.IsAdvancing)
            {
                // A callback of its own asked: the running advance plays the rest and completes it.
                return;
            }
        }

        tween.Advance(tween.Length);
        if (tween.State == TweenState.Playing)
        {
            tween.Complete();
        }
    }

    /// <summary>Puts a finished tween (a sequence with its parts) back into its pool.</summary>
    internal void Release(Tween tween)
    {
        tween.Recycle();
        switch (tween)
        {
            case TransformTween t:
                m_TransformPool.Push(t);
                break;
            case RotateTween r:
                m_RotatePool.Push(r);
                break;
            case FloatTween f:
                m_FloatPool.Push(f);
                break;
            case CallTween c:
                m_CallPool.Push(c);
                break;
            case Sequence s:
                m_SequencePool.Push(s);
                break;
        }
    }

    private TransformTween transform(Transform t, TransformChannel channel, Vector3 to, float duration)
    {
        var tween = m_TransformPool.Count > 0 ? m_TransformPool.Pop() : new TransformTween(this);
        tween.Setup(t, channel, to);
        start(tween, duration, t);
        return tween;
    }

    private void start(Tween tween, float duration, object? target)
    {
        tween.Prepare(m_Scene.TimeAsDouble, duration, target);
        list(tween);
    }

    private void list(Tween tween) => m_Playing.Add(new TweenEntry(tween, tween.Version));

    /// <summary>Drops what no longer plays on its own and recycles what is done; kept entries stay in order.</summary>
    private void compact()
    {
        var kept = 0;
        for (var i = 0; i < m_Playing.Count; i++)
        {
            var entry = m_Playing[i];
            if (!entry.IsCurrent)
            {
                continue;
            }

            if (entry.Tween.IsActive)
            {
                m_Playing[kept++] = entry;
            }
            else
            {
                Release(entry.Tween);
            }
        }

        m_Playing.RemoveRange(kept, m_Playing.Count - kept);
    }
}
