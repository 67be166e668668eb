using System.Collections.Concurrent;
using System.ComponentModel;
using System.Reflection;

namespace Munchyard.Engine.Scene;

/// <summary>
/// The hooks each component type overrides. Every assembly that defines components declares them from
/// a module initializer that the build writes (Munchyard.Engine.Generators), so no type is ever inspected
/// at run time: a native build keeps no method metadata to inspect.
/// </summary>
public static class HookMasks
{
    private static readonly ConcurrentDictionary<(Assembly Assembly, string Name), HookMask> s_Declared = new();
    private static readonly ConcurrentDictionary<Type, HookMask> s_Masks = new();

    /// <summary>Called by the generated module initializers; <paramref name="typeName"/> is the type's full name (its generic definition's for a generic type).</summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    public static void Declare(Assembly assembly, string typeName, HookMask hooks) => s_Declared[(assembly, typeName)] = hooks;

    /// <summary>The hooks <paramref name="type"/> overrides; it throws for a component type built without the generator.</summary>
    public static HookMask Of(Type type) => s_Masks.TryGetValue(type, out var mask) ? mask : s_Masks.GetOrAdd(type, find(type));

    private static HookMask find(Type type)
    {
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        if (definition.FullName is { } name && s_Declared.TryGetValue((definition.Assembly, name), out var mask))
        {
            return mask;
        }

        throw new InvalidOperationException(
            $"The component type {type} has no declared frame hooks: its project must build with Munchyard.Engine.Generators (Directory.Build.props adds it to every project).");
    }
}
