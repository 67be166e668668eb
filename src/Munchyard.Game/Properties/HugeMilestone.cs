using Munchyard.Engine.Events;

namespace Munchyard.Game.Properties;

/// <summary>A threshold on a property's base value whose event fires once, when the base value first reaches it.</summary>
public sealed class HugeMilestone
{
    public double Milestone;
    public ListenerEvent OnMilestoneReached;

    public HugeMilestone(double milestone = 0d)
    {
        Milestone = milestone;
        OnMilestoneReached = new ListenerEvent();
    }

    public void ReachMilestone() => OnMilestoneReached.Invoke();
}
