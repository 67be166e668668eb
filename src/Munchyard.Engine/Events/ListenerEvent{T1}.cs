/*
 * Keeps one-argument callbacks in an array that adding, removing and clearing replace, so Invoke
 * can walk the one it started with.
 */
namespace Munchyard.Engine.Events;

/// <summary>A listener event whose callbacks take 1 argument(s); see <see cref="ListenerEvent"/>.</summary>
public sealed class ListenerEvent<T1>
{
    private Action<T1>[] m_Listeners = Array.Empty<Action<T1>>();

    public int ListenerCount => m_Listeners.Length;

    public void AddListener(Action<T1> listener) => m_Listeners = ListenerArrays.Add(m_Listeners, listener);

    public void RemoveListener(Action<T1> listener) => m_Listeners = ListenerArrays.Remove(m_Listeners, listener);

    public bool HasListener(Action<T1> listener) => Array.IndexOf(m_Listeners, listener) >= 0;

    /// <summary>
    /// Called from inside a listener, this does not stop the Invoke under way; the next one finds
    /// nothing to call.
    /// </summary>
    public void RemoveAllListeners() => m_Listeners = Array.Empty<Action<T1>>();

    public void Invoke(T1 a1)
    {
        var listeners = m_Listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            // An exception here ends the loop, so later listeners miss this call.
            listeners[i](a1);
        }
    }
}
