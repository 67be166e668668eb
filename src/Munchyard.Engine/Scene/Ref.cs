using System.Diagnostics.CodeAnalysis;

namespace Munchyard.Engine.Scene;

/// <summary>
/// The one test for a missing object: a reference is empty when it holds nothing,
/// or an object the scene has already destroyed.
/// </summary>
public static class Ref
{
    public static bool IsEmpty([NotNullWhen(false)] object? value) =>
        value is null || (value is IHostObject host && host.IsDestroyed);

    // The same for the two kinds the scene holds, without the interface test: pooled objects and
    // singletons are checked many times a frame.
    public static bool IsEmpty([NotNullWhen(false)] Component? value) => value is null || value.IsDestroyed;

    public static bool IsEmpty([NotNullWhen(false)] SceneObject? value) => value is null || value.IsDestroyed;

    public static bool Exists([NotNullWhen(true)] object? value) => !IsEmpty(value);

    public static bool Exists([NotNullWhen(true)] Component? value) => !IsEmpty(value);

    public static bool Exists([NotNullWhen(true)] SceneObject? value) => !IsEmpty(value);
}
