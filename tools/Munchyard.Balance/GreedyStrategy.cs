namespace Munchyard.Balance;

/// <summary>Buys the cheapest affordable purchase that does something, at once, in whichever level it is.</summary>
internal sealed class GreedyStrategy : Strategy
{
    public override string Name => "greedy";

    public override void Act(Simulation simulation) => BuyCheapest(simulation, static _ => true);
}
