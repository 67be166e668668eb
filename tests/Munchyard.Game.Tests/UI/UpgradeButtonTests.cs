/*
 * Checks when the upgrade buttons can be clicked, what they charge and what they show afterwards.
 * The tests set up cash with Grant, or a saved state through the store and a restart, then call
 * click, which raises the button's event directly instead of going through the pointer. A button's
 * clickable state is not recomputed continuously: it changes on certain events, such as a cash
 * change, a new price or the end of a rest. Many assertions therefore depend on exactly which of
 * these has happened since the last purchase.
 */
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

public class UpgradeButtonTests
{
    /// <summary>
    /// Needs no frame and no pointer, so the effects of a purchase can be read right after the
    /// call.
    /// </summary>
    private static void click(UpgradeButton button) => button.ButtonComponent!.OnClick.Invoke();

    [Theory]
    [InlineData("cash")]
    [InlineData("price")]
    public void AfterTheThirdLikeAnimalTheMergeButtonWaitsForACashChangeOrANewPrice(string wake)
    {
        var game = new Play.Game();
        game.Grant(1e6);
        var merge = game.Menu.m_MergeButton!;
        for (var i = 0; i < 3; i++)
        {
            Assert.True(game.Current.AddAnimal());
        }

        // The two differ on purpose here: a merge is possible, but the button has not looked at
        // its state again since the third animal came.
        Assert.True(merge.CanMergeNow);
        Assert.False(merge.IsClickable);
        if (wake == "cash")
        {
            game.Grant(1);
        }
        else
        {
            // The cost passed in is the current one, so setting a price wakes the button even when
            // the number stays the same.
            game.Menu.SetMergeButtonUpgradeCost(merge.Cost, 0);
        }

        Assert.True(merge.IsClickable);
    }

    [Theory]
    [InlineData("animal", false)]
    [InlineData("animal", true)]
    [InlineData("income", false)]
    [InlineData("income", true)]
    [InlineData("speed", false)]
    [InlineData("speed", true)]
    public void APurchaseChargesTheShownPriceAndLeavesTheButtonClickableOnlyIfTheRestCoversTheNext(string which, bool enoughForNext)
    {
        var game = new Play.Game();
        UpgradeButton button = which switch
        {
            "animal" => game.Menu.AddAnimalButton!,
            "income" => game.Menu.IncomeButton!,
            _ => game.Menu.SpeedButton!,
        };
        var price = button.Cost;
        var config = game.Current.Config;
        // The cost methods count from 0, so index 1 is the price of the second step, the one shown
        // after this purchase.
        var next = which switch
        {
            "animal" => config.GetAddAnimalUpgradeCost(1),
            "income" => config.GetIncomeUpgradeCost(1),
            _ => config.GetSpeedUpgradeCost(1),
        };
        // Half of the next price is a remainder that cannot cover it.
        var rest = enoughForNext ? next : next / 2;
        // Taking off the present cash brings the total to exactly price + rest, whatever the game
        // starts with.
        game.Grant(price + rest - game.Cash.Value);

        click(button);
        // Compared to nine decimals, because sums and differences of doubles need not be exact.
        Assert.Equal(rest, game.Cash.Value, 9);
        Assert.Equal(next, button.Cost);
        Assert.Equal(next.ToShortString() + "$", button.CostText);
        Assert.Equal("Level 2", button.LevelLabel);
        Assert.Equal(enoughForNext, button.IsClickable);
    }

