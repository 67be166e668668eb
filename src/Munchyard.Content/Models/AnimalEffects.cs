using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>
/// The particle effects every animal carries. Buffers are sized to the burst, since thousands of
/// animals each hold four of these.
/// </summary>
internal static class AnimalEffects
{
    /// <summary>A trickle of kibble crumbs that runs while its object is active.</summary>
    public static ParticleEffect Crumbs(SceneObject o)
    {
        var p = o.AddComponent<ParticleEffect>();
        p.Color = AnimalPalette.Crumbs;
        p.Shape = MeshShape.Cube;
        p.Size = 0.05f;
        p.Rate = 7f;
        p.Lifetime = 0.45f;
        p.Speed = 0.9f;
        p.Spread = 1.2f;
        p.Gravity = new Vector3(0f, -6f, 0f);
        p.Capacity = 6;
        p.Loop = true;
        p.PlayOnEnable = true;
        return p;
    }

    /// <summary>Light blue streaks after a speed upgrade.</summary>
    public static ParticleEffect Speed(SceneObject root, Vector3 position) =>
        burst(root, "SpeedParticle", position, AnimalPalette.SpeedBlue, MeshShape.Sphere, 0.09f, 16, 2.4f, new Vector3(0f, -1.5f, 0f));

    /// <summary>White sparkles when the animal is picked up to merge.</summary>
    public static ParticleEffect Merge(SceneObject root, Vector3 position) =>
        burst(root, "MergeParticle", position, AnimalPalette.MergeWhite, MeshShape.Cube, 0.07f, 20, 2.8f, new Vector3(0f, -0.6f, 0f));

    /// <summary>Gold coins popping up after an income upgrade.</summary>
    public static ParticleEffect Income(SceneObject root, Vector3 position) =>
        burst(root, "IncomeParticle", position, AnimalPalette.IncomeGold, MeshShape.Cylinder, 0.11f, 12, 2.6f, new Vector3(0f, -5f, 0f));

    private static ParticleEffect burst(
        SceneObject root, string name, Vector3 position, Rgba color, MeshShape shape, float size, int count, float speed, Vector3 gravity)
    {
        var o = ModelKit.Pivot(root, name, position);
        var p = o.AddComponent<ParticleEffect>();
        p.Color = color;
        p.Shape = shape;
        p.Size = size;
        p.Burst = count;
        p.Capacity = count;
        p.Speed = speed;
        p.Spread = 1.4f;
        p.Lifetime = 0.7f;
        p.Gravity = gravity;
        return p;
    }
}
