using System.Numerics;

namespace Munchyard.Engine.Input;

/// <summary>
/// The primary pointer as sampled for the current frame. Positions are pixels with the origin at
/// the bottom-left corner and y growing upwards.
/// </summary>
public interface IPointerDevice
{
    bool PressedThisFrame { get; }

    bool Held { get; }

    bool ReleasedThisFrame { get; }

    Vector2 Position { get; }

    /// <summary>Vertical scroll of this frame, positive away from the user.</summary>
    float ScrollDelta { get; }

    /// <summary>Pinch of this frame, positive to bring the camera closer. The desktop feeds the wheel here.</summary>
    float PinchDelta { get; }
}