    [Fact]
    public void WhenNothingCanMergeTheButtonTurnsOffAtOnceAndCashDoesNotWakeIt()
    {
        var game = new Play.Game();
        game.Grant(1e6);
        var merge = game.Menu.m_MergeButton!;
        for (var i = 0; i < 3; i++)
        {
            game.Current.AddAnimal();
        }

        game.Grant(1);
        // The merge uses up the three alike animals, so the button must go off without waiting for
        // another event.
        click(merge);
        Assert.False(merge.CanMergeNow);
        Assert.False(merge.IsClickable);
        game.Grant(1e6);
        // Cash alone is not enough: with nothing to merge, even a million leaves the button off.
        Assert.False(merge.IsClickable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EverySettingOfTheClickableStateResetsTheMaterialOfEveryImage(bool clickable)
    {
        var game = new Play.Game();
        var button = game.Menu.AddAnimalButton!;
        var images = button.SceneObject.GetComponentsInChildren<Image>(includeInactive: true);
        Assert.True(images.Count >= 2);
        // A material that SetInteractable never assigns, so an image it skipped would still carry
        // this one and fail the check.
        var shiny = new UiMaterial("Shiny");
        foreach (var image in images)
        {
            image.Material = shiny;
        }

        button.SetInteractable(clickable);
        Assert.Equal(clickable, button.ButtonComponent!.Interactable);
        // Clickable means no special material at all; otherwise all the images share the one
        // Desaturated instance.
        Assert.All(images, i => Assert.Same(clickable ? null : UiMaterial.Desaturated, i.Material));
    }

    [Theory]
    [InlineData(11, "speed")]
    [InlineData(19, "income")]
    [InlineData("4,3,1,1,1", "animal")]
    public void AtTheTopAButtonMayLookClickableButAPressChargesNothing(object value, string which)
    {
        // Speed and income are stored as a number and the animals as a text, which is why the test
        // takes an object and picks the setter by its type.
        var key = which switch
        {
            "speed" => LevelPurchases.Speed.KeyIn(TestKeys.Farm),
            "income" => LevelPurchases.Income.KeyIn(TestKeys.Farm),
            _ => TestKeys.Farm.Animals,
        };
        var game = new Play.Game();
        if (value is int i)
        {
            game.Store.SetInt(key, i);
        }
        else
        {
            game.Store.SetString(key, (string)value);
        }

        game = game.Restart();
        game.Grant(1e9);
        UpgradeButton button = which switch
        {
            "speed" => game.Menu.SpeedButton!,
            "income" => game.Menu.IncomeButton!,
            _ => game.Menu.AddAnimalButton!,
        };
        // The cash covers the shown price, which is enough to look clickable; the limit shows only
        // in the press, which leaves cash and label as they were.
        Assert.True(button.IsClickable);
        var cash = game.Cash.BaseValue;
        var label = button.LevelLabel;
        click(button);
        Assert.Equal(cash, game.Cash.BaseValue);
        Assert.Equal(label, button.LevelLabel);
    }

    [Theory]
    [InlineData("cash")]
    [InlineData("time")]
    public void AfterAnEnvironmentPurchaseTheButtonRestsUntilCashChangesOrTheRestEnds(string wake)
    {
        var game = new Play.Game();
        var decor = game.Menu.m_EnvironmentButton!;
        game.Grant(1e6);
        click(decor);
        // Off although a million in cash would cover the next step: the purchase itself starts the
        // rest.
        Assert.False(decor.IsClickable);
        Assert.Equal("Level 2", decor.LevelLabel);
        game.Run(0.55f);
        Assert.False(decor.IsClickable);
        if (wake == "cash")
        {
            game.Grant(1);
            Assert.True(decor.IsClickable);
        }
        else
        {
            // 0.55 + 0.55 = 1.1 seconds is still within the rest; the further 0.15 makes 1.25, by
            // which time it has ended.
            game.Run(0.55f);
            Assert.False(decor.IsClickable);
            game.Run(0.15f);
            Assert.True(decor.IsClickable);
        }
    }

    [Theory]
    [InlineData(0, 5, false)]
    [InlineData(5, 0, true)]
    [InlineData(5, 3, true)]
    public void AtStartUpTheEnvironmentButtonFollowsTheStoredLevelNotTheFirst(int farmStages, int meadowStages, bool stagesLeft)
    {
        var game = new Play.Game();
        game.Store.SetInt(TestKeys.Meadow.IsUnlocked, 1);
        // Starts on the second level, with the two levels' stages set apart, so reading the farm's
        // number by mistake would give a different result.
        game.Store.SetInt(SaveSchema.CurrentLevelIndex, 1);
        game.Store.SetInt(TestKeys.Farm.Stages, farmStages);
        game.Store.SetInt(TestKeys.Meadow.Stages, meadowStages);
        game = game.Restart();
        var decor = game.Menu.m_EnvironmentButton!;
        game.Grant(1e9);
        // Every stage of the meadow built: the button is gone, whatever the farm has left.
        Assert.Equal(stagesLeft, decor.SceneObject.ActiveSelf);
        if (stagesLeft)
        {
            var config = game.Current.Config;
            Assert.True(decor.IsClickable);
            // The number of stages built is also the index of the next cost: with 3 built, the
            // price is that of index 3 and the label says "Level 4".
            Assert.Equal(config.GetEnvironmentUpgradeCost(meadowStages).ToShortString() + "$", decor.CostText);
            Assert.Equal($"Level {meadowStages + 1}", decor.LevelLabel);
        }
    }

    [Fact]
    public void ACashChangeDuringTheRestLeavesTheButtonOffIfItDoesNotCoverTheNewPrice()
    {
        var game = new Play.Game();
        var decor = game.Menu.m_EnvironmentButton!;
        // Cash becomes exactly the price, so the purchase leaves 0.
        game.Grant(decor.Cost - game.Cash.Value);
        click(decor);
        Assert.Equal(0, game.Cash.Value);
        game.Grant(1);
        Assert.False(decor.IsClickable);
        // Longer than the rest, so its end is covered too: it checks the price again and leaves
        // the button off.
        game.Run(1.3f);
        Assert.False(decor.IsClickable);
    }
}
