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

    public static bool Exists([NotNullWhen(true)] object? value) => !IsEmpty(value);
}
