namespace Munchyard.Engine.Tweening;

/// <summary>A tween the runner plays on its own, with the version it had when it was listed.</summary>
internal readonly record struct TweenEntry(Tween Tween, int Version)
{
    /// <summary>Still the same tween, still on its own (not recycled, not taken into a sequence).</summary>
    public bool IsCurrent => Tween.Version == Version && Tween.Parent is null;
}
