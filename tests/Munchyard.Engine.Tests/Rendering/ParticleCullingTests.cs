/*
 * Compares particle effects tied to a renderer's visibility with ones that run freely. No drawing
 * takes place: calling MarkSeen on the body between steps stands for a frame in which it was
 * drawn. The streams helper builds a culled and a free stream with the same settings in one scene,
 * so the free one shows what the culled one should have reached.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Engine.Tests.Rendering;

public class ParticleCullingTests
{
    private const float Frame = 1f / 60f;

    private static (Munchyard.Engine.Scene.Scene Scene, ParticleEffect Culled, ParticleEffect Free, MeshRenderer Body) streams()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var body = scene.CreateObject("body").AddComponent<MeshRenderer>();
        var culled = stream(scene, "culled");
        culled.CullWith(body);
        var free = stream(scene, "free");
        return (scene, culled, free, body);
    }

    /// <summary>
    /// At 20 particles a second living 0.5 s, about 10 are alive once the stream has settled, which
    /// a capacity of 11 can hold.
    /// </summary>
    private static ParticleEffect stream(Munchyard.Engine.Scene.Scene scene, string name)
    {
        var p = scene.CreateObject(name).AddComponent<ParticleEffect>();
        p.Rate = 20f;
        p.Lifetime = 0.5f;
        p.Capacity = 11;
        p.Gravity = new Vector3(0f, -2f, 0f);
        p.Loop = true;
        p.Play();
        return p;
    }

    [Fact]
    public void AStreamOutOfViewStandsStill()
    {
        var (scene, culled, free, _) = streams();
        for (var i = 0; i < 60; i++)
        {
            scene.Step(Frame);
        }

        // A culled stream still counts as playing; it just has no live particles, while the free
        // one has had a full second to settle near 10.
        Assert.True(culled.IsCulled);
        Assert.True(culled.IsPlaying);
        Assert.Equal(0, culled.AliveCount);
        Assert.True(free.AliveCount >= 8, $"the free stream has {free.AliveCount}");
        Assert.False(free.IsCulled);
    }

    /// <summary>
    /// One absence is shorter than the 0.5 s lifetime and the other spans six lifetimes, so both a
    /// partly filled and a settled stream are caught up.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(3f)]
    public void SeenAgainItCatchesUpWithAStreamThatNeverStopped(float secondsAway)
    {
        var (scene, culled, free, body) = streams();
        for (var t = 0f; t < secondsAway; t += Frame)
        {
            scene.Step(Frame);
        }

        body.MarkSeen();
        scene.Step(Frame);

        Assert.False(culled.IsCulled);
        Assert.InRange(culled.AliveCount, free.AliveCount - 1, free.AliveCount + 1);
        var oldest = 0f;
        foreach (var age in culled.Ages)
        {
            oldest = MathF.Max(oldest, age);
        }

        Assert.True(oldest < culled.Lifetime);
        // The oldest particle must date from the time away, within three frames: at least 0.15 s
        // old after 0.2 s, and 0.45 s after 3 s.
        Assert.True(oldest > MathF.Min(secondsAway, culled.Lifetime) - (3 * Frame), $"the oldest crumb is {oldest:F3} s old");
    }

    [Fact]
    public void ABurstPlayedInViewAfterBeingCulledStartsFresh()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var body = scene.CreateObject("body").AddComponent<MeshRenderer>();
        var burst = scene.CreateObject("burst").AddComponent<ParticleEffect>();
        burst.Burst = 8;
        burst.Capacity = 8;
        burst.Lifetime = 0.5f;
        burst.CullWith(body);
        burst.Play();
        scene.Step(Frame);
        Assert.True(burst.IsCulled);
        // One second in view outlasts the 0.5 s lifetime, so the first burst is over before the
        // second Play.
        for (var i = 0; i < 60; i++)
        {
            scene.Step(Frame);
            body.MarkSeen();
        }

        Assert.False(burst.IsPlaying);
        burst.Play();
        scene.Step(Frame);
        body.MarkSeen();
        Assert.Equal(8, burst.AliveCount);
        // An age of exactly one frame shows that no time from the culled spell was added to the
        // new burst.
        Assert.All(burst.Ages.ToArray(), age => Assert.Equal(Frame, age, 1e-5f));
    }
}
