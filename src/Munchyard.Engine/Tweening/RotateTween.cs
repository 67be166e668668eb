using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tweening;

/// <summary>Turns a transform's world rotation the shortest way (spherical interpolation).</summary>
internal sealed class RotateTween : ValueTween
{
    private Transform? m_Transform;
    private Quaternion m_From;
    private Quaternion m_To;

    public RotateTween(TweenRunner runner)
        : base(runner)
    {
    }

    protected override bool IsTargetGone => m_Transform is null || m_Transform.IsDestroyed;

    internal void Setup(Transform transform, Quaternion to)
    {
        m_Transform = transform;
        m_To = Quaternion.Normalize(to);
    }

    internal override void Recycle()
    {
        base.Recycle();
        m_Transform = null;
    }

    protected override void CaptureStart() => m_From = m_Transform!.Rotation;

    // Slerp takes the shorter arc and extrapolates for the back curves.
    protected override void Apply(float eased) => m_Transform!.Rotation = Quaternion.Normalize(Quaternion.Slerp(m_From, m_To, eased));

    protected override void ApplyEnd() => m_Transform!.Rotation = m_To;
}
