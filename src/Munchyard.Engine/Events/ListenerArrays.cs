/*
 * Builds the arrays that the listener events store back in their own field; a caller that drops
 * the result changes nothing.
 */
namespace Munchyard.Engine.Events;

/// <summary>Copy-on-write edits of listener arrays: invoking never allocates, and edits never disturb a running invoke.</summary>
internal static class ListenerArrays
{
    public static T[] Add<T>(T[] listeners, T listener)
        where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(listener);
        var copy = new T[listeners.Length + 1];
        listeners.CopyTo(copy, 0);
        copy[^1] = listener;
        return copy;
    }

    public static T[] Remove<T>(T[] listeners, T listener)
        where T : Delegate
    {
        // Delegates are equal when target and method match, and the first match goes: removing A
        // from [A, B, A] leaves [B, A].
        var index = Array.IndexOf(listeners, listener);
        if (index < 0)
        {
            // A listener that was never added costs no copy.
            return listeners;
        }

        if (listeners.Length == 1)
        {
            return Array.Empty<T>();
        }

        var copy = new T[listeners.Length - 1];
        Array.Copy(listeners, 0, copy, 0, index);
        Array.Copy(listeners, index + 1, copy, index, listeners.Length - index - 1);
        return copy;
    }
}
