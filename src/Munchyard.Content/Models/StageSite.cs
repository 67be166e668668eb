using System.Numerics;

namespace Munchyard.Content.Models;

/// <summary>
/// Where one stage's props go: an arc of the ring around the bowl, measured in degrees from +Z (away
/// from the camera) toward +X, between two radii. A seeded random nudges every spot.
/// </summary>
internal sealed class StageSite
{
    private readonly Random m_Random;

    public StageSite(int seed, float angle, float halfWidth, float near, float far)
    {
        m_Random = new Random(seed);
        Angle = angle;
        HalfWidth = halfWidth;
        Near = near;
        Far = far;
    }

    public float Angle { get; }

    public float HalfWidth { get; }

    public float Near { get; }

    public float Far { get; }

    /// <summary>Spot <paramref name="i"/> of <paramref name="count"/> spread evenly across the arc, nudged within its share.</summary>
    public Vector3 Spread(int i, int count)
    {
        var share = 2f * HalfWidth / count;
        var angle = Angle - HalfWidth + (share * (i + 0.5f)) + Range(-0.3f, 0.3f) * share;
        return OnRing(angle, Range(Near, Far));
    }

    /// <summary>The spot for a single building: near the arc's middle.</summary>
    public Vector3 Middle() => OnRing(Angle + Range(-0.25f, 0.25f) * HalfWidth, Range(Near, Far));

    /// <summary>
    /// The side, along local x, of a prop turned toward the bowl (<see cref="FacingBowl"/>) that looks
    /// away from the middle of the view: a building's silo or sled goes there, leaving the middle clear.
    /// </summary>
    public float OuterSide => Angle < 0f ? 1f : -1f;

    public float Range(float min, float max) => min + ((max - min) * m_Random.NextSingle());

    public int Pick(int count) => m_Random.Next(count);

    public static Vector3 OnRing(float degrees, float radius)
    {
        var a = degrees * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
    }

    /// <summary>The yaw in degrees that turns +Z from <paramref name="p"/> toward the bowl.</summary>
    public static float FacingBowl(Vector3 p) => MathF.Atan2(-p.X, -p.Z) * (180f / MathF.PI);
}
