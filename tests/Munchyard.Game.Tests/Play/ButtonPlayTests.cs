/*
 * Drives the headless game by invoking the buttons' click events, then checks that the balance,
 * the store, the level's counters and the buttons agree. One long test goes from a fresh save to
 * the second level and back; the others press at the edges, such as an empty balance, one below a
 * price, a full bowl or the last decor stage. The purchase theory picks its button and its counter
 * by kind, so one body serves each purchase. Time moves only through Run and Step, so whatever
 * depends on frames needs them before it is checked.
 */
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Play;

/// <summary>A fresh game played through the buttons' own click path, checking Cash, the save and the buttons at each step.</summary>
public class ButtonPlayTests
{
    /// <summary>
    /// Does not look at IsClickable first, which is what lets a test press a greyed button and
    /// check that nothing is charged.
    /// </summary>
    private static void click(UpgradeButton button) => button.ButtonComponent!.OnClick.Invoke();

    [Fact]
    public void FromAFreshSaveThroughMergeIncomeSpeedDecorAndTheSecondLevel()
    {
        var game = new Game();
        var menu = game.Menu;
        var add = menu.AddAnimalButton!;
        Assert.Equal("Level 1", add.LevelLabel);
        Assert.Equal("5$", add.CostText);

        // Three animals, each charged the price shown at its press.
        for (var i = 0; i < 3; i++)
        {
            // Grants only the shortfall, and zero when the balance already covers the cost, so the
            // later subtraction is checked against an ordinary balance.
            game.Grant(Math.Max(0, add.Cost - game.Cash.Value));
            var before = game.Cash.BaseValue;
            // Read before the press, because the button moves on to its next level as soon as the
            // purchase is made.
            var price = add.Cost;
            click(add);
            Assert.Equal(before - price, game.Cash.BaseValue, 6);
            Assert.Equal($"Level {i + 2}", add.LevelLabel);
        }

        Assert.Equal("30000", game.Store.GetString(TestKeys.Farm.Animals));
        // The store counts purchases while the label names the next one: three bought is saved as
        // 3 and shown as Level 4.
        Assert.Equal(3, game.Store.GetInt(LevelPurchases.Animal.KeyIn(TestKeys.Farm)));
        Assert.True(menu.NewDogUnlockWindow!.IsOpen, "the first chick is greeted");

        // The merge button waits for the next Cash change after the third animal; the charge was one.
        var merge = menu.m_MergeButton!;
        game.Grant(merge.Cost);
        Assert.True(merge.IsClickable);
        click(merge);
        // The merge is animated, so it gets a second to finish before play goes on. Three of the
        // first breed then stand as one of the second: 30000 becomes 01000.
        game.Run(1f);
        Assert.Equal("01000", game.Store.GetString(TestKeys.Farm.Animals));
        Assert.Equal(1, game.Store.GetInt(LevelPurchases.Merge.KeyIn(TestKeys.Farm)));

        var income = menu.IncomeButton!;
        game.Grant(income.Cost);
        click(income);
        Assert.Equal(1, game.Store.GetInt(LevelPurchases.Income.KeyIn(TestKeys.Farm)));
        Assert.Equal("Level 2", income.LevelLabel);

        var speed = menu.SpeedButton!;
        game.Grant(speed.Cost);
        click(speed);
        Assert.Equal(1, game.Store.GetInt(LevelPurchases.Speed.KeyIn(TestKeys.Farm)));

        var decor = menu.m_EnvironmentButton!;
        var decorPrice = decor.Cost;
        game.Grant(decorPrice * 10);
        var beforeDecor = game.Cash.BaseValue;
        click(decor);
        Assert.Equal(beforeDecor - decorPrice, game.Cash.BaseValue, 6);
        Assert.Equal(1, game.Store.GetInt(TestKeys.Farm.Stages));
        Assert.False(decor.IsClickable, "it rests after a purchase");
        // Outlasts the button's rest after a purchase; a shorter run could find it still
        // unclickable.
        game.Run(1.3f);
        Assert.True(decor.IsClickable);

        // The second level: its cost shows on the arrow until Cash reaches it.
        var next = game.Scene.FindFirstObjectByType<NextLevelButton>()!;
        var previous = game.Scene.FindFirstObjectByType<PreviousLevelButton>()!;
        Assert.False(previous.IsShown);
        Assert.Equal("1K$", next.CostText);
        Assert.False(next.IsClickable);
        game.Grant(1000);
        Assert.True(next.IsClickable);
        Assert.Equal("", next.CostText);
        var cash = game.Cash.BaseValue;
        click(next);
        Assert.Equal(1, game.Levels.CurrentLevelIndex);
        Assert.Equal(1, game.Store.GetInt(SaveSchema.CurrentLevelIndex));
        // Cash only has to reach the unlock cost. Opening the level does not spend it, so the
        // balance stays as it was.
        Assert.Equal(cash, game.Cash.BaseValue);
        // The same button object now serves the new level, so its label starts again at Level 1
        // and returns to the farm's Level 4 on the way back.
        Assert.Same(game.Current, add.Target);
        Assert.Equal("Level 1", add.LevelLabel);
        Assert.True(previous.IsShown);
        click(previous);
        Assert.Equal(0, game.Levels.CurrentLevelIndex);
        Assert.Equal("Level 4", add.LevelLabel);
    }

