/*
 * These tests cover looking up components on an object, among its children, among its parents, and
 * across a scene. Most share the Tree fixture, which is built anew in each test and holds three
 * markers, of which just one sits on an active object. Searches begin with the object itself and
 * pass over inactive objects unless includeInactive is set. The last test checks that the
 * prototypes kept by templates stay out of scene searches.
 */
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class SearchTests
{
    private interface IMarker
    {
    }

    private sealed class Marker : Component, IMarker
    {
    }

    /// <summary>
    /// Never part of Tree, so searching the tree for it shows the result when nothing matches.
    /// </summary>
    private sealed class Other : Component
    {
    }

    /// <summary>root → a (Marker) → a1 (Marker, inactive); root → b (inactive) → b1 (Marker).</summary>
    private sealed class Tree
    {
        public Tree()
        {
            Scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
            Root = Scene.CreateObject("root");
            A = Scene.CreateObject("a", Root.Transform);
            AMarker = A.AddComponent<Marker>();
            A1 = Scene.CreateObject("a1", A.Transform);
            A1Marker = A1.AddComponent<Marker>();
            A1.SetActive(false);
            B = Scene.CreateObject("b", Root.Transform);
            B1 = Scene.CreateObject("b1", B.Transform);
            B1Marker = B1.AddComponent<Marker>();
            // Deactivating b leaves b1's own flag true, so b1Marker is hidden through its parent,
            // whereas a1 is hidden by its own flag.
            B.SetActive(false);
        }

        public Munchyard.Engine.Scene.Scene Scene { get; }

        public SceneObject Root { get; }

        public SceneObject A { get; }

        public SceneObject A1 { get; }

        public SceneObject B { get; }

        public SceneObject B1 { get; }

        public Marker AMarker { get; }

        public Marker A1Marker { get; }

        public Marker B1Marker { get; }
    }

    [Fact]
    public void ChildrenSearchesSkipInactiveObjectsUnlessAsked()
    {
        var t = new Tree();
        Assert.Equal(new[] { t.AMarker }, t.Root.GetComponentsInChildren<Marker>());
        // Depth first: a, then a1 below it, and then the b branch.
        Assert.Equal(new[] { t.AMarker, t.A1Marker, t.B1Marker }, t.Root.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Same(t.AMarker, t.Root.GetComponentInChildren<Marker>());
        // The starting object is itself inactive, and it gets no exemption from the filter.
        Assert.Null(t.B.GetComponentInChildren<Marker>());
        Assert.Same(t.B1Marker, t.B.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Null(t.Root.GetComponentInChildren<Other>(includeInactive: true));
    }

    [Fact]
    public void SearchesFindInterfacesAndTheObjectItselfFirst()
    {
        var t = new Tree();
        Assert.Same(t.AMarker, t.A.GetComponentInChildren<IMarker>());
        Assert.Same(t.AMarker, t.A.GetComponent<IMarker>());
        Assert.True(t.A.TryGetComponent<Marker>(out var found));
        Assert.Same(t.AMarker, found);
        // The root has no marker of its own, and this lookup does not go down to the one on a.
        Assert.False(t.Root.TryGetComponent<Marker>(out _));
    }

    [Fact]
    public void ParentSearchesClimbFromTheObjectItself()
    {
        var t = new Tree();
        // Created below the inactive a1, so the climb starts from an object that is itself
        // inactive.
        var leaf = t.Scene.CreateObject("leaf", t.A1.Transform);
        Assert.Same(t.A1Marker, t.A1.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Same(t.A1Marker, leaf.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Same(t.AMarker, leaf.GetComponentInParent<Marker>()); // inactive objects on the way are passed over
        Assert.Same(t.B1Marker, t.B1.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Null(t.B1.GetComponentInParent<Other>(includeInactive: true));
        Assert.Same(t.AMarker, t.A.GetComponentInParent<Marker>());
    }

    [Fact]
    public void FindFirstObjectByTypeWalksRootsInHierarchyOrder()
    {
        var t = new Tree();
        // Becomes a second root after the tree, so finding it means the search carries on past a
        // first root without a match.
        var later = t.Scene.CreateObject("later").AddComponent<Other>();
        Assert.Same(t.AMarker, t.Scene.FindFirstObjectByType<Marker>());
        Assert.Same(later, t.Scene.FindFirstObjectByType<Other>());

        // With a switched off, none of the three markers is on an active object, so the default
        // search returns null.
        t.A.SetActive(false);
        Assert.Null(t.Scene.FindFirstObjectByType<Marker>());
        Assert.Same(t.AMarker, t.Scene.FindFirstObjectByType<Marker>(includeInactive: true));
        Assert.Equal(3, t.Scene.FindObjectsByType<Marker>(includeInactive: true).Count);

        // Removes just the component. Object a and its child remain, so a1's marker is now the
        // first in hierarchy order.
        t.Scene.DestroyImmediate(t.AMarker);
        Assert.Same(t.A1Marker, t.Scene.FindFirstObjectByType<Marker>(includeInactive: true));
    }

    [Fact]
    public void TemplatePrototypesAreNeverFound()
    {
        var t = new Tree();
        var template = new Template<Other>("proto", o => o.AddComponent<Other>());
        var prototype = template.GetPrototype(t.Scene);
        Assert.False(prototype.SceneObject.ActiveInHierarchy);
        // Being inactive is not what hides the prototype: it stays out of the results even when
        // inactive objects are asked for.
        Assert.Null(t.Scene.FindFirstObjectByType<Other>(includeInactive: true));
        Assert.Same(prototype, template.GetPrototype(t.Scene));
    }
}
