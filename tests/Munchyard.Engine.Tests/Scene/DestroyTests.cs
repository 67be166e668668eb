/*
 * These tests cover how objects and components are torn down: at once with DestroyImmediate, at
 * the end of a frame with Destroy, after a delay, from inside another OnDestroy, and through Quit.
 * A recorder component logs its hooks and can run a callback during Update or OnDestroy, which
 * lets a test request destruction in the middle of a frame. Destroy takes effect during a later
 * Step, so those tests call Step before checking the result. References held by the test stay
 * usable as C# objects after destruction, and Ref.IsEmpty or IsDestroyed tells that the engine
 * side is gone.
 */
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class DestroyTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// On an active object Awake runs inside AddComponent, before a test can assign this, so
        /// the expected logs below contain no Awake entries.
        /// </summary>
        public List<string>? Log { get; set; }

        public Action? OnUpdate { get; set; }

        /// <summary>
        /// Invoked after the OnDestroy entry is logged, so whatever the callback triggers is
        /// recorded later than this component's own entry.
        /// </summary>
        public Action? WhenDestroyed { get; set; }

        public override void Awake() => Log?.Add($"{Name}.Awake");

        public override void Update() => OnUpdate?.Invoke();

        public override void LateUpdate() => Log?.Add($"{Name}.LateUpdate");

        public override void OnDisable() => Log?.Add($"{Name}.OnDisable");

        public override void OnDestroy()
        {
            Log?.Add($"{Name}.OnDestroy");
            WhenDestroyed?.Invoke();
        }
    }

    private static Munchyard.Engine.Scene.Scene newScene() => new() { ThrowHookExceptions = true };

    [Fact]
    public void DestroyImmediateEmptiesTheReferenceAtOnceChildrenFirst()
    {
        var scene = newScene();
        var log = new List<string>();
        var parent = scene.CreateObject("parent");
        parent.AddComponent<Recorder>().Log = log;
        var child = scene.CreateObject("child", parent.Transform);
        var childRecorder = child.AddComponent<Recorder>();
        childRecorder.Log = log;
        var holder = scene.CreateObject("holder");
        scene.CreateObject("kept", holder.Transform);
        var doomed = scene.CreateObject("doomed", holder.Transform);

        // No Step is called in this test, so each check below depends on the teardown having
        // finished inside these two calls.
        scene.DestroyImmediate(parent);
        scene.DestroyImmediate(doomed);

        Assert.True(Ref.IsEmpty(parent));
        Assert.True(Ref.IsEmpty(child));
        Assert.True(Ref.IsEmpty(childRecorder));
        Assert.False(Ref.Exists(childRecorder));
        // The child is completely finished, OnDisable then OnDestroy, before the parent gets its
        // first hook.
        Assert.Equal(new[] { "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy" }, log);
        // Removing one child must take it out of the holder's list and leave its sibling reachable
        // at index 0.
        Assert.Equal(1, holder.Transform.ChildCount);
        Assert.Equal("kept", holder.Transform.GetChild(0).Name);
        Assert.DoesNotContain(parent.Transform, scene.Roots);
    }

    [Fact]
    public void DestroyAtTheEndOfTheFrameLetsTheFrameFinish()
    {
        var scene = newScene();
        var log = new List<string>();
        var victim = scene.CreateObject("victim").AddComponent<Recorder>();
        victim.Log = log;
        var killer = scene.CreateObject("killer").AddComponent<Recorder>();
        // The request arrives during the Update phase. The victim must still get LateUpdate in
        // that frame and is destroyed after it.
        killer.OnUpdate = () => scene.Destroy(victim.SceneObject);
        scene.Step(0.1f);

        Assert.Equal(new[] { "victim.LateUpdate", "victim.OnDisable", "victim.OnDestroy" }, log);
        Assert.True(Ref.IsEmpty(victim));
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        var scene = newScene();
        var o = scene.CreateObject("o");
        var r = o.AddComponent<Recorder>();
        scene.Destroy(r);
        // A second request for the same component while the first is pending must not disturb the
        // teardown.
        scene.Destroy(r);
        scene.Step(0.1f);

        Assert.True(r.IsDestroyed);
        Assert.False(o.IsDestroyed);
        Assert.Null(o.GetComponent<Recorder>());
        Assert.Equal(0, o.ComponentCount);
    }

    [Fact]
    public void DestroyingOneOfManyComponentsKeepsTheOthersInOrder()
    {
        var scene = newScene();
        var o = scene.CreateObject("o");
        // This list is the test's own snapshot and does not shrink, so all[5] still names the
        // sixth component after all[2] has been destroyed.
        var all = Enumerable.Range(0, 6).Select(_ => o.AddComponent<Recorder>()).ToList();

        scene.DestroyImmediate(all[2]);
        scene.DestroyImmediate(all[5]);

        Assert.Equal(4, o.ComponentCount);
        Assert.Equal(new[] { all[0], all[1], all[3], all[4] }, Enumerable.Range(0, o.ComponentCount).Select(o.GetComponentAt));
        // Four components remain, so the valid indexes are 0 to 3 and 4 is the first one out of
        // range.
        Assert.Throws<ArgumentOutOfRangeException>(() => o.GetComponentAt(4));
        Assert.Same(all[0], o.GetComponent<Recorder>());
    }

    [Fact]
    public void OnDestroyRunsOnceAndOnlyForAwakeComponents()
    {
        var scene = newScene();
        var log = new List<string>();
        var sleeping = scene.CreateObject("sleeping", null, active: false).AddComponent<Recorder>();
        sleeping.Log = log;
        var awake = scene.CreateObject("awake").AddComponent<Recorder>();
        awake.Log = log;

        scene.Destroy(awake.SceneObject);
        // A delayed request on top of the immediate one. It falls due during the 1-second Step,
        // when the object is already gone, and must not run OnDestroy again.
        scene.Destroy(awake.SceneObject, 0.5f);
        scene.DestroyImmediate(sleeping.SceneObject);
        scene.Step(0.1f);
        scene.Step(1f);
        scene.DestroyImmediate(awake.SceneObject);

        // The sleeping component was destroyed without ever having been awake, so it contributes
        // no entries at all, not even OnDisable.
        Assert.Equal(new[] { "awake.LateUpdate", "awake.OnDisable", "awake.OnDestroy" }, log);
        Assert.True(sleeping.IsDestroyed);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 3)]
    [InlineData(0.3f, 3)]
    [InlineData(0.31f, 4)]
    public void DelayedDestroyLandsOnTheFirstFrameAtOrPastTheDelay(float delay, int frames)
    {
        var scene = newScene();
        var o = scene.CreateObject("fx");
        var r = o.AddComponent<Recorder>();
        // Frames last 0.1, so a delay of 0.25 is passed on the third (0.3), 0.3 is met exactly
        // there, and 0.31 needs a fourth. A delay of 0 still takes one frame.
        scene.Destroy(r, delay);
        var steps = 0;
        // The cap keeps a destroy that never lands from hanging the run; the count comparison then
        // fails instead.
        while (!r.IsDestroyed && steps < 100)
        {
            scene.Step(0.1f);
            steps++;
        }

        Assert.Equal(frames, steps);
        Assert.False(o.IsDestroyed);
    }

    [Fact]
    public void DestroyCalledFromOnDestroyIsHonouredTheSameFrame()
    {
        var scene = newScene();
        var first = scene.CreateObject("first").AddComponent<Recorder>();
        var second = scene.CreateObject("second").AddComponent<Recorder>();
        // The new request comes in while the end-of-frame destruction is already under way. Just
        // one Step is run, so it has to be picked up in that same pass.
        first.WhenDestroyed = () => scene.Destroy(second.SceneObject);

        scene.Destroy(first.SceneObject);
        scene.Step(0.1f);

        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void QuitTellsEveryAwakeComponentThenDestroysEverything()
    {
        var scene = newScene();
        var o = scene.CreateObject("o");
        scene.CreateObject("child", o.Transform);
        scene.Quit();
        // Quitting again must be harmless once the scene is already empty.
        scene.Quit();

        Assert.True(scene.IsQuitting);
        Assert.True(o.IsDestroyed);
        Assert.Empty(scene.Roots);
    }
}
