/*
 * Checks the order in which a scene calls component hooks and runs the other work of a frame, and
 * when activation and destruction take effect. Small components write their calls to a list, the
 * test drives the scene with Step, SetActive, Destroy or Quit, and the list is compared with the
 * expected sequence. Most scenes here rethrow hook exceptions, so a failing hook fails the test
 * instead of only being logged.
 */
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class SceneLifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = new();

        public override void Awake() => Calls.Add("Awake");

        public override void OnEnable() => Calls.Add("OnEnable");

        public override void Start() => Calls.Add("Start");

        public override void Update() => Calls.Add("Update");

        public override void LateUpdate() => Calls.Add("LateUpdate");

        public override void OnDisable() => Calls.Add("OnDisable");

        public override void OnDestroy() => Calls.Add("OnDestroy");

        public override void OnApplicationQuit() => Calls.Add("Quit");
    }

    [Fact]
    public void HooksRunInTheDocumentedOrder()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var r = scene.CreateObject("a").AddComponent<Recorder>();
        scene.Step(0.1f);
        scene.Step(0.1f);
        scene.Quit();
        // Awake and OnEnable come from AddComponent, before any step. Start runs only in the first
        // step, and Quit leads to OnDisable and OnDestroy without another frame.
        Assert.Equal(
            new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "Quit", "OnDisable", "OnDestroy" },
            r.Calls);
    }

    /// <summary>Sets up, at its start, one of each kind of work a frame runs, and writes each to the one log.</summary>
    private sealed class FrameWork : Component
    {
        public List<string> Log { get; } = new();

        public SceneObject? Doomed { get; set; }

        public override void Start()
        {
            var value = 0f;
            // The tween lasts far longer than the test's two frames, so it still writes in the
            // second.
            Scene.Tweens.To(() => value, v =>
            {
                value = v;
                Log.Add("tween");
            }, 1f, 10f);
            // Set at 0.1 s, due at 0.15 s: in the second frame.
            Scene.Tweens.DelayedCall(0.05f, () => Log.Add("delayed call"));
            Scene.Routines.Start(routine(), this);
            Scene.Frames.Run(async () =>
            {
                while (true)
                {
                    // Waiting comes before writing, so each entry belongs to a frame the task was
                    // resumed in.
                    await Scene.Frames.NextFrame();
                    Log.Add("next-frame task");
                }
            });
        }

        public override void Update()
        {
            Log.Add("Update");
            // Asked for in Update of the second frame, the first thing that frame logs, so the
            // notice coming last shows that destruction waits.
            if (Scene.FrameCount == 2)
            {
                Scene.Destroy(Doomed);
            }
        }

        public override void LateUpdate() => Log.Add("LateUpdate");

        private System.Collections.IEnumerator routine()
        {
            while (true)
            {
                Log.Add("routine");
                yield return null;
            }
        }
    }

    private sealed class DestroyNotice : Component
    {
        public List<string>? Log { get; set; }

        public override void OnDestroy() => Log?.Add("end of frame: destroyed");
    }

    [Fact]
    public void AFrameRunsUpdatesThenTweensAndDelayedCallsThenRoutinesThenNextFrameTasksThenLateUpdatesThenDestroys()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var work = scene.CreateObject("work").AddComponent<FrameWork>();
        var doomed = scene.CreateObject("doomed");
        // Both components write to the same list, which is what makes their order comparable.
        doomed.AddComponent<DestroyNotice>().Log = work.Log;
        work.Doomed = doomed;

        scene.Step(0.1f);
        // The first frame also holds the set-up done in Start, such as the routine's first pass,
        // so only the second is compared.
        work.Log.Clear();
        scene.Step(0.1f);

        Assert.Equal(
            new[] { "Update", "tween", "delayed call", "routine", "next-frame task", "LateUpdate", "end of frame: destroyed" },
            work.Log);
    }

    [Fact]
    public void AwakeWaitsForActivationAndDestroyWaitsForTheEndOfTheFrame()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var o = scene.CreateObject("a", null, active: false);
        var r = o.AddComponent<Recorder>();
        Assert.Empty(r.Calls);
        o.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);

        scene.Destroy(o);
        // Destroy only marks the object; it still counts as present until the step ends.
        Assert.False(Ref.IsEmpty(o));
        scene.Step(0.1f);
        Assert.True(Ref.IsEmpty(o));
        Assert.True(Ref.IsEmpty(r));
        // Only the last call is checked, since the step may add others before it.
        Assert.Equal("OnDestroy", r.Calls[^1]);
    }

    [Fact]
    public void DelayedDestroyHappensAtTheFirstFrameAtOrAfterTheDelay()
    {
        var scene = new Munchyard.Engine.Scene.Scene();
        var o = scene.CreateObject("fx");
        scene.Destroy(o, 2f);
        // Nineteen steps make about 1.9 s, short of the 2 s delay. The last step of 0.11 brings it
        // to about 2.01, clear of rounding in the summed time.
        for (var i = 0; i < 19; i++)
        {
            scene.Step(0.1f);
        }

        Assert.False(o.IsDestroyed);
        scene.Step(0.11f);
        Assert.True(o.IsDestroyed);
    }

    private sealed class LeavesForTheRoot : Component
    {
        /// <summary>
        /// Takes the object out of its parent's child list while the parent is still waking its
        /// children.
        /// </summary>
        public override void Awake() => Transform.SetParent(null, true);
    }

    private sealed class DestroysItself : Component
    {
        /// <summary>
        /// Also shortens the parent's child list in mid-walk, but by removing the object at once
        /// instead of moving it.
        /// </summary>
        public override void Awake() => Scene.DestroyImmediate(SceneObject);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChildThatLeavesWhileWakingDoesNotKeepItsSiblingAsleep(bool leaves)
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var parent = scene.CreateObject("parent", null, active: false);
        var first = scene.CreateObject("first", parent.Transform);
        if (leaves)
        {
            first.AddComponent<LeavesForTheRoot>();
        }
        else
        {
            first.AddComponent<DestroysItself>();
        }

        // Must be created after the first child: if waking went by position in the live list, the
        // first one leaving would shift this one into its place and it would be skipped.
        var second = scene.CreateObject("second", parent.Transform).AddComponent<Recorder>();
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, second.Calls);
    }
}
