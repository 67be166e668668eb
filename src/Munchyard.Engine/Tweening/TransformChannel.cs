namespace Munchyard.Engine.Tweening;

/// <summary>Which vector of a transform a <see cref="TransformTween"/> drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    PositionY,
    LocalPositionY,
    LocalScale,
}
