/*
 * Drives one vector of a transform from a start value to a target, with the channel choosing which
 * vector is read and written. The runner calls Setup on a new or pooled object before listing it;
 * the start is captured separately, and each step then blends from it and writes through the same
 * channel.
 */
using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tweening;

/// <summary>Moves or scales a transform; the y-only channels leave x and z to whoever else moves them.</summary>
internal sealed class TransformTween : ValueTween
{
    private Transform? m_Transform;
    private TransformChannel m_Channel;
    private Vector3 m_From;
    private Vector3 m_To;

    public TransformTween(TweenRunner runner)
        : base(runner)
    {
    }

    protected override bool IsTargetGone => m_Transform is null || m_Transform.IsDestroyed;

    internal void Setup(Transform transform, TransformChannel channel, Vector3 to)
    {
        m_Transform = transform;
        m_Channel = channel;
        m_To = to;
    }

    internal override void Recycle()
    {
        base.Recycle();
        // Keeps a pooled tween from holding the transform alive; IsTargetGone reads true until the
        // next Setup.
        m_Transform = null;
    }

    protected override void CaptureStart() => m_From = read();

    /// <summary>
    /// Y-only channels blend whole vectors too: from (5, 2, 0) to (0, 4, 0) at 0.5 gives (2.5, 3,
    /// 0), of which write uses only the 3.
    /// </summary>
    protected override void Apply(float eased) => write(m_From + ((m_To - m_From) * eased));

    /// <summary>
    /// Writes the target itself, so no rounding from the blend remains.
    /// </summary>
    protected override void ApplyEnd() => write(m_To);

    private Vector3 read()
    {
        var t = m_Transform!;
        return m_Channel switch
        {
            TransformChannel.Position or TransformChannel.PositionY => t.Position,
            TransformChannel.LocalScale => t.LocalScale,
            _ => t.LocalPosition,
        };
    }

    private void write(Vector3 value)
    {
        var t = m_Transform!;
        switch (m_Channel)
        {
            case TransformChannel.Position:
                t.Position = value;
                break;
            case TransformChannel.LocalPosition:
                t.LocalPosition = value;
                break;
            case TransformChannel.PositionY:
                // Reads x and z afresh at each write, so another mover's changes survive.
                t.Position = t.Position with { Y = value.Y };
                break;
            case TransformChannel.LocalPositionY:
                t.LocalPosition = t.LocalPosition with { Y = value.Y };
                break;
            case TransformChannel.LocalScale:
                t.LocalScale = value;
                break;
        }
    }
}
