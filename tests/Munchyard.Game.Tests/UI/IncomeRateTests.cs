using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The income a second under the counter: the Cash the animals of every open level bring in, as play shows it.</summary>
public class IncomeRateTests
{
    [Fact]
    public void TheRateIsWhatEveryOpenLevelEarnsASecondAndTheLabelFollowsPurchases()
    {
        var game = new Play.Game();
        game.Store.SetString(TestKeys.Farm.Animals, "31000");
        game.Store.SetInt(LevelPurchases.Income.KeyIn(TestKeys.Farm), 3);
        game.Store.SetInt(TestKeys.Meadow.IsUnlocked, 1);
        game.Store.SetString(TestKeys.Meadow.Animals, "20000");
        foreach (var breed in new[] { "Chick", "Duckling", "Bunny" })
        {
            game.Store.SetInt(SaveSchema.BreedMet(breed), 1);
        }

        game = game.Restart();
        var label = game.Scene.FindFirstObjectByType<IncomeRateLabel>()!.label!;
        game.Run(0.05f);
        var rate = IncomeRateLabel.Rate(game.Levels.Levels);
        Assert.Equal("+" + rate.ToShortString() + "$/s", label.Value);

        // Over two minutes the animals of both levels bring in what the rate says, to within the meals still in the air.
        var start = game.Cash.BaseValue;
        game.Run(120f);
        var earned = game.Cash.BaseValue - start;
        Assert.InRange(earned, rate * 120d * 0.97, rate * 120d * 1.03);

        var before = label.Value;
        game.Grant(1e6);
        Assert.True(game.Current.AddAnimal());
        game.Run(0.05f);
        Assert.NotEqual(before, label.Value);
        Assert.Equal("+" + IncomeRateLabel.Rate(game.Levels.Levels).ToShortString() + "$/s", label.Value);
    }

    [Fact]
    public void AGameWithoutAnimalsShowsNothingEarned()
    {
        var game = new Play.Game();
        game.Run(0.05f);
        Assert.Equal("+0$/s", game.Scene.FindFirstObjectByType<IncomeRateLabel>()!.label!.Value);
    }
}
