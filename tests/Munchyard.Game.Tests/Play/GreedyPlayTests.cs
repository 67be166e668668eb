using Munchyard.Game.UI;
using Xunit.Abstractions;

namespace Munchyard.Game.Tests.Play;

/// <summary>
/// A new player who buys the cheapest thing they can afford, but no longer anything dearer than a
/// tenth of the next level's price, on the manual clock.
/// </summary>
[Collection(GameStateCollection.Name)]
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
            buyCheapest(game, limit);
            game.Run(0.5f);
            seconds += 0.5f;
        }

        Assert.True(game.Levels.Levels[1].LevelUnlocked, "the second level unlocks");
        output.WriteLine($"the second level unlocked after {seconds} s of play");
        Assert.InRange(seconds, 60f, 240f);
    }

    internal static bool buyCheapest(Game game, double limit = double.MaxValue)
    {
        UpgradeButton? best = null;
        foreach (var button in new UpgradeButton?[] { game.Menu.AddAnimalButton, game.Menu.IncomeButton, game.Menu.SpeedButton, game.Menu.m_MergeButton, game.Menu.m_EnvironmentButton })
        {
            if (button is null || !button.SceneObject.ActiveInHierarchy || !button.IsClickable || button.Cost > limit)
            {
                continue;
            }

            if (best is null || button.Cost < best.Cost)
            {
                best = button;
            }
        }

        if (best is null)
        {
            return false;
        }

        best.ButtonComponent!.OnClick.Invoke();
        return true;
    }
}