    [Fact]
    public void APressWithoutEnoughCashChangesNothingAndExactCashLeavesZero()
    {
        var game = new Game();
        var add = game.Menu.AddAnimalButton!;
        // Subtracting the balance from itself leaves exactly zero, whatever a new game starts
        // with.
        game.Cash.SubtractBaseValue(game.Cash.BaseValue);
        click(add);
        Assert.Equal(0, game.Current.AddAnimalUpgradeLevel);
        game.Grant(add.Cost);
        click(add);
        Assert.Equal(0, game.Cash.BaseValue);
        Assert.Equal(1, game.Current.AddAnimalUpgradeLevel);
    }

    /// <summary>
    /// The last arm takes the decor stage and also whatever kind is not named above it, so a new
    /// kind needs an arm of its own here and in boughtOf.
    /// </summary>
    private static UpgradeButton buttonOf(Game game, PurchaseKind kind) => kind switch
    {
        PurchaseKind.Animal => game.Menu.AddAnimalButton!,
        PurchaseKind.Income => game.Menu.IncomeButton!,
        PurchaseKind.Speed => game.Menu.SpeedButton!,
        PurchaseKind.Merge => game.Menu.m_MergeButton!,
        _ => game.Menu.m_EnvironmentButton!,
    };

    /// <summary>
    /// Reads the count from the level, not from the button's label. The arms have to pair with
    /// those of buttonOf, or a press would be checked against another purchase's count.
    /// </summary>
    private static int boughtOf(Game game, PurchaseKind kind) => kind switch
    {
        PurchaseKind.Animal => game.Current.AddAnimalUpgradeLevel,
        PurchaseKind.Income => game.Current.IncomeUpgradeLevel,
        PurchaseKind.Speed => game.Current.SpeedUpgradeLevel,
        PurchaseKind.Merge => game.Current.MergeUpgradeLevel,
        _ => game.Current.Environment!.Level,
    };

    /// <summary>
    /// Empties the balance before granting, since Grant only adds. The boundary tests compare
    /// balances for equality and rely on starting from exactly this amount.
    /// </summary>
    private static void setCash(Game game, double amount)
    {
        game.Cash.SubtractBaseValue(game.Cash.BaseValue);
        game.Grant(amount);
    }

    /// <summary>
    /// At each purchase's price boundary: one short greys the button and a press that comes anyway charges and
    /// buys nothing; the exact price buys one step and leaves nothing. Rows after a few steps have prices that
    /// are not round.
    /// </summary>
    [Theory]
    [InlineData(PurchaseKind.Animal, 0)]
    [InlineData(PurchaseKind.Animal, 4)]
    [InlineData(PurchaseKind.Income, 0)]
    [InlineData(PurchaseKind.Income, 3)]
    [InlineData(PurchaseKind.Speed, 0)]
    [InlineData(PurchaseKind.Speed, 3)]
    [InlineData(PurchaseKind.Merge, 0)]
    [InlineData(PurchaseKind.Stage, 0)]
    [InlineData(PurchaseKind.Stage, 2)]
    public void OneShortOfThePriceBuysNothingAndTheExactPriceBuysLeavingZero(PurchaseKind kind, int stepsBefore)
    {
        var game = new Game();
        var button = buttonOf(game, kind);
        for (var i = 0; i < stepsBefore; i++)
        {
            // Each earlier step is paid with its exact price, and the run after it lets the decor
            // button's rest end; otherwise the next press could be lost and the count would fall
            // behind stepsBefore.
            setCash(game, button.Cost);
            click(button);
            game.Run(1.3f);
        }

        if (kind == PurchaseKind.Merge)
        {
            // A merge needs three alike. They are added through the level, not the button, and
            // before the balance is set, so the price boundary below is not disturbed.
            for (var i = 0; i < 3; i++)
            {
                Assert.True(game.Current.AddAnimal());
            }
        }

        Assert.Equal(stepsBefore, boughtOf(game, kind));
        var price = button.Cost;
        Assert.True(price > 1, $"the {kind} price is {price}");
        setCash(game, price - 1);
        // A copy keeps the entries as they were before the press. Comparing the whole store shows
        // that a refused press changes no key, not just the one of this purchase.
        var saved = new Dictionary<string, object>(game.Store.Values);
        Assert.False(button.IsClickable, "one short greys the button");
        click(button);
        Assert.Equal(price - 1, game.Cash.BaseValue);
        Assert.Equal(stepsBefore, boughtOf(game, kind));
        Assert.Equal(saved, game.Store.Values);

        // Price minus one plus one is the exact price, so the purchase must leave zero.
        game.Grant(1);
        Assert.True(button.IsClickable, "the exact price takes the press");
        click(button);
        Assert.Equal(0, game.Cash.BaseValue);
        Assert.Equal(stepsBefore + 1, boughtOf(game, kind));
    }

