using System.Collections.Concurrent;
using System.Reflection;

namespace Munchyard.Engine.Scene;

/// <summary>Which per-frame and activation hooks a component type overrides, so the scene only calls those.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    OnEnable = 4,
    OnDisable = 8,
}

internal static class HookMasks
{
    private static readonly ConcurrentDictionary<Type, HookMask> s_Masks = new();

    public static HookMask Of(Type type) => s_Masks.GetOrAdd(type, compute);

    private static HookMask compute(Type type)
    {
        var mask = HookMask.None;
        if (overrides(type, nameof(Component.Update)))
        {
            mask |= HookMask.Update;
        }

        if (overrides(type, nameof(Component.LateUpdate)))
        {
            mask |= HookMask.LateUpdate;
        }

        // A pooled label is enabled and disabled at every meal; most components have nothing to do then.
        if (overrides(type, nameof(Component.OnEnable)))
        {
            mask |= HookMask.OnEnable;
        }

        if (overrides(type, nameof(Component.OnDisable)))
        {
            mask |= HookMask.OnDisable;
        }

        return mask;
    }

    private static bool overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
