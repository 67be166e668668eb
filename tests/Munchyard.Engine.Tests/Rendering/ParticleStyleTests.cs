/*
 * Checks how particle effects use a style object: several can share one, a write through an effect
 * must not reach the others, and an offset moves the starting point in the object's own space. The
 * tests call Play and read the particles at once, without stepping the scene, so nothing has moved
 * or expired yet.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Engine.Tests.Rendering;

public class ParticleStyleTests
{
    private static readonly ParticleStyle s_Sparks = new() { Color = new Rgba(250, 200, 40), Burst = 6, Capacity = 6, Lifetime = 1f, Gravity = Vector3.Zero };

    [Fact]
    public void EffectsShareAStyleUntilOneChangesAValueWhichGivesItAStyleOfItsOwn()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var a = scene.CreateObject("a").AddComponent<ParticleEffect>();
        var b = scene.CreateObject("b").AddComponent<ParticleEffect>();
        a.Style = s_Sparks;
        b.Style = s_Sparks;

        // The first write has to give b a copy of its own; s_Sparks is static and also used by a
        // and the other test.
        b.Color = new Rgba(10, 20, 30);
        b.Burst = 2;

        Assert.Same(s_Sparks, a.Style);
        Assert.Equal(new Rgba(250, 200, 40), a.Color);
        Assert.Equal(new Rgba(250, 200, 40), s_Sparks.Color);
        Assert.Equal(new Rgba(10, 20, 30), b.Color);
        a.Play();
        b.Play();
        Assert.Equal(6, a.AliveCount);
        Assert.Equal(2, b.AliveCount);
    }

    [Fact]
    public void AnOffsetStartsTheParticlesFromThatPointOfTheObjectsOwnSpace()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var root = scene.CreateObject("root");
        root.Transform.LocalPosition = new Vector3(3f, 0f, -1f);
        root.Transform.LocalScale = new Vector3(2f);
        root.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var effect = root.AddComponent<ParticleEffect>();
        effect.Style = s_Sparks;
        effect.Offset = new Vector3(0f, 0.5f, 1f);

        effect.Play();

        // Scale 2 makes the offset (0, 1, 2) before the quarter turn and the move to (3, 0, -1),
        // so ignoring any part of the transform would miss this point.
        var expected = root.Transform.TransformPoint(effect.Offset);
        Assert.All(effect.Positions.ToArray(), p => Assert.True(Vector3.Distance(expected, p) < 1e-4f, $"a particle starts at {p}, not {expected}"));
    }
}
