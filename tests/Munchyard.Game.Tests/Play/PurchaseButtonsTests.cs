/*
 * Drives purchases and level changes through PurchaseButtons and checks the answers against the
 * game behind it. A test builds a Game, puts the buttons over its World, sets the balance through
 * Cash and Grant, then compares what a click or a walk returned with the cash, the upgrade level
 * and the current level index.
 */
using Munchyard.Content.Play;
using Munchyard.Engine.Rendering;
using Munchyard.Game.Levels;

namespace Munchyard.Game.Tests.Play;

/// <summary>The click path the simulator and the soak buy through: it must say what a click did, and walk only where a player can.</summary>
public class PurchaseButtonsTests
{
    // A purchase the HUD has no button for.
    private static readonly LevelPurchase s_NotSold = new()
    {
        KeySuffix = "_NotSold",
        Price = static (_, _) => 0d,
        Top = static _ => 1,
        ButtonName = "NotSoldButton",
        Title = "Not sold",
        Look = new PurchaseLook(PurchaseIcon.Coin, Rgba.White),
        KeySlot = 9,
        Gain = static _ => null,
    };

    [Fact]
    public void AClickSaysWhetherItWasChargedAndNothingIsChargedOneShort()
    {
        var game = new Game();
        var buttons = new PurchaseButtons(game.World);
        var price = buttons.Cost(LevelPurchases.Animal);
        Assert.Equal(game.Menu.AddAnimalButton!.Cost, price);
        // The purchase's own Price is 0, yet without a button its cost reads as infinite, so no
        // balance can reach it and it can't pass for free.
        Assert.Equal(double.PositiveInfinity, buttons.Cost(s_NotSold));
        Assert.False(buttons.Click(s_NotSold));

        // Emptying the balance first makes the grant leave exactly price - 1.
        game.Cash.SubtractBaseValue(game.Cash.BaseValue);
        game.Grant(price - 1);
        Assert.False(buttons.IsClickable(LevelPurchases.Animal));
        Assert.False(buttons.Click(LevelPurchases.Animal));
        Assert.Equal(price - 1, game.Cash.BaseValue);

        game.Grant(1);
        Assert.True(buttons.Click(LevelPurchases.Animal));
        Assert.Equal(0, game.Cash.BaseValue);
        Assert.Equal(1, game.Current.AddAnimalUpgradeLevel);
    }

    [Fact]
    public void TheArrowsWalkOnlyAsFarAsTheLevelsAreOpen()
    {
        var game = new Game();
        var buttons = new PurchaseButtons(game.World);
        Assert.False(buttons.MoveTo(1));
        Assert.Equal(0, game.Levels.CurrentLevelIndex);

        game.Grant(game.Levels.GetNextLevel()!.GetUnlockCost());
        Assert.True(game.Levels.Levels[1].LevelUnlocked);
        // A refused walk still keeps the steps it could take: from level 0 it stops at index 1,
        // the last open one.
        Assert.False(buttons.MoveTo(3), "the third level is still locked");
        Assert.Equal(1, game.Levels.CurrentLevelIndex);
        Assert.True(buttons.MoveTo(0));
        Assert.Equal(0, game.Levels.CurrentLevelIndex);
        Assert.True(buttons.MoveTo(1));
        Assert.Equal(1, game.Levels.CurrentLevelIndex);
    }
}
