namespace Munchyard.Engine.Tweening;

/// <summary>A tween of one value from where it is at the start to a fixed end, along its ease.</summary>
internal abstract class ValueTween : Tween
{
    protected ValueTween(TweenRunner runner)
        : base(runner)
    {
    }

    /// <summary>True when the object it animates has been destroyed: it then stops without touching it.</summary>
    protected abstract bool IsTargetGone { get; }

    internal override void Begin()
    {
        if (IsTargetGone)
        {
            State = TweenState.Killed;
            return;
        }

        State = TweenState.Playing;
        CaptureStart();
    }

    internal override bool Advance(double local)
    {
        if (IsTargetGone)
        {
            State = TweenState.Killed;
            return true;
        }

        if (local + TimeEpsilon >= Length)
        {
            ApplyEnd();
            return true;
        }

        // Most tweens are linear: that ease is worked out here rather than through the table of eases.
        var t = (float)(local / Length);
        Apply(EaseKind == Ease.Linear ? Easing.Linear(t) : Easing.Evaluate(EaseKind, t));
        return false;
    }

    protected abstract void CaptureStart();

    /// <summary>Sets the value at eased progress <paramref name="eased"/> (below 0 or above 1 on back curves).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Sets the end value exactly.</summary>
    protected abstract void ApplyEnd();

}
