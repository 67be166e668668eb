/*
 * Ties a component's enabled state to its subscription on the scene's GameMoments hub, leaving
 * subclasses only OnMoment to write.
 */
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Moments;

/// <summary>A component that hears the scene's moments while it is enabled.</summary>
public abstract class MomentListener : Component
{
    private Action<Moment>? m_OnMoment;

    public override void OnEnable()
    {
        // Made once and kept, so later enables and the removal reuse one delegate.
        m_OnMoment ??= OnMoment;
        GameMoments.Of(Scene).Raised.AddListener(m_OnMoment);
    }

    public override void OnDisable()
    {
        if (m_OnMoment is not null)
        {
            GameMoments.Of(Scene).Raised.RemoveListener(m_OnMoment);
        }
    }

    protected abstract void OnMoment(Moment moment);
}
