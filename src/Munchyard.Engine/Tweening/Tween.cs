namespace Munchyard.Engine.Tweening;

/// <summary>
/// A running animation on the scene's game time, made by <see cref="TweenRunner"/>. The runner
/// recycles tween objects once they are done: keep a <see cref="Handle"/>, not the tween, to reach
/// it later.
/// </summary>
public abstract class Tween
{
    /// <summary>
    /// Slack when comparing game time with a tween's points. Durations are floats, so 1.2 s is a
    /// hair more than twelve 0.1 s frames; this lets such a point land on the frame it belongs to.
    /// </summary>
    internal const double TimeEpsilon = 1e-5;

    private Action? m_OnComplete;
    private object? m_Target;

    private protected Tween(TweenRunner runner) => Runner = runner;

    internal TweenRunner Runner { get; }

    /// <summary>Bumped each time the object goes back to its pool: a handle with an older one is stale.</summary>
    internal int Version { get; private set; }

    internal TweenState State { get; set; } = TweenState.Killed;

    /// <summary>The sequence that owns this tween; it then plays only as part of it.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Game time at which it was made, when it plays on its own.</summary>
    internal double CreatedAt { get; set; }

    internal float Delay { get; private set; }

    internal Ease EaseKind { get; private set; }

    /// <summary>Length in seconds, without the delay.</summary>
    internal double Length { get; set; }

    /// <summary>The transform or fadeable it animates; a sequence's is set with <see cref="SetTarget"/>.</summary>
    public object? Target => m_Target;

    public float Duration => (float)Length;

    /// <summary>False once completed or killed.</summary>
    public bool IsActive => State is TweenState.Waiting or TweenState.Playing;

    public bool IsComplete => State == TweenState.Completed;

    /// <summary>A reference that goes stale, instead of following the object, when the tween is recycled.</summary>
    public TweenHandle Handle => new(this, Version);

    public Tween SetEase(Ease ease)
    {
        EaseKind = ease;
        return this;
    }

    /// <summary>Waits this long before reading the start values; inside a sequence it shifts the part.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetTarget(object? target)
    {
        m_Target = target;
        return this;
    }

    /// <summary>Runs when the tween reaches its end (or is killed with completion); replaces an earlier one.</summary>
    public Tween OnComplete(Action callback)
    {
        m_OnComplete = callback;
        return this;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end values (a sequence
    /// plays every remaining part and callback, in order) and runs its completion. A tween inside a
    /// sequence is driven by the sequence: kill the sequence instead.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }

        if (complete)
        {
            Runner.Finish(this);
        }
        else
        {
            State = TweenState.Killed;
        }
    }

    /// <summary>Reads the start values and starts playing; a leaf whose target is gone is killed instead.</summary>
    internal abstract void Begin();

    /// <summary>Applies the values at <paramref name="local"/> seconds after the start; true once at the end (or killed).</summary>
    internal abstract bool Advance(double local);

    internal void Complete()
    {
        State = TweenState.Completed;
        TweenRunner.Invoke(m_OnComplete);
    }

    internal void Prepare(double createdAt, double length, object? target)
    {
        State = TweenState.Waiting;
        CreatedAt = createdAt;
        Length = Math.Max(0.0, length);
        m_Target = target;
        Delay = 0f;
        EaseKind = Ease.Linear;
        m_OnComplete = null;
        Parent = null;
    }

    /// <summary>Drops every reference so a pooled tween keeps nothing alive; the state stays readable.</summary>
    internal virtual void Recycle()
    {
        Version++;
        m_Target = null;
        m_OnComplete = null;
        Parent = null;
    }
}
