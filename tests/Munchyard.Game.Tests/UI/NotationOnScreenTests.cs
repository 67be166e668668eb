using Munchyard.Content.Hud;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The player's notation on the HUD: from the first frame, and everywhere at once when it changes.</summary>
public class NotationOnScreenTests
{
    [Fact]
    public void TheChosenNotationHoldsFromTheFirstFrameAndAChangeRewritesEveryNumberShown()
    {
        var game = new Play.Game(options: new PlayerOptions { Notation = Notation.Scientific });
        game.Grant(12_345d);
        game.Step();
        var counter = game.Scene.FindFirstObjectByType<ResourceView>()!;
        var bar = game.Scene.FindFirstObjectByType<UnlockProgressBar>()!;
        var rate = game.Scene.FindFirstObjectByType<IncomeRateLabel>()!;
        Assert.Equal("1.23e4", counter.AmountText!.Value);
        Assert.Equal("Hold 1e3$ to open Green Meadow", bar.Goal!.Value);

        // A price is bought up past a thousand, and the rate of many animals too.
        var button = game.Menu.IncomeButton!;
        for (var i = 0; i < 30 && button.Cost < 1000d; i++)
        {
            game.Grant(button.Cost);
            Taps.Tap(game, button.SceneObject);
        }

        Assert.True(button.Cost >= 1000d);
        Assert.Equal(NotationFormat.Text(button.Cost, Notation.Scientific) + "$", button.CostText);

        // Nothing else changes: no Cash, no purchase; the choice alone rewrites what is shown.
        ShownNumbers.Of(game.Scene).Choose(game.Scene, Notation.Engineering);
        Assert.Equal(NotationFormat.Text(game.Cash.Value, Notation.Engineering), counter.AmountText.Value);
        Assert.Equal(NotationFormat.Text(button.Cost, Notation.Engineering) + "$", button.CostText);
        var target = game.Levels.Levels.First(l => !l.LevelUnlocked).GetUnlockCost();
        Assert.Equal(NotationFormat.Text(target, Notation.Engineering) + "$", bar.Amount!.Value);
        game.Step();
        Assert.Equal("+" + NotationFormat.Text(IncomeRateLabel.Rate(game.Levels.Levels), Notation.Engineering) + "$/s", rate.label!.Value);

        // Counts follow it too, and keep their grouped digits in Letters.
        Assert.Equal("12.3e3", ShownNumbers.Count(12_345d));

        // Back to Letters: the game's own short form.
        ShownNumbers.Of(game.Scene).Choose(game.Scene, Notation.Letters);
        Assert.Equal("12,345", ShownNumbers.Count(12_345d));
        Assert.Equal(game.Cash.Value.ToShortString(), counter.AmountText.Value);
        Assert.Equal(target.ToShortString() + "$", bar.Amount.Value);
    }

    [Fact]
    public void TheDefaultIsLettersAndTwoGamesSideBySideKeepTheirOwn()
    {
        var letters = new Play.Game();
        var logs = new Play.Game(options: new PlayerOptions { Notation = Notation.Logarithm });
        letters.Grant(5_000d);
        logs.Grant(5_000d);
        letters.Step();
        logs.Step();
        Assert.Equal("5K", letters.Scene.FindFirstObjectByType<ResourceView>()!.AmountText!.Value);
        Assert.Equal("e3.70", logs.Scene.FindFirstObjectByType<ResourceView>()!.AmountText!.Value);
    }
}
