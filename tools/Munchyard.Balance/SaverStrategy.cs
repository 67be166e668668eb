using Munchyard.Content.Play;
using Munchyard.Game.Moments;

namespace Munchyard.Balance;

/// <summary>
/// Buys only what pays for itself within a few minutes of the income it adds and keeps the rest of
/// the Cash for the next unlock; once every level is open, buys like the greedy player.
/// </summary>
internal sealed class SaverStrategy : Strategy
{
    public const double PaybackSeconds = 180;

    public override string Name => "saver";

    public override void Act(Simulation simulation) => BuyCheapest(simulation, offer => simulation.AllUnlocked || paysBack(simulation.Shop, offer));

    private static bool paysBack(Shop shop, Offer offer)
    {
        var cost = offer.Cost;
        var gain = offer.Gain;
        if (offer.Purchase.Kind == PurchaseKind.Merge && !shop.HasRoom(offer.LevelIndex))
        {
            // In a full bowl a merge is worth the two animals it makes room for.
            var animal = shop.NextAnimal(offer.LevelIndex);
            cost += 2 * animal.Cost;
            gain += 2 * animal.Gain;
        }

        return gain > 0 && cost / gain <= PaybackSeconds;
    }
}
