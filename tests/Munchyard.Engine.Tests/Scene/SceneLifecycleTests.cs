/*
 * These tests follow components through a whole life, from Awake to OnDestroy, and check the order
 * of hooks across frames and at Quit. They also cover waiting for activation, deferred and delayed
 * destruction, and a child that leaves its parent while the parent is being activated. A recorder
 * lists the hooks it receives, and two tiny components change the hierarchy from inside Awake.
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
        // Start belongs to the first frame alone, so the second adds just Update and LateUpdate.
        // The quit hook comes before teardown, while the component is still enabled.
        Assert.Equal(
            new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "Quit", "OnDisable", "OnDestroy" },
            r.Calls);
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
        // Destroy has merely queued the object at this point; the reference becomes empty during
        // the Step below.
        Assert.False(Ref.IsEmpty(o));
        scene.Step(0.1f);
        Assert.True(Ref.IsEmpty(o));
        Assert.True(Ref.IsEmpty(r));
        Assert.Equal("OnDestroy", r.Calls[^1]);
    }

    [Fact]
    public void DelayedDestroyHappensAtTheFirstFrameAtOrAfterTheDelay()
    {
        var scene = new Munchyard.Engine.Scene.Scene();
        var o = scene.CreateObject("fx");
        scene.Destroy(o, 2f);
        // 19 frames of 0.1 reach about 1.9, short of the 2-second delay. The final 0.11 brings it
        // to about 2.01, a margin that keeps float rounding from deciding the result.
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
        /// Takes the object out of the parent's child list while that list is being walked.
        /// </summary>
        public override void Awake() => Transform.SetParent(null, true);
    }

    private sealed class DestroysItself : Component
    {
        /// <summary>
        /// Shortens the same list, but by destroying the object during its own Awake.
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

        var second = scene.CreateObject("second", parent.Transform).AddComponent<Recorder>();
        // When the first child leaves, the second moves from index 0's neighbour to index 0. A
        // walk that simply went on to index 1 would skip it and leave it asleep.
        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, second.Calls);
    }
}
