/*
 * These tests pin when activation hooks run as objects and components are switched on and off,
 * moved, or created under inactive parents. Each test builds a fresh scene, attaches small probe
 * components that write down the hooks they receive, toggles state, and compares the recorded
 * sequence with a literal one. Activity is the combination of an object's own flag and its
 * ancestors' flags. Awake and OnEnable run during the call that makes a component active, while
 * Start waits for the next Step, so where a test puts its Step calls decides what it can observe.
 */
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class ActivationTests
{
    private sealed class Recorder : Component
    {
        public static List<string> Log { get; } = new();

        public List<string> Calls { get; } = new();

        public override void Awake() => record("Awake");

        public override void OnEnable() => record("OnEnable");

        public override void Start() => record("Start");

        public override void OnDisable() => record("OnDisable");

        public override void OnDestroy() => record("OnDestroy");

        /// <summary>
        /// Appends to the list of this one component, so two recorders in the same test keep
        /// separate histories.
        /// </summary>
        private void record(string call) => Calls.Add(call);
    }

    private sealed class Order : Component
    {
        /// <summary>
        /// Null until a test assigns it, and hooks that run before then leave no trace. The log
        /// therefore has to be set while the object is still inactive if the first OnEnable
        /// matters.
        /// </summary>
        public List<string>? Log { get; set; }

        public override void OnEnable() => Log?.Add($"{Name}.OnEnable");

        public override void OnDisable() => Log?.Add($"{Name}.OnDisable");
    }

    /// <summary>Nothing of its own to run on activation: once started, activation no longer visits it.</summary>
    private sealed class Quiet : Component
    {
    }

    private static Munchyard.Engine.Scene.Scene newScene() => new() { ThrowHookExceptions = true };

    [Fact]
    public void AnObjectWhoseComponentsAreAtRestStillTellsItsChildrenAndANewComponent()
    {
        var scene = newScene();
        var label = scene.CreateObject("label");
        label.AddComponent<Quiet>();
        // This Step gets the component past Start. Without it the label would still have start
        // work pending and would not be in the resting state this test is about.
        scene.Step(0.1f);
        // Started, and toggled once: from now on its quiet component is not visited.
        label.SetActive(false);
        label.SetActive(true);

        // Added after the label has come to rest, so activation has to go on reaching children
        // even though the label's own component needs no visit.
        var child = scene.CreateObject("child", label.Transform).AddComponent<Recorder>();
        label.SetActive(false);
        label.SetActive(true);
        // The label is active here, so Awake and OnEnable run inside AddComponent. One off/on pair
        // follows, which gives 4 calls for this recorder against 6 for the child, which saw two
        // pairs.
        var late = label.AddComponent<Recorder>();
        label.SetActive(false);
        label.SetActive(true);

        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable", "OnDisable", "OnEnable" }, child.Calls);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable" }, late.Calls);
        Assert.True(label.GetComponent<Quiet>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void ActiveSelfAndActiveInHierarchyDiffer()
    {
        var scene = newScene();
        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent.Transform);
        var grandchild = scene.CreateObject("grandchild", child.Transform);
        // Switched off by its own flag, so turning the parent back on later must not revive it.
        grandchild.SetActive(false);

        parent.SetActive(false);
        Assert.Equal((false, false), (parent.ActiveSelf, parent.ActiveInHierarchy));
        Assert.Equal((true, false), (child.ActiveSelf, child.ActiveInHierarchy));

        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal((false, false), (grandchild.ActiveSelf, grandchild.ActiveInHierarchy));

        // Creating an object under an inactive one leaves its own flag true; just the combined
        // state is false.
        var late = scene.CreateObject("late", grandchild.Transform);
        Assert.Equal((true, false), (late.ActiveSelf, late.ActiveInHierarchy));
    }

    [Fact]
    public void EnableAndDisableHooksFollowActivityInTheHierarchy()
    {
        var scene = newScene();
        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();
        scene.Step(0.1f);

        parent.SetActive(false);
        // Repeating the same value must not produce a second OnDisable.
        parent.SetActive(false);
        child.SetActive(false); // already off in the hierarchy: no second OnDisable
        parent.SetActive(true); // the child is off by itself
        child.SetActive(true);
        scene.Step(0.1f);

        // The two OnEnable entries come from AddComponent and from child.SetActive(true). Start
        // appears once although a Step follows the second enable.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnEnable" }, r.Calls);
        Assert.True(r.IsActiveAndEnabled);
    }

    [Fact]
    public void AComponentOnAnInactiveObjectWaitsForItsFirstActivationToAwake()
    {
        var scene = newScene();
        var parent = scene.CreateObject("parent", null, active: false);
        var r = scene.CreateObject("child", parent.Transform).AddComponent<Recorder>();
        // Disabled before it has ever been awake, which separates the two conditions: Awake needs
        // an active object, OnEnable also needs an enabled component.
        r.Enabled = false;
        scene.Step(0.1f);
        Assert.Empty(r.Calls);

        parent.SetActive(true); // disabled component: Awake only
        Assert.Equal(new[] { "Awake" }, r.Calls);
        // Enabling runs OnEnable at once, and the Step after it supplies Start. The later off/on
        // pair adds OnDisable and OnEnable but no second Start.
        r.Enabled = true;
        scene.Step(0.1f);
        r.Enabled = false;
        r.Enabled = true;
        scene.Step(0.1f);

        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnEnable" }, r.Calls);
    }

    [Fact]
    public void DisablingBeforeTheFirstFrameDelaysStartUntilEnabledAgain()
    {
        var scene = newScene();
        var r = scene.CreateObject("o").AddComponent<Recorder>();
        // Awake and OnEnable have already run, but Start is still pending, and the Step below must
        // pass over it while the component is disabled.
        r.Enabled = false;
        scene.Step(0.1f);
        Assert.DoesNotContain("Start", r.Calls);

        r.Enabled = true;
        scene.Step(0.1f);
        // A second Step, so that a Start repeated on each frame would be caught by the
        // single-entry check.
        scene.Step(0.1f);
        Assert.Single(r.Calls, "Start");
    }

    [Fact]
    public void ActivationWalksComponentsThenChildrenInOrder()
    {
        var scene = newScene();
        var log = new List<string>();
        var root = scene.CreateObject("root", null, active: false);
        var a = scene.CreateObject("a", root.Transform);
        var a1 = scene.CreateObject("a1", a.Transform);
        var b = scene.CreateObject("b", root.Transform);
        foreach (var o in new[] { root, a, a1, b })
        {
            // The root is inactive, so adding the component triggers no hook and the log is in
            // place before the first OnEnable.
            o.AddComponent<Order>().Log = log;
        }

        root.SetActive(true);
        root.SetActive(false);

        // Parent before child, and a whole branch before the next sibling: a1 comes ahead of b.
        // Disabling uses this same order rather than the reverse.
        Assert.Equal(
            new[] { "root.OnEnable", "a.OnEnable", "a1.OnEnable", "b.OnEnable", "root.OnDisable", "a.OnDisable", "a1.OnDisable", "b.OnDisable" },
            log);
    }

    [Fact]
    public void ReparentingUnderAnInactiveObjectDisables()
    {
        var scene = newScene();
        var shelf = scene.CreateObject("pool", null, active: false);
        var o = scene.CreateObject("label");
        var r = o.AddComponent<Recorder>();

        // Moving the object changes its combined activity without touching its own flag, and that
        // alone must run OnDisable; moving it back to the root runs OnEnable.
        o.Transform.SetParent(shelf.Transform, false);
        Assert.False(o.ActiveInHierarchy);
        o.Transform.SetParent(null, false);
        Assert.True(o.ActiveInHierarchy);

        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable" }, r.Calls);
    }

    [Fact]
    public void InstanceIdsAreUniqueAcrossObjectsAndComponents()
    {
        var scene = newScene();
        // One set holds object and component ids together, and Add returns false on a repeat, so a
        // clash between the two kinds fails as well. The loop collects 60 ids.
        var ids = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            var o = scene.CreateObject($"o{i}");
            Assert.True(ids.Add(o.InstanceId));
            Assert.True(ids.Add(o.AddComponent<Recorder>().InstanceId));
            Assert.True(ids.Add(o.AddComponent<Order>().InstanceId));
        }

        Assert.DoesNotContain(0, ids);
    }
}
