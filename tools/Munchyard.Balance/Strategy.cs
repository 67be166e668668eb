using Munchyard.Content.Play;

namespace Munchyard.Balance;

/// <summary>A way of playing: asked what to do a few times a game second while the game runs.</summary>
internal abstract class Strategy
{
    public static readonly string[] Names = ["greedy", "saver", "idle", "seasons"];

    /// <summary>What runs when no strategy is named: the first season's pace.</summary>
    public static readonly string[] FirstSeason = ["greedy", "saver", "idle"];

    public abstract string Name { get; }

    /// <param name="checkIn">Seconds between check-ins while awake, for the strategies that check in; none for their own pattern.</param>
    public static Strategy Create(string name, double? checkIn = null) => name switch
    {
        "greedy" => new GreedyStrategy(),
        "saver" => new SaverStrategy(),
        "idle" => new IdleStrategy(checkIn),
        "seasons" => new SeasonsStrategy(checkIn),
        _ => throw new ArgumentException($"unknown strategy '{name}'", nameof(name)),
    };

    /// <summary>Plays on once the content has ended (new seasons start it again).</summary>
    public virtual bool PlaysOn => false;

    /// <summary>Plays in check-ins, each a session of its own.</summary>
    public virtual bool ChecksIn => false;

    public abstract void Act(Simulation simulation);

    /// <summary>Buys, cheapest first, every affordable offer that <paramref name="wanted"/> accepts, until none is left.</summary>
    protected static void BuyCheapest(Simulation simulation, Func<Offer, bool> wanted) =>
        simulation.Shop.BuyCheapest(() => simulation.Cash, wanted, simulation.Buy);
}
