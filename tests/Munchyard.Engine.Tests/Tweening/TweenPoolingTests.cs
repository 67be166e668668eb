/*
 * Checks that finished tweens and sequences return to pools and are handed out again. MealSpawner
 * creates a steady load to measure allocations, and the other tests compare object identity after
 * a tween has ended. A reference kept past the end may therefore belong to a newer tween, which is
 * what a TweenHandle guards against.
 */
using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using GameScene = Munchyard.Engine.Scene.Scene;

namespace Munchyard.Engine.Tests.Tweening;

public class TweenPoolingTests
{
    /// <summary>Spawns a label-like sequence and a delayed call every frame, with cached callbacks.</summary>
    private sealed class MealSpawner : Component
    {
        private readonly Fader m_Text = new();
        private readonly Action m_OnLabelDone;
        private readonly Action m_OnCall;

        /// <summary>
        /// The delegates are made once here. Lambdas written in Update would capture this and
        /// allocate a new delegate in each frame, which would spoil the measurement.
        /// </summary>
        public MealSpawner()
        {
            m_OnLabelDone = () => LabelsDone++;
            m_OnCall = () => CallsDone++;
        }

        public int LabelsDone { get; private set; }

        public int CallsDone { get; private set; }

        public override void Update()
        {
            var tweens = Scene.Tweens;
            var s = tweens.Sequence();
            s.Append(tweens.Fade(m_Text, 1f, 0.15f));
            s.Insert(0f, tweens.LocalMoveY(Transform, 1f, 0.5f).SetEase(Ease.OutQuad));
            s.Append(tweens.Fade(m_Text, 0f, 0.15f));
            s.AppendCallback(m_OnCall);
            s.OnComplete(m_OnLabelDone);
            tweens.DelayedCall(0.3f, m_OnCall);
            tweens.Rotate(Transform, Quaternion.Identity, 0.2f);
            tweens.RiseAndFade(Transform, m_Text, 1f, 0.5f, 0.15f, m_OnCall);
        }
    }

    [Fact]
    public void SteadySpawnAndCompleteAllocatesNothingOnceWarm()
    {
        var scene = new GameScene { ThrowHookExceptions = true };
        var spawner = scene.CreateObject("bowl").AddComponent<MealSpawner>();
        // These 120 frames are two seconds, well past the 0.65 that a label sequence lasts, so
        // tweens are already being recycled when the measurement starts.
        Frames.Run(scene, 120, 1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(scene, 600, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(spawner.LabelsDone > 600);
        Assert.True(spawner.CallsDone > 1200);
    }

    /// <summary>
    /// The handle was taken from the first tween, so killing through it must leave the second one
    /// alone although both are the same object. A default handle is inactive, and killing it must
    /// not throw.
    /// </summary>
    [Fact]
    public void AHandleGoesStaleWhenItsTweenIsRecycled()
    {
        var scene = new GameScene();
        var calls = 0;
        var first = scene.Tweens.DelayedCall(0.1f, () => { });
        var handle = first.Handle;
        Assert.True(handle.IsActive);
        scene.Step(0.1f);
        Assert.False(handle.IsActive);

        var second = scene.Tweens.DelayedCall(0.1f, () => calls++);
        Assert.Same(first, second); // the pool hands the object out again
        handle.Kill();
        Frames.Run(scene, 2, 0.1f);

        Assert.Equal(1, calls);
        Assert.False(default(TweenHandle).IsActive);
        default(TweenHandle).Kill();
    }

    [Fact]
    public void ASequenceGivesItsPartsBackToThePools()
    {
        var scene = new GameScene();
        var t = scene.CreateObject("box").Transform;
        var move = scene.Tweens.Move(t, Vector3.One, 0.1f);
        var s = scene.Tweens.Sequence().Append(move);
        scene.Step(0.1f);
        // The state has to be read before the next Sequence call, which returns this same object
        // for new use.
        Assert.True(s.IsComplete);

        Assert.Same(s, scene.Tweens.Sequence());
        // Move and LocalMove draw on the same pool, so a finished world move comes back as a local
        // one.
        Assert.Same(move, scene.Tweens.LocalMove(t, Vector3.Zero, 0.1f));
    }
}
