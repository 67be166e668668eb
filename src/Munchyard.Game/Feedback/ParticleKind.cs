namespace Munchyard.Game.Feedback;

/// <summary>How a piece of <see cref="HudParticles"/> moves.</summary>
public enum ParticleKind
{
    /// <summary>Flies along an arc from one point of the HUD to another, shrinking as it lands.</summary>
    Coin,

    /// <summary>Pops out from a point of the world, which it follows while the camera moves, and fades.</summary>
    Spark,

    /// <summary>Thrown from a point of the HUD and falls, fading.</summary>
    Confetti,
}
