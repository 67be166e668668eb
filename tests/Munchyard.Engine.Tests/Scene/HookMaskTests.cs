/*
 * These tests check that the hook mask HookMasks.Of gives for a component type matches the hooks
 * the type really overrides. Reflected works the answer out independently by reflection, and one
 * test compares the two over the concrete component types of the engine and test assemblies. The
 * small components here supply the awkward shapes: inherited hooks, generics, a type nested in a
 * generic, and a hook outside the mask. The second test also steps a scene to see that the hooks
 * run.
 */
using System.Reflection;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class HookMaskTests
{
    private class Counter : Component
    {
        public int Updates { get; private set; }

        public override void Update() => Updates++;
    }

    /// <summary>Overrides nothing itself: its hooks come from its base.</summary>
    private sealed class QuietCounter : Counter
    {
    }

    private sealed class Generic<T> : Component
    {
        public List<T> Seen { get; } = new();

        public override void LateUpdate() => Seen.Add(default!);
    }

    private static class Outer<T>
    {
        /// <summary>
        /// Has no type parameter of its own but takes on the outer one, so Outer&lt;int&gt;.Inner
        /// is a constructed generic type too.
        /// </summary>
        public sealed class Inner : Component
        {
            public override void OnDisable()
            {
            }
        }
    }

    /// <summary>
    /// Overrides Start, which has no flag in the mask, so the expected result is None.
    /// </summary>
    private sealed class Plain : Component
    {
        public override void Start()
        {
        }
    }

    /// <summary>What the scene used to find out by reflection, to check what the build declares against it.</summary>
    internal static HookMask Reflected(Type type)
    {
        var mask = HookMask.None;
        foreach (var hook in Enum.GetValues<HookMask>().Where(h => h != HookMask.None))
        {
            // Looks the method up by the flag's name, so each HookMask member must be spelled
            // exactly like its hook.
            var method = type.GetMethod(hook.ToString(), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            // DeclaringType is the most derived class that overrides the hook. For QuietCounter's
            // Update that is Counter, not Component, so inherited overrides count.
            if (method is not null && method.DeclaringType != typeof(Component))
            {
                mask |= hook;
            }
        }

        return mask;
    }

    /// <summary>
    /// GetTypes also yields open generic definitions such as Generic&lt;&gt;, so the mask lookup
    /// has to cope with those as well as with closed types.
    /// </summary>
    internal static IEnumerable<Type> ComponentTypes(params Assembly[] assemblies) =>
        assemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract);

    [Fact]
    public void EveryComponentTypeDeclaresTheHooksItOverrides()
    {
        var types = ComponentTypes(typeof(Component).Assembly, typeof(HookMaskTests).Assembly).ToList();
        // Guards the scan itself: Assert.All passes on an empty list, so a filter that found
        // nothing would otherwise go unnoticed.
        Assert.Contains(typeof(QuietCounter), types);
        Assert.All(types, t => Assert.Equal(Reflected(t), HookMasks.Of(t)));
    }

    [Fact]
    public void InheritedGenericAndNestedComponentsGetTheirHooks()
    {
        Assert.Equal(HookMask.Update, HookMasks.Of(typeof(QuietCounter)));
        Assert.Equal(HookMask.LateUpdate, HookMasks.Of(typeof(Generic<int>)));
        Assert.Equal(HookMask.LateUpdate, HookMasks.Of(typeof(Generic<string>)));
        Assert.Equal(HookMask.OnDisable, HookMasks.Of(typeof(Outer<int>.Inner)));
        Assert.Equal(HookMask.None, HookMasks.Of(typeof(Plain)));

        var scene = new Engine.Scene.Scene();
        var quiet = scene.CreateObject("quiet").AddComponent<QuietCounter>();
        var generic = scene.CreateObject("generic").AddComponent<Generic<string>>();
        scene.Step(1f / 60);
        scene.Step(1f / 60);
        Assert.Equal(2, quiet.Updates);
        Assert.Equal(2, generic.Seen.Count);
    }
}
