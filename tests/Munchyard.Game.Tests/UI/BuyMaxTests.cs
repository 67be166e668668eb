/*
 * Plays whole games through taps and held presses on the upgrade buttons, then checks what was
 * bought, charged and shown. Shift is simulated by setting ShiftHeld on the scene's BuyMax, a long
 * press by holding the pointer while the game runs past LongPressSeconds. Each MomentLog is made
 * after the Cash is granted and before the tap, so its purchases and refusals belong to that tap.
 * Tests that hold Shift without tapping step the game before they read a label, because the
 * button's texts follow the key on a step.
 */
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Tests.Moments;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>Buy max: Shift or a long press buys step after step while Cash lasts, each charged as a press of its own.</summary>
public class BuyMaxTests
{
    /// <summary>
    /// Any name other than "animal" or "income" gives the speed button, so a misspelt case would
    /// quietly test speed.
    /// </summary>
    private static UpgradeButton buttonOf(Play.Game game, string which) => which switch
    {
        "animal" => game.Menu.AddAnimalButton!,
        "income" => game.Menu.IncomeButton!,
        _ => game.Menu.SpeedButton!,
    };

    /// <summary>
    /// Shift is down for the tap alone, so whatever the test reads afterwards is the button's state
    /// for a single step.
    /// </summary>
    private static void shiftTap(Play.Game game, UpgradeButton button)
    {
        BuyMax.Of(game.Scene).ShiftHeld = true;
        Taps.Tap(game, button.SceneObject);
        BuyMax.Of(game.Scene).ShiftHeld = false;
    }

    [Theory]
    [InlineData("animal")]
    [InlineData("income")]
    [InlineData("speed")]
    public void ShiftBuysEveryStepCashCoversEachAtItsOwnPrice(string which)
    {
        var game = new Play.Game();
        var level = game.Current;
        var button = buttonOf(game, which);
        var entry = button.Entry!;
        var steps = entry.StepsOf(level);

        // Enough for the next three steps and half of the fourth.
        var prices = Enumerable.Range(steps, 4).Select(s => entry.Price(level.Config, s)).ToList();
        // With prices of 10, 20, 30 and 40 this comes to 80: three steps cost 60, and the 20 left
        // cannot pay for the fourth.
        var cash = prices[0] + prices[1] + prices[2] + (prices[3] / 2);
        // A new game already holds some Cash, so only the difference is granted.
        game.Grant(cash - game.Cash.Value);
        var log = new MomentLog(game.Scene);

        shiftTap(game, button);

        Assert.Equal(steps + 3, entry.StepsOf(level));
        // Compared to six decimals, since taking three prices off a double one after another can
        // leave a rounding error.
        Assert.Equal(prices[3] / 2, game.Cash.Value, 6);
        // One moment per step, each with its own price in buying order; a single charge for the
        // total would fail here.
        Assert.Equal(prices.Take(3), log.Of(MomentKind.Purchase).Select(m => m.Amount));
        // Buying has to stop before the step it cannot pay for, not try it and be refused.
        Assert.Empty(log.Of(MomentKind.Refused));
        Assert.Equal(prices[3], button.Cost);
    }

    [Fact]
    public void APressWithoutShiftBuysOneAndAShortPressToo()
    {
        var game = new Play.Game();
        var button = game.Menu.IncomeButton!;
        game.Grant(1e6);
        var before = game.Cash.Value;
        // Read before the tap, because buying moves the button on to the next step's price.
        var price = button.Cost;
        Taps.Tap(game, button.SceneObject);
        Assert.Equal(1, game.Current.IncomeUpgradeLevel);
        Assert.Equal(before - price, game.Cash.Value);

        // Held just under the long press, it is still one.
        game.Pointer.Press(Taps.CentreOf(button.SceneObject));
        game.Run((float)BuyMax.LongPressSeconds - 0.1f);
        game.Pointer.Release();
        // The release is acted on in the step after it, so the level is read only then.
        game.Step();
        Assert.Equal(2, game.Current.IncomeUpgradeLevel);
    }

    [Fact]
    public void ALongPressBuysAsManyAsShiftAndShowsThemBeforeTheRelease()
    {
        var game = new Play.Game();
        var button = game.Menu.SpeedButton!;
        game.Grant(1e12);
        // Nothing is bought yet, so the number of steps still to buy, shown on the label, equals
        // the top level itself.
        var top = LevelPurchases.Speed.Top(game.Current.Config);
        game.Pointer.Press(Taps.CentreOf(button.SceneObject));
        game.Run((float)BuyMax.LongPressSeconds + 0.1f);
        Assert.Equal($"Buy \u00d7{top}", button.LevelLabel);
        game.Pointer.Release();
        game.Step();

        // Up to the top and no further: Max, and nothing refused.
        Assert.Equal(top, game.Current.SpeedUpgradeLevel);
        Assert.Equal(PurchaseState.Max, PurchaseStateView.Of(button));
    }

