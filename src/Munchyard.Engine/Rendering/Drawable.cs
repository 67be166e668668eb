using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>
/// Something the renderer draws and marks as drawn, so that visual-only work tied to it (motion,
/// particles) can sleep while it is out of view: a single primitive or a whole figure.
/// </summary>
public abstract class Drawable : Component
{
    // Never drawn: far enough back that no frame count reads it as last frame.
    private long m_SeenFrame = long.MinValue / 2;
    private ISeenListener[] m_Listeners = [];

    /// <summary>
    /// Whether the renderer drew this in the last frame it drew. Nothing is drawn headless, so there it
    /// stays false, and visual-only work tied to it (motion, particles) does not run.
    /// </summary>
    public bool IsSeen => m_SeenFrame + 1 >= Scene.FrameCount;

    /// <summary>Whether the scene is following this one for its listeners: told seen, until a frame passes undrawn.</summary>
    internal bool ToldSeen { get; set; }

    internal bool InSeenList { get; set; }

    /// <summary>Called by the renderer for each one it drew, after the frame's step. Allocation-free.</summary>
    public void MarkSeen()
    {
        var scene = Scene;
        m_SeenFrame = scene.FrameCount;
        if (m_Listeners.Length > 0 && !InSeenList)
        {
            InSeenList = true;
            scene.FollowSeen(this);
        }
    }

    /// <summary>Tells <paramref name="listener"/> from the next frame on each time this comes into view or leaves it.</summary>
    public void AddSeenListener(ISeenListener listener)
    {
        if (Array.IndexOf(m_Listeners, listener) < 0)
        {
            m_Listeners = [.. m_Listeners, listener];
        }
    }

    public void RemoveSeenListener(ISeenListener listener)
    {
        var i = Array.IndexOf(m_Listeners, listener);
        if (i >= 0)
        {
            var rest = new ISeenListener[m_Listeners.Length - 1];
            Array.Copy(m_Listeners, 0, rest, 0, i);
            Array.Copy(m_Listeners, i + 1, rest, i, rest.Length - i);
            m_Listeners = rest;
        }
    }

    /// <summary>Whether it was drawn after the step of <paramref name="frame"/>.</summary>
    internal bool WasDrawnIn(long frame) => m_SeenFrame >= frame;

    internal void TellSeen(bool seen)
    {
        ToldSeen = seen;
        var listeners = m_Listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i].OnSeenChanged(this, seen);
        }
    }
}
