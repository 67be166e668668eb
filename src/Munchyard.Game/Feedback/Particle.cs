using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Game.Feedback;

/// <summary>One live piece of <see cref="HudParticles"/>: where it goes and how far along it is. Positions are canvas units from the centre.</summary>
public struct Particle
{
    public bool Live;
    public ParticleKind Kind;

    /// <summary>Seconds before it shows; then <see cref="Age"/> runs to <see cref="Life"/>.</summary>
    public float Delay;
    public float Age;
    public float Life;

    /// <summary>The start of a coin's arc or a confetti's throw; a spark's offset direction times its reach.</summary>
    public Vector2 From;
    public Vector2 To;
    public Vector2 Control;

    /// <summary>The point of the world a spark follows.</summary>
    public Vector3 World;

    /// <summary>A confetti's throw, canvas units a second.</summary>
    public Vector2 Velocity;
    public float Size;
    public Rgba Color;
}