    [Fact]
    public void TheNextLevelOpensAtExactlyItsCostAndNotOneShort()
    {
        var game = new Game();
        var next = game.Scene.FindFirstObjectByType<NextLevelButton>()!;
        var cost = game.Levels.GetNextLevel()!.GetUnlockCost();
        setCash(game, cost - 1);
        Assert.False(next.IsClickable);
        click(next);
        Assert.Equal(0, game.Levels.CurrentLevelIndex);
        Assert.False(game.Levels.GetNextLevel()!.LevelUnlocked);

        game.Grant(1);
        Assert.True(next.IsClickable);
        click(next);
        Assert.Equal(1, game.Levels.CurrentLevelIndex);
        // The whole cost is still there: it is a threshold to reach, not a charge.
        Assert.Equal(cost, game.Cash.BaseValue);
    }

    [Fact]
    public void AFullBowlChargesNothing()
    {
        var game = new Game();
        var level = game.Current;
        game.Grant(1e12);
        // AddAnimal returns false once there is no room, which ends the loop. The balance is read
        // only after that, so it isolates the effect of the refused press.
        while (level.AddAnimal())
        {
        }

        var cash = game.Cash.BaseValue;
        click(game.Menu.AddAnimalButton!);
        Assert.Equal(cash, game.Cash.BaseValue);
    }

    [Fact]
    public void AfterTheLastStageTheDecorButtonGoesTheRowClosesUpAndItComesBackForALevelWithStagesLeft()
    {
        var game = new Game();
        var decor = game.Menu.m_EnvironmentButton!;
        var row = decor.Transform.Parent!;
        // Kept in the row's child order, since the spacing checks compare neighbours; children
        // without an UpgradeButton drop out as null.
        var buttons = Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).SceneObject.GetComponent<UpgradeButton>()).OfType<UpgradeButton>().ToArray();
        float centre(UpgradeButton b) => b.GetComponent<RectTransform>()!.AnchoredPosition.X;
        var rowWidth = row.SceneObject.GetComponent<RectTransform>()!.SizeDelta.X;
        var five = buttons.Select(centre).ToArray();
        game.Grant(1e15);
        var stages = game.Current.Environment!.props.Count;
        for (var i = 0; i < stages; i++)
        {
            // Runs before each press, so the rest from the previous stage is over and each click
            // buys one.
            game.Run(1.3f);
            click(decor);
        }

        // The button's disappearance and the new layout are checked after one more frame.
        game.Step();
        Assert.False(decor.SceneObject.ActiveSelf);
        Assert.Equal(stages, game.Store.GetInt(TestKeys.Farm.Stages));

        // The four left stand centred in the row, as evenly apart as before.
        var four = buttons.Where(b => b != decor).Select(centre).ToArray();
        // The mean of the outer centres is the middle of the group: centres from 50 to 350 average
        // 200, half of a row 400 wide.
        Assert.Equal(rowWidth * 0.5f, (four[0] + four[^1]) * 0.5f, 2);
        Assert.Equal(five[1] - five[0], four[1] - four[0], 2);

        game.Grant(1e6);
        game.Levels.GoToNextLevel();
        game.Step();
        Assert.True(decor.SceneObject.ActiveSelf);
        Assert.True(decor.IsClickable);
        Assert.Equal("Level 1", decor.LevelLabel);
        // With the fifth button back, each centre must return to exactly the position recorded at
        // the start.
        Assert.Equal(five, buttons.Select(centre).ToArray());
    }
}
