/*
 * Supplies the pinch, drag and mouse scroll factors, each set once through an initializer.
 */
using Munchyard.Game.Core;

namespace Munchyard.Game.Config;

/// <summary>Factors on pointer input.</summary>
public sealed class InputConfig : ConfigAsset
{
    /// <summary>
    /// Stays 0 when the initializer omits it, as do the other two factors.
    /// </summary>
    private readonly float m_PinchSensitivity;
    private readonly float m_DragSensitivity;
    private readonly float m_MouseScrollSensitivity;

    public float PinchSensitivity { get => m_PinchSensitivity; init => m_PinchSensitivity = value; }

    public float DragSensitivity { get => m_DragSensitivity; init => m_DragSensitivity = value; }

    public float MouseScrollSensitivity { get => m_MouseScrollSensitivity; init => m_MouseScrollSensitivity = value; }
}
