/*
 * Carries the camera's distance and angle limits and its movement rates as plain values, set
 * through init-only properties while the asset is built.
 */
using Munchyard.Game.Core;

namespace Munchyard.Game.Config;

/// <summary>Limits and rates of the game camera.</summary>
public sealed class CameraConfig : ConfigAsset
{
    /// <summary>
    /// A number the initializer leaves out stays 0, here and in the fields below; nothing in this
    /// class checks or orders a minimum against its maximum, so the content must supply consistent
    /// pairs.
    /// </summary>
    private readonly float m_MinDistance;
    private readonly float m_MaxDistance;
    private readonly float m_MinAngle;
    private readonly float m_MaxAngle;
    private readonly float m_LevelChangeMoveSpeed;
    private readonly float m_RotationLerp;
    private readonly float m_LookAtLerp;

    public float MinDistance { get => m_MinDistance; init => m_MinDistance = value; }

    public float MaxDistance { get => m_MaxDistance; init => m_MaxDistance = value; }

    public float MinAngle { get => m_MinAngle; init => m_MinAngle = value; }

    public float MaxAngle { get => m_MaxAngle; init => m_MaxAngle = value; }

    public float LevelChangeMoveSpeed { get => m_LevelChangeMoveSpeed; init => m_LevelChangeMoveSpeed = value; }

    public float RotationLerp { get => m_RotationLerp; init => m_RotationLerp = value; }

    public float LookAtLerp { get => m_LookAtLerp; init => m_LookAtLerp = value; }
}
