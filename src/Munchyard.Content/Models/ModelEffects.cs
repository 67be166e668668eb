using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>
/// The models' particle effects. Buffers are sized to what each effect can hold at once, since
/// thousands of animals each carry four of these.
/// </summary>
internal static class ModelEffects
{
    /// <summary>A steady stream that runs whenever its object is active: crumbs, pouring kibble, smoke.</summary>
    public static ParticleEffect Stream(
        SceneObject o, Rgba color, MeshShape shape, float size, float rate, float lifetime, float speed, float spread, Vector3 gravity)
    {
        var p = effect(o, color, shape, size, lifetime, speed, spread, gravity);
        p.Rate = rate;
        p.Capacity = (int)MathF.Ceiling(rate * lifetime) + 1;
        p.Loop = true;
        p.PlayOnEnable = true;
        return p;
    }

    /// <summary>A trickle of kibble crumbs at the mouth while the animal eats.</summary>
    public static ParticleEffect Crumbs(SceneObject o) =>
        Stream(o, AnimalPalette.Crumbs, MeshShape.Cube, 0.05f, 7f, 0.45f, 0.9f, 1.2f, new Vector3(0f, -6f, 0f));

    /// <summary>Light blue streaks after a speed upgrade.</summary>
    public static ParticleEffect Speed(SceneObject root, Vector3 position) =>
        burst(root, position, AnimalPalette.SpeedBlue, MeshShape.Sphere, 0.09f, 16, 2.4f, new Vector3(0f, -1.5f, 0f));

    /// <summary>White sparkles when the animal is picked up to merge.</summary>
    public static ParticleEffect Merge(SceneObject root, Vector3 position) =>
        burst(root, position, AnimalPalette.MergeWhite, MeshShape.Cube, 0.07f, 20, 2.8f, new Vector3(0f, -0.6f, 0f));

    /// <summary>Gold coins popping up after an income upgrade.</summary>
    public static ParticleEffect Income(SceneObject root, Vector3 position) =>
        burst(root, position, AnimalPalette.IncomeGold, MeshShape.Cylinder, 0.11f, 12, 2.6f, new Vector3(0f, -5f, 0f));

    private static ParticleEffect burst(
        SceneObject root, Vector3 position, Rgba color, MeshShape shape, float size, int count, float speed, Vector3 gravity)
    {
        // On the root itself, from a point of its own: an object each would cost thousands of animals three more.
        var p = effect(root, color, shape, size, lifetime: 0.7f, speed, spread: 1.4f, gravity);
        p.Offset = position;
        p.Burst = count;
        p.Capacity = count;
        return p;
    }

    private static ParticleEffect effect(
        SceneObject o, Rgba color, MeshShape shape, float size, float lifetime, float speed, float spread, Vector3 gravity)
    {
        var p = o.AddComponent<ParticleEffect>();
        p.Color = color;
        p.Shape = shape;
        p.Size = size;
        p.Lifetime = lifetime;
        p.Speed = speed;
        p.Spread = spread;
        p.Gravity = gravity;
        return p;
    }
}
