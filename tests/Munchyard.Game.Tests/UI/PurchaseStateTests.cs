/*
 * Plays purchases, merges and waiting time in a running game and checks which PurchaseState each
 * button then shows. The usual path is to change the game, call Step so the view can follow, and
 * read the state through shown. That helper returns the state only after the button's parts and
 * colours have been found to agree with it, so a test that names a state also checks its look.
 */
using Munchyard.Content.Texts;
using Munchyard.Game.Levels;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>What the purchase buttons say in their price's place, and that it follows the game without changing what a click does.</summary>
public class PurchaseStateTests
{
    private static PurchaseStateView viewOf(UpgradeButton button) => button.GetComponent<PurchaseStateView>()!;

    /// <summary>The state shown, checked against what the button's elements show.</summary>
    private static PurchaseState shown(UpgradeButton button)
    {
        var view = viewOf(button);
        // Price and NoAnimals leave the price in view, the second with a note added. In the other
        // states the chip with its word takes the price's place, and the word must be empty when
        // the chip is hidden.
        var telling = view.State is not (PurchaseState.Price or PurchaseState.NoAnimals);
        Assert.Equal(!telling, view.price!.ActiveSelf);
        Assert.Equal(telling, view.chip!.ActiveSelf);
        Assert.Equal(view.State == PurchaseState.NoAnimals, view.note!.ActiveSelf);
        Assert.Equal(telling ? PurchaseStateView.Word(view.State, Catalogues.Shipped.English) : "", view.word!.Value);

        // A purchase that is over looks it whatever Cash holds; otherwise grey means Cash falls short.
        var over = view.State is PurchaseState.Full or PurchaseState.Max or PurchaseState.Done;
        // A full ring is therefore grey even when Cash covers the price and the button is
        // clickable, while NeedsThree with enough Cash keeps its colours.
        var grey = over || !button.IsClickable;
        foreach (var image in button.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true))
        {
            Assert.Equal(grey ? Engine.UI.UiMaterial.Desaturated : null, image.Material);
        }

        return view.State;
    }

    [Fact]
    public void AFullRingSaysFullAndThePriceComesBackWhenAMergeFreesSlots()
    {
        var game = new Play.Game();
        game.Grant(1e9);
        var add = game.Menu.AddAnimalButton!;
        // Buys until AddAnimal refuses. The 1e9 Cash must still cover the next price afterwards,
        // or the button would not be clickable below.
        while (game.Current.AddAnimal())
        {
        }

        game.Step();
        Assert.Equal(PurchaseState.Full, shown(add));
        Assert.True(add.IsClickable, "the clickable rule is Cash against the price, full or not");

        Assert.True(game.Current.MergeAnimals());
        // A single step only: Merging is a passing state, and a longer run could miss it.
        game.Step();
        Assert.Equal(PurchaseState.Price, shown(add));
        Assert.Equal(PurchaseState.Merging, shown(game.Menu.m_MergeButton!));
    }

    [Fact]
    public void IncomeAndSpeedSayNoAnimalsYetInAnEmptyLevelButStillSellAndChargeTheirPrice()
    {
        var game = new Play.Game();
        game.Grant(1e6);
        game.Step();
        var income = game.Menu.IncomeButton!;
        var speed = game.Menu.SpeedButton!;
        Assert.Equal(PurchaseState.NoAnimals, shown(income));
        Assert.Equal(PurchaseState.NoAnimals, shown(speed));
        Assert.True(income.IsClickable);
        Assert.Equal("No animals yet", viewOf(income).noteWord!.Value + " " + viewOf(income).noteMore!.Value);

        var cash = game.Cash.BaseValue;
        // Read before the click, because the purchase moves the button on to the price of the next
        // level.
        var price = income.Cost;
        income.ButtonComponent!.OnClick.Invoke();
        Assert.Equal(cash - price, game.Cash.BaseValue);
        // The label counts from 1 while the stored upgrade level counts from 0, so one purchase
        // gives Level 2.
        Assert.Equal("Level 2", income.LevelLabel);

        Assert.True(game.Current.AddAnimal());
        game.Step();
        Assert.Equal(PurchaseState.Price, shown(income));
        Assert.Equal(PurchaseState.Price, shown(speed));

        // Three alike merging leave the ring empty for a moment: the level is not without animals then.
        Assert.True(game.Current.AddAnimal());
        Assert.True(game.Current.AddAnimal());
        Assert.True(game.Current.MergeAnimals());
        game.Step();
        Assert.Equal(PurchaseState.Price, shown(income));
    }

    /// <summary>
    /// Each pair stands on both sides of the top: income still sells at stored level 18 and is over
    /// at 19, speed at 10 and 11.
    /// </summary>
    [Theory]
    [InlineData("income", 18, PurchaseState.Price)]
    [InlineData("income", 19, PurchaseState.Max)]
    [InlineData("speed", 10, PurchaseState.Price)]
    [InlineData("speed", 11, PurchaseState.Max)]
    public void TheLastUpgradeLevelSaysMax(string which, int stored, PurchaseState expected)
    {
        var game = new Play.Game();
        game.Store.SetInt(which == "income" ? LevelPurchases.Income.KeyIn(TestKeys.Farm) : LevelPurchases.Speed.KeyIn(TestKeys.Farm), stored);
        // One animal is stored because an empty level would show NoAnimals in the rows that expect
        // Price.
        game.Store.SetString(TestKeys.Farm.Animals, "10000");
        // The levels and animals are read from the store when a game starts, so the values written
        // above need a restart to count.
        game = game.Restart();
        game.Grant(1e12);
        game.Step();
        UpgradeButton button = which == "income" ? game.Menu.IncomeButton! : game.Menu.SpeedButton!;
        Assert.Equal(expected, shown(button));
    }

    /// <summary>
    /// The third animal tips the state: with none or two the button says NeedsThree, with three it
    /// shows its price.
    /// </summary>
    [Fact]
    public void TheMergeButtonSaysThreeAreNeededUntilTheyAreThere()
    {
        var game = new Play.Game();
        game.Grant(1e6);
        var merge = game.Menu.m_MergeButton!;
        game.Step();
        Assert.Equal(PurchaseState.NeedsThree, shown(merge));
        Assert.True(game.Current.AddAnimal());
        Assert.True(game.Current.AddAnimal());
        game.Step();
        Assert.Equal(PurchaseState.NeedsThree, shown(merge));
        Assert.True(game.Current.AddAnimal());
        game.Step();
        Assert.Equal(PurchaseState.Price, shown(merge));

        // With Cash short and three alike there, Cash is the reason: the grey price shows.
        game.Cash.SubtractBaseValue(game.Cash.BaseValue);
        game.Step();
        Assert.False(merge.IsClickable);
        Assert.Equal(PurchaseState.Price, shown(merge));
    }

    /// <summary>
    /// With 1e6 Cash the price is not what stops the second purchase, so the button being
    /// unclickable comes from its rest alone. That rest must be over within 1.3 s.
    /// </summary>
    [Fact]
    public void TheDecorButtonSaysItIsBuildingWhileItRestsAfterAPurchase()
    {
        var game = new Play.Game();
        var decor = game.Menu.m_EnvironmentButton!;
        game.Grant(1e6);
        decor.ButtonComponent!.OnClick.Invoke();
        game.Step();
        Assert.False(decor.IsClickable);
        Assert.Equal(PurchaseState.Building, shown(decor));
        game.Run(1.3f);
        Assert.True(decor.IsClickable);
        Assert.Equal(PurchaseState.Price, shown(decor));
    }
}
