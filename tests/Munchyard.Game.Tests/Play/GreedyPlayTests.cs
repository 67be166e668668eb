using Munchyard.Content.Play;
using Munchyard.Game.Levels;
using Xunit.Abstractions;

namespace Munchyard.Game.Tests.Play;

/// <summary>
/// A new player who buys the cheapest thing they can afford, but no longer anything dearer than a
/// tenth of the next level's price, on the manual clock.
/// </summary>
public class GreedyPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void ANewPlayerBuysAtOnceAndUnlocksTheSecondLevelWithinAFewMinutes()
    {
        var game = new Game();
        Assert.True(game.Cash.Value >= game.Menu.AddAnimalButton!.Cost, "the first animal is affordable at once");

        var seconds = 0f;
        var limit = game.Levels.Levels[1].GetUnlockCost() / 10d;
        while (!game.Levels.Levels[1].LevelUnlocked && seconds < 600f)
        {
            BuyCheapest(game, limit);
            game.Run(0.5f);
            seconds += 0.5f;
        }

        Assert.True(game.Levels.Levels[1].LevelUnlocked, "the second level unlocks");
        output.WriteLine($"the second level unlocked after {seconds} s of play");
        Assert.InRange(seconds, 60f, 240f);
    }

    /// <summary>Clicks the cheapest button that takes a click and asks no more than <paramref name="limit"/>; true when it was charged.</summary>
    internal static bool BuyCheapest(Game game, double limit = double.MaxValue)
    {
        var buttons = new PurchaseButtons(game.World);
        LevelPurchase? best = null;
        foreach (var purchase in buttons.Purchases.Entries)
        {
            if (buttons.IsClickable(purchase) && buttons.Cost(purchase) <= limit && (best is null || buttons.Cost(purchase) < buttons.Cost(best)))
            {
                best = purchase;
            }
        }

        return best is not null && buttons.Click(best);
    }
}
