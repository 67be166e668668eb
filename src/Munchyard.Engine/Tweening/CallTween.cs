namespace Munchyard.Engine.Tweening;

/// <summary>A delayed call: no value, no length; its completion is the call.</summary>
internal sealed class CallTween : ValueTween
{
    public CallTween(TweenRunner runner)
        : base(runner)
    {
    }

    protected override bool IsTargetGone => false;

    protected override void CaptureStart()
    {
    }

    protected override void Apply(float eased)
    {
    }

    protected override void ApplyEnd()
    {
    }
}
