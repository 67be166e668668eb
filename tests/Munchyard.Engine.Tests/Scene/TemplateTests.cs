/*
 * These tests cover Template, which runs a recipe to build a component and its object tree, either
 * as a live copy through Instantiate or as a sleeping prototype through GetPrototype. The central
 * promise is that a copy's Awake does not run until the recipe has finished, so it sees the fields
 * and children set up there. Label takes a snapshot of what it sees in Awake, which lets the tests
 * check this afterwards.
 */
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class TemplateTests
{
    private sealed class Label : Component
    {
        public string? Text { get; set; }

        public string? TextSeenInAwake { get; private set; }

        public bool ChildSeenInAwake { get; private set; }

        public int Awakes { get; private set; }

        public int Enables { get; private set; }

        public override void Awake()
        {
            Awakes++;
            // Copied here because Text can be changed later; the snapshot shows whether the recipe
            // had assigned it before Awake ran.
            TextSeenInAwake = Text;
            ChildSeenInAwake = Transform.Find("Icon") is not null;
        }

        public override void OnEnable() => Enables++;
    }

    /// <summary>
    /// Shared by several tests, each with its own scene, which works because copies and prototypes
    /// belong to the scene they were built in.
    /// </summary>
    private static readonly Template<Label> s_Template = new("IncomeText", root =>
    {
        var label = root.AddComponent<Label>();
        // Set after AddComponent. On an active root Awake would already have run and seen null, so
        // the root has to be inactive while the recipe runs.
        label.Text = "0$";
        root.Scene.CreateObject("Icon", root.Transform);
        return label;
    });

    private static Munchyard.Engine.Scene.Scene newScene() => new() { ThrowHookExceptions = true };

    [Fact]
    public void AwakeSeesTheFieldsAndPartsTheRecipeWired()
    {
        var scene = newScene();
        var parent = scene.CreateObject("hud");
        var label = s_Template.Instantiate(parent.Transform);

        Assert.Equal("0$", label.TextSeenInAwake);
        Assert.True(label.ChildSeenInAwake);
        // Exactly one Awake and one OnEnable: building the copy and then activating it must not
        // run either hook twice.
        Assert.Equal((1, 1), (label.Awakes, label.Enables));
        Assert.True(label.SceneObject.ActiveInHierarchy);
        Assert.Same(parent.Transform, label.Transform.Parent);
        Assert.Equal("IncomeText", label.Name);
    }

    [Fact]
    public void EachInstantiateBuildsAFreshCopy()
    {
        var scene = newScene();
        var a = s_Template.Instantiate(scene, null);
        var b = s_Template.Instantiate(scene, null);

        Assert.NotSame(a, b);
        Assert.NotEqual(a.SceneObject.InstanceId, b.SceneObject.InstanceId);
        a.Text = "changed";
        // Changing one copy must not reach the other, since the recipe ran separately for each.
        Assert.Equal("0$", b.Text);
        Assert.Equal(2, scene.Roots.Count);
    }

    [Fact]
    public void UnderAnInactiveParentTheCopyWaitsToAwake()
    {
        var scene = newScene();
        var pool = scene.CreateObject("pool", null, active: false);
        var label = s_Template.Instantiate(pool.Transform);

        // The copy's own flag is already on, so activating the pool is enough to wake it; the
        // parent alone holds it back.
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal(0, label.Awakes);
        pool.SetActive(true);
        Assert.Equal(("0$", 1), (label.TextSeenInAwake, label.Awakes));
    }

    [Fact]
    public void ATemplateCanLeaveItsCopiesInactive()
    {
        var scene = newScene();
        // With this flag off, the copy's own flag stays false after building, so it sleeps even
        // though it is a root with no inactive parent.
        var template = new Template<Label>("Hidden", root => root.AddComponent<Label>(), activeOnInstantiate: false);
        var label = template.Instantiate(scene, null);

        Assert.False(label.SceneObject.ActiveSelf);
        Assert.Equal(0, label.Awakes);
        Assert.False(template.ActiveOnInstantiate);
    }

    [Fact]
    public void ThePrototypeIsBuiltOncePerSceneAndNeverWakes()
    {
        var first = newScene();
        var prototype = s_Template.GetPrototype(first);
        // The second request within a scene returns the stored prototype instead of running the
        // recipe again.
        Assert.Same(prototype, s_Template.GetPrototype(first));
        Assert.Equal(0, prototype.Awakes);
        Assert.Equal("0$", prototype.Text);

        var second = newScene();
        Assert.NotSame(prototype, s_Template.GetPrototype(second));
    }

    [Fact]
    public void ARecipeCanTellThePrototypeFromACopyWhileBuilding()
    {
        var scene = newScene();
        var seen = new List<bool>();
        // Each run of the recipe adds one entry, so the list shows both how often it ran and for
        // what.
        var template = new Template<Label>("Told", root =>
        {
            seen.Add(root.IsPrototype);
            return root.AddComponent<Label>();
        });

        var copy = template.Instantiate(scene, null);
        var prototype = template.GetPrototype(scene);

        // Instantiate gave the single false and GetPrototype the single true, so making a copy
        // does not build a prototype on the side. IsPrototype must already be set when the recipe
        // starts.
        Assert.Equal([false, true], seen);
        Assert.False(copy.SceneObject.IsPrototype);
        Assert.True(prototype.SceneObject.IsPrototype);
        Assert.False(scene.CreateObject("Plain").IsPrototype);
    }
}
