namespace Munchyard.Engine.Events;

/// <summary>
/// An ordered list of callbacks. Invoking runs the listeners present when the call began, in the
/// order they were added, so a listener may add or remove listeners (itself included) meanwhile.
/// </summary>
public class ListenerEvent
{
    private Action[] m_Listeners = Array.Empty<Action>();

    public int ListenerCount => m_Listeners.Length;

    public void AddListener(Action listener) => m_Listeners = ListenerArrays.Add(m_Listeners, listener);

    public void RemoveListener(Action listener) => m_Listeners = ListenerArrays.Remove(m_Listeners, listener);

    public bool HasListener(Action listener) => Array.IndexOf(m_Listeners, listener) >= 0;

    public void RemoveAllListeners() => m_Listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var listeners = m_Listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i]();
        }
    }
}
