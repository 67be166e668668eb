using System.Numerics;

namespace Munchyard.Engine.Rendering;

/// <summary>
/// How a <see cref="ParticleEffect"/> looks and moves, apart from its running state: thousands of
/// animals carry the same few effects, so they can share one style each.
/// </summary>
public sealed record ParticleStyle
{
    public static ParticleStyle Default { get; } = new();

    public Rgba Color { get; init; } = Rgba.White;

    public MeshShape Shape { get; init; } = MeshShape.Sphere;

    public float Size { get; init; } = 0.08f;

    public float Lifetime { get; init; } = 0.8f;

    public float Speed { get; init; } = 1.5f;

    public float Spread { get; init; } = 1f;

    public Vector3 Gravity { get; init; } = new(0f, -3f, 0f);

    /// <summary>Particles per second while playing; 0 for a single burst.</summary>
    public float Rate { get; init; }

    public int Burst { get; init; } = 16;

    public bool Loop { get; init; }

    public bool PlayOnEnable { get; init; }

    public int Capacity { get; init; } = 64;
}
