using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>
/// The models' particle effects. Buffers are sized to what each effect can hold at once, and the
/// animals' effects share one style a kind, since thousands of animals each carry four of these.
/// </summary>
internal static class ModelEffects
{
    private static readonly ParticleStyle s_Crumbs = stream(AnimalPalette.Crumbs, MeshShape.Cube, 0.05f, 7f, 0.45f, 0.9f, 1.2f, new Vector3(0f, -6f, 0f));
    private static readonly ParticleStyle s_Speed = burst(AnimalPalette.SpeedBlue, MeshShape.Sphere, 0.09f, 16, 2.4f, new Vector3(0f, -1.5f, 0f));
    private static readonly ParticleStyle s_Merge = burst(AnimalPalette.MergeWhite, MeshShape.Cube, 0.07f, 20, 2.8f, new Vector3(0f, -0.6f, 0f));
    private static readonly ParticleStyle s_Income = burst(AnimalPalette.IncomeGold, MeshShape.Cylinder, 0.11f, 12, 2.6f, new Vector3(0f, -5f, 0f));

    /// <summary>A steady stream that runs whenever its object is active: crumbs, pouring kibble, smoke.</summary>
    public static ParticleEffect Stream(
        SceneObject o, Rgba color, MeshShape shape, float size, float rate, float lifetime, float speed, float spread, Vector3 gravity) =>
        add(o, stream(color, shape, size, rate, lifetime, speed, spread, gravity), Vector3.Zero);

    /// <summary>A trickle of kibble crumbs at the mouth while the animal eats.</summary>
    public static ParticleEffect Crumbs(SceneObject o) => add(o, s_Crumbs, Vector3.Zero);

    // The bursts go on the root itself, from a point of their own: an object each would cost thousands of animals three more.

    /// <summary>Light blue streaks after a speed upgrade.</summary>
    public static ParticleEffect Speed(SceneObject root, Vector3 position) => add(root, s_Speed, position);

    /// <summary>White sparkles when the animal is picked up to merge.</summary>
    public static ParticleEffect Merge(SceneObject root, Vector3 position) => add(root, s_Merge, position);

    /// <summary>Gold coins popping up after an income upgrade.</summary>
    public static ParticleEffect Income(SceneObject root, Vector3 position) => add(root, s_Income, position);

    private static ParticleEffect add(SceneObject o, ParticleStyle style, Vector3 offset)
    {
        var p = o.AddComponent<ParticleEffect>();
        p.Style = style;
        p.Offset = offset;
        return p;
    }

    private static ParticleStyle stream(Rgba color, MeshShape shape, float size, float rate, float lifetime, float speed, float spread, Vector3 gravity) =>
        new()
        {
            Color = color,
            Shape = shape,
            Size = size,
            Lifetime = lifetime,
            Speed = speed,
            Spread = spread,
            Gravity = gravity,
            Rate = rate,
            Capacity = (int)MathF.Ceiling(rate * lifetime) + 1,
            Loop = true,
            PlayOnEnable = true,
        };

    private static ParticleStyle burst(Rgba color, MeshShape shape, float size, int count, float speed, Vector3 gravity) =>
        new()
        {
            Color = color,
            Shape = shape,
            Size = size,
            Lifetime = 0.7f,
            Speed = speed,
            Spread = 1.4f,
            Gravity = gravity,
            Burst = count,
            Capacity = count,
        };
}
