using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>Turns a prop part steadily about one of its local axes: windmill sails.</summary>
internal sealed class PropSpinner : Component
{
    private Quaternion m_Rest = Quaternion.Identity;
    private float m_Angle;

    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    public float DegreesPerSecond { get; set; } = 45f;

    public override void Awake() => m_Rest = Transform.LocalRotation;

    public override void Update()
    {
        // Keep the angle, not a product of rotations, so the turn never drifts.
        m_Angle = (m_Angle + (DegreesPerSecond * Scene.DeltaTime)) % 360f;
        Transform.LocalRotation = m_Rest * Quaternion.CreateFromAxisAngle(Axis, m_Angle * (MathF.PI / 180f));
    }
}
