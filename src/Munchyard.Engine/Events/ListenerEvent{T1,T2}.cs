/*
 * Keeps its callbacks in an array that edits replace rather than change, and calls them with two
 * arguments in the order added.
 */
namespace Munchyard.Engine.Events;

/// <summary>A listener event whose callbacks take 2 argument(s); see <see cref="ListenerEvent"/>.</summary>
public sealed class ListenerEvent<T1, T2>
{
    private Action<T1, T2>[] m_Listeners = Array.Empty<Action<T1, T2>>();

    public int ListenerCount => m_Listeners.Length;

    /// <summary>
    /// A callback added twice runs twice and takes two removals to clear.
    /// </summary>
    public void AddListener(Action<T1, T2> listener) => m_Listeners = ListenerArrays.Add(m_Listeners, listener);

    public void RemoveListener(Action<T1, T2> listener) => m_Listeners = ListenerArrays.Remove(m_Listeners, listener);

    public bool HasListener(Action<T1, T2> listener) => Array.IndexOf(m_Listeners, listener) >= 0;

    public void RemoveAllListeners() => m_Listeners = Array.Empty<Action<T1, T2>>();

    public void Invoke(T1 a1, T2 a2)
    {
        // Holds on to the starting array: a listener removed during the loop still runs this time.
        var listeners = m_Listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i](a1, a2);
        }
    }
}
