/*
 * Pins down the order in which FindDeepChild searches and when it logs. The untyped search returns
 * null in silence, while the typed one logs an error when it has nothing to give. Each test builds
 * its own Tree, where three objects share the name Target, so the one returned reveals the order.
 */
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;

namespace Munchyard.Game.Tests.Core;

public class TransformExtensionsTests
{
    /// <summary>
    /// Root
    ///   A
    ///     B (inactive)
    ///       Target  "deepest"
    ///     Target    "under A"
    ///   C
    ///     Target    "under C"
    /// </summary>
    private sealed class Tree
    {
        public Tree()
        {
            var scene = Fresh.Scene;
            Root = scene.CreateObject("Root").Transform;
            var a = scene.CreateObject("A", Root).Transform;
            var b = scene.CreateObject("B", a, active: false).Transform;
            // B is A's first child, so a plain depth-first walk would meet this Target before
            // UnderA.
            Deepest = scene.CreateObject("Target", b).Transform;
            UnderA = scene.CreateObject("Target", a).Transform;
            var c = scene.CreateObject("C", Root).Transform;
            UnderC = scene.CreateObject("Target", c).Transform;
            Leaf = scene.CreateObject("Leaf", b).Transform;
        }

        public Fresh Fresh { get; } = new();

        public Transform Root { get; }

        public Transform Deepest { get; }

        public Transform UnderA { get; }

        public Transform UnderC { get; }

        public Transform Leaf { get; }
    }

    [Fact]
    public void TheFirstChildsDirectChildrenComeBeforeItsDeeperOnesAndBeforeLaterSiblings()
    {
        var tree = new Tree();
        Assert.Same(tree.UnderA, tree.Root.FindDeepChild("Target"));
        Assert.Same(tree.Leaf, tree.Root.FindDeepChild("Leaf"));
        // A name with slashes is followed as a path from the root, which reaches the Target that
        // the plain name does not.
        Assert.Same(tree.Deepest, tree.Root.FindDeepChild("A/B/Target"));
        Assert.Null(tree.Root.FindDeepChild("Nothing"));
        // An extension method can be called on null; the search answers null rather than throwing.
        Assert.Null(((Transform?)null).FindDeepChild("Target"));
        Assert.Empty(tree.Fresh.Logs.Lines);
    }

    [Fact]
    public void ADirectChildOfTheNameWinsOverAnyDeeperOne()
    {
        var tree = new Tree();
        // Added after A and C, so it wins by its depth and not by its place among the children.
        var direct = tree.Fresh.Scene.CreateObject("Target", tree.Root).Transform;
        Assert.Same(direct, tree.Root.FindDeepChild("Target"));
    }

    [Fact]
    public void TheTypedSearchGivesTheObjectOrItsComponent()
    {
        var tree = new Tree();
        var text = tree.UnderA.SceneObject.AddComponent<Text>();
        Assert.Same(text, tree.Root.FindDeepChild<Text>("Target"));
        // SceneObject is not a component, so the typed search has to return the found object
        // itself.
        Assert.Same(tree.UnderA.SceneObject, tree.Root.FindDeepChild<SceneObject>("Target"));
        Assert.Empty(tree.Fresh.Logs.Lines);
    }

    /// <summary>
    /// Two ways to fail with the same message: "Target" exists but carries no Image, and "Nothing"
    /// does not exist.
    /// </summary>
    [Theory]
    [InlineData("Target")]
    [InlineData("Nothing")]
    public void TheTypedSearchLogsWhatItCouldNotFind(string name)
    {
        var tree = new Tree();
        Assert.Null(tree.Root.FindDeepChild<Image>(name));
        Assert.Equal(new[] { (LogLevel.Error, "FindDeepChild didn't find: '" + name + "' on SceneObject: 'Root'") }, tree.Fresh.Logs.Lines);
    }
}
