using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Play;

/// <summary>A new player who always buys the cheapest thing they can afford, on the manual clock.</summary>
[Collection(GameStateCollection.Name)]
public class GreedyPlayTests
{
    [Fact]
    public void ANewPlayerBuysAtOnceAndUnlocksTheSecondLevelWithinAFewMinutes()
    {
        var game = new Game();
        Assert.True(game.Cash.Value >= game.Menu.AddAnimalButton!.Cost, "the first animal is affordable at once");

        var seconds = 0f;
        while (!game.Levels.Levels[1].LevelUnlocked && seconds < 600f)
        {
            buyCheapest(game);
            game.Run(0.5f);
            seconds += 0.5f;
        }

        Assert.True(game.Levels.Levels[1].LevelUnlocked, "the second level unlocks");
        Assert.InRange(seconds, 60f, 300f);
    }

    internal static bool buyCheapest(Game game)
    {
        UpgradeButton? best = null;
        foreach (var button in new UpgradeButton?[] { game.Menu.AddAnimalButton, game.Menu.IncomeButton, game.Menu.SpeedButton, game.Menu.m_MergeButton, game.Menu.m_EnvironmentButton })
        {
            if (button is null || !button.SceneObject.ActiveInHierarchy || !button.IsClickable)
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
