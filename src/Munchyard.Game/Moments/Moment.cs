using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Moments;

/// <summary>
/// One moment of play, passed by value so raising it allocates nothing. Fields a kind does not use
/// keep their defaults (see <see cref="MomentKind"/> for which each fills).
/// </summary>
public readonly struct Moment
{
    public Moment()
    {
    }

    public MomentKind Kind { get; init; }

    public PurchaseKind Purchase { get; init; }

    /// <summary>The level it happened in, when there is one (its <c>Level</c> component: the moments sit below the levels).</summary>
    public Component? Level { get; init; }

    /// <summary>Cash: the income of a meal, the price of a purchase.</summary>
    public double Amount { get; init; }

    /// <summary>A length of time, in seconds, for the kinds that have one.</summary>
    public double Seconds { get; init; }

    /// <summary>Where in the world it happened.</summary>
    public Vector3 Position { get; init; }

    /// <summary>A breed's position in its level's list, or a stage count; -1 when unused.</summary>
    public int Index { get; init; } = -1;

    /// <summary>The component that raised it: a button, a window, a bowl.</summary>
    public Component? Source { get; init; }
}