    [Fact]
    public void AnimalsStopAtTheRingsRoomAndAFullRingSaysFullNotACount()
    {
        var game = new Play.Game();
        var bowl = game.Current.FoodBowl!;
        var button = game.Menu.AddAnimalButton!;
        // Far more than the animals cost, which leaves the ring's room as the only limit.
        game.Grant(1e30);
        var log = new MomentLog(game.Scene);
        shiftTap(game, button);
        Assert.False(bowl.HasSpace);
        Assert.Equal(0, bowl.FreeSlots);
        // The ring starts empty, so each purchase must account for one occupied slot.
        Assert.Equal(bowl.CalculateOccupiedSlots(), log.Of(MomentKind.Purchase).Count);
        Assert.Empty(log.Of(MomentKind.Refused));

        BuyMax.Of(game.Scene).ShiftHeld = true;
        game.Step();
        game.Step();
        Assert.Equal(PurchaseState.Full, PurchaseStateView.Of(button));
        // With no room the label keeps its level text instead of offering to buy a count of zero.
        Assert.StartsWith("Level ", button.LevelLabel, StringComparison.Ordinal);
    }

    [Fact]
    public void WhileShiftIsHeldThePriceSaysHowManyAndTheirTotalAndAfterwardsThePriceOfOne()
    {
        var game = new Play.Game();
        var level = game.Current;
        var button = game.Menu.IncomeButton!;
        var p = Enumerable.Range(0, 7).Select(s => LevelPurchases.Income.Price(level.Config, s)).ToList();
        // The extra 0.5 keeps a rounding error in the sum from losing the seventh step, and is too
        // little to reach an eighth.
        game.Grant(p.Sum() + 0.5 - game.Cash.Value);
        var one = button.CostText;

        BuyMax.Of(game.Scene).ShiftHeld = true;
        game.Step();
        Assert.Equal(("Buy \u00d77", $"{p.Sum().ToShortString()}$"), (button.LevelLabel, button.CostText));

        // In the player's notation, as every number.
        ShownNumbers.Of(game.Scene).Choose(game.Scene, Notation.Scientific);
        game.Step();
        Assert.Equal($"{NotationFormat.Text(p.Sum(), Notation.Scientific)}$", button.CostText);
        // The notation goes back before Shift is let go, so that the last price can be compared
        // with the text taken at the start.
        ShownNumbers.Of(game.Scene).Choose(game.Scene, Notation.Letters);

        BuyMax.Of(game.Scene).ShiftHeld = false;
        game.Step();
        Assert.Equal((one, "Level 1"), (button.CostText, button.LevelLabel));
    }

    [Fact]
    public void ShortOfOneShiftShowsThePriceOfOneAndAPressIsRefusedAsEver()
    {
        var game = new Play.Game();
        var button = game.Menu.SpeedButton!;
        // Leaves Cash exactly one short of the price: at a cost of 50 the game holds 49.
        game.Grant(button.Cost - 1 - game.Cash.Value);
        var cash = game.Cash.Value;
        var log = new MomentLog(game.Scene);
        BuyMax.Of(game.Scene).ShiftHeld = true;
        game.Step();
        // When no step can be paid for, the count stays at 1 with the price of one, so the player
        // still sees what to save for.
        Assert.Equal(("Buy \u00d71", $"{button.Cost.ToShortString()}$"), (button.LevelLabel, button.CostText));
        Assert.False(button.IsClickable);
        Taps.Tap(game, button.SceneObject);
        Assert.Equal(cash, game.Cash.Value);
        Assert.Single(log.Of(MomentKind.Refused));
        Assert.Empty(log.Of(MomentKind.Purchase));
    }

    [Fact]
    public void MergeAndDecorBuyOneStepEvenWithShift()
    {
        // A purchase without a Room has no count of steps to buy at once, which is what keeps it
        // to one per press.
        Assert.Null(LevelPurchases.Merge.Room);
        Assert.Null(LevelPurchases.Stage.Room);
        var game = new Play.Game();
        // Enough for many stages, so a lone purchase below cannot be put down to lack of Cash.
        game.Grant(1e30);
        var decor = game.Menu.m_EnvironmentButton!;
        var text = decor.CostText;
        BuyMax.Of(game.Scene).ShiftHeld = true;
        game.Step();
        Assert.Equal(text, decor.CostText);
        var log = new MomentLog(game.Scene);
        Taps.Tap(game, decor.SceneObject);
        Assert.Single(log.Of(MomentKind.Purchase));
    }
}
