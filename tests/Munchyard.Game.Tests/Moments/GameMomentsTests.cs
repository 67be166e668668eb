/*
 * Plays short games and checks which moments are raised, in what order and with which amount,
 * index, level and source. A test attaches a MomentLog to the game's scene before it acts, presses
 * buttons through click, buy or Taps, lets game time run where needed, and reads the log by kind.
 * The hub belongs to a scene, so a restarted game needs a new log. Where a test has several phases
 * it clears the log between them, so that single-moment checks see only the latest one.
 */
using Munchyard.Game.Moments;
using Munchyard.Game.Tests.Play;
using Munchyard.Game.Tests.UI;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Moments;

/// <summary>The moments the game raises as it is played, through the buttons' real click paths.</summary>
public class GameMomentsTests
{
    /// <summary>
    /// Invokes the handler directly, without the pointer, so it also reaches a button that is
    /// greyed out.
    /// </summary>
    private static void click(UpgradeButton button) => button.ButtonComponent!.OnClick.Invoke();

    private static void buy(Play.Game game, UpgradeButton button)
    {
        // Grants only what is missing: at a cost of 50 with 20 in hand it adds 30, and with 80 in
        // hand the negative difference becomes 0.
        game.Grant(Math.Max(0, button.Cost - game.Cash.Value));
        click(button);
    }

    [Fact]
    public void EachSceneHasItsOwnHub()
    {
        var a = new Engine.Scene.Scene();
        var b = new Engine.Scene.Scene();
        Assert.Same(GameMoments.Of(a), GameMoments.Of(a));
        Assert.NotSame(GameMoments.Of(a), GameMoments.Of(b));
        // An unset index is -1 because 0 is a real value, the first breed.
        Assert.Equal(-1, new Moment { Kind = MomentKind.Meal }.Index);
    }

    [Fact]
    public void BuyingAnimalsGreetsTheFirstBreedOnceAndTheirMealsAreWhatCashReceives()
    {
        var game = new Play.Game();
        var log = new MomentLog(game.Scene);
        var add = game.Menu.AddAnimalButton!;
        var prices = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            // Read before buying, since the cost may change with the purchase.
            prices.Add(add.Cost);
            buy(game, add);
        }

        var purchases = log.Of(MomentKind.Purchase);
        Assert.Equal(prices, purchases.ConvertAll(m => m.Amount));
        Assert.All(purchases, m => Assert.Equal(PurchaseKind.Animal, m.Purchase));
        Assert.All(purchases, m => Assert.Same(game.Current, m.Level));
        var greeting = Assert.Single(log.Of(MomentKind.NewBreed));
        Assert.Equal(0, greeting.Index);
        var opened = Assert.Single(log.Of(MomentKind.WindowOpened));
        Assert.Same(game.Menu.NewDogUnlockWindow, opened.Source);

        // Meals over a few seconds: their incomes are exactly what Cash gains once the labels land.
        log.Clear();
        // The log is emptied and the balance read at the same instant, so the logged incomes and
        // the gain cover the same stretch of play.
        var before = game.Cash.BaseValue;
        game.Run(5f);
        var meals = log.Of(MomentKind.Meal);
        Assert.True(meals.Count >= 3, $"{meals.Count} meals");
        Assert.All(meals, m => Assert.Same(game.Current, m.Level));
        Assert.All(meals, m => Assert.True(m.Amount > 0));

        // Stop the meals and let the labels in the air land.
        foreach (var slot in game.Current.FoodBowl!.AnimalSlots)
        {
            slot.Animal?.StopEating();
        }

        // Income reaches Cash when its label lands, not at the meal, so the sums agree only after
        // this wait.
        game.Run(1f);
        // Equal to six decimals, as adding doubles in a different order can change the last
        // digits.
        Assert.Equal(log.Of(MomentKind.Meal).Sum(m => m.Amount), game.Cash.BaseValue - before, 6);

        // A press on the greeting closes it.
        Taps.Tap(game, game.Menu.NewDogUnlockWindow!.SceneObject);
        Assert.Contains(log.All, m => m.Kind == MomentKind.WindowClosed && m.Source == game.Menu.NewDogUnlockWindow);
    }

    [Fact]
    public void AMergeIsBoughtThenRisesThenArrivesAsTheNextBreed()
    {
        var game = new Play.Game();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(game.Current.AddAnimal());
        }

        // Attached after the three animals are in place, so it holds nothing but the merge.
        var log = new MomentLog(game.Scene);
        var merge = game.Menu.m_MergeButton!;
        var price = merge.Cost;
        buy(game, merge);
        // Merged is in the filter although it is not expected: were it raised at the click, the
        // lists would differ.
        Assert.Equal(new[] { MomentKind.MergeStarted, MomentKind.Purchase }, log.Kinds(MomentKind.MergeStarted, MomentKind.Purchase, MomentKind.Merged));
        Assert.Equal(PurchaseKind.Merge, log.Of(MomentKind.Purchase)[0].Purchase);
        Assert.Equal(price, log.Of(MomentKind.Purchase)[0].Amount);
        // The start carries the breed that goes in, 0, and the arrival below the breed that comes
        // out, 1.
        Assert.Equal(0, log.Of(MomentKind.MergeStarted)[0].Index);

        // Together the two runs pin the arrival to between 0.7 and 0.8 seconds after the click.
        game.Run(0.7f);
        Assert.Empty(log.Of(MomentKind.Merged));
        game.Run(0.1f);
        var merged = Assert.Single(log.Of(MomentKind.Merged));
        Assert.Equal(1, merged.Index);
        Assert.Same(game.Current, merged.Level);
        Assert.Equal(1, Assert.Single(log.Of(MomentKind.NewBreed)).Index);
        Assert.Equal(new[] { MomentKind.Merged, MomentKind.NewBreed }, log.Kinds(MomentKind.Merged, MomentKind.NewBreed));
    }

    [Fact]
    public void RefusedClicksBuyNothingAndSayWhichPurchase()
    {
        var game = new Play.Game();
        var log = new MomentLog(game.Scene);
        var add = game.Menu.AddAnimalButton!;

        // A tap on the greyed button, through the real pointer.
        game.Cash.SubtractBaseValue(game.Cash.BaseValue);
        Assert.False(add.IsClickable);
        Taps.Tap(game, add.SceneObject);
        // Cash short at the press (spent between the frames that greyed the button and the click).
        click(add);
        // One refusal from the tap and one from the direct click: both paths must report.
        var refused = log.Of(MomentKind.Refused);
        Assert.Equal(2, refused.Count);
        Assert.All(refused, m => Assert.Equal(PurchaseKind.Animal, m.Purchase));
        Assert.All(refused, m => Assert.Same(add, m.Source));

        // The locked level's arrow.
        var next = game.Scene.FindFirstObjectByType<NextLevelButton>()!;
        log.Clear();
        Taps.Tap(game, next.SceneObject);
        var arrow = Assert.Single(log.Of(MomentKind.Refused));
        Assert.Equal(PurchaseKind.None, arrow.Purchase);
        // The refusal carries the locked level the arrow leads to, not the one being played.
        Assert.Same(game.Levels.Levels[1], arrow.Level);

        // Cash enough but the level says no: the income upgrade at its last level.
        var income = game.Menu.IncomeButton!;
        // Stops one below the maximum, where the level takes no further upgrade; a maximum of 10
        // would end at 9.
        while (game.Current.IncomeUpgradeLevel < game.Current.Config.MaxIncomeUpgradeLevel - 1)
        {
            Assert.True(game.Current.InceaseIncome());
        }

        log.Clear();
        // With the price in hand, lack of cash cannot be the reason for the refusal.
        game.Grant(income.Cost);
        var cash = game.Cash.BaseValue;
        click(income);
        Assert.Equal(PurchaseKind.Income, Assert.Single(log.Of(MomentKind.Refused)).Purchase);
        Assert.Empty(log.Of(MomentKind.Purchase));
        // The refused click must not take the cash it was given.
        Assert.Equal(cash, game.Cash.BaseValue);
    }

    [Fact]
    public void AStageIsPaidForThenBuiltAndALevelUnlocksOnceForGood()
    {
        var game = new Play.Game();
        var log = new MomentLog(game.Scene);
        var decor = game.Menu.m_EnvironmentButton!;
        buy(game, decor);
        Assert.Equal(new[] { MomentKind.Purchase, MomentKind.Stage }, log.Kinds(MomentKind.Purchase, MomentKind.Stage));
        Assert.Equal(PurchaseKind.Stage, log.All[0].Purchase);
        var stage = log.Of(MomentKind.Stage)[0];
        // Stages count from 1 for the first one bought, unlike breeds, which start at 0.
        Assert.Equal(1, stage.Index);
        Assert.Same(game.Current, stage.Level);

        var second = game.Levels.Levels[1];
        game.Grant(second.GetUnlockCost());
        // Far more than the unlock cost, to show that a level already unlocked is not announced
        // again as cash keeps growing.
        game.Grant(second.GetUnlockCost() * 100);
        var unlocked = log.Of(MomentKind.LevelUnlocked);
        Assert.Contains(unlocked, m => m.Level == second);
        // Holds only if no level appears twice; further levels may unlock as well.
        Assert.Equal(unlocked.Count, unlocked.Select(m => m.Level).Distinct().Count());

        game = game.Restart();
        // The restarted game has a new scene with its own hub, so the old log would stay silent
        // and prove nothing.
        log = new MomentLog(game.Scene);
        game.Run(0.5f);
        Assert.Empty(log.Of(MomentKind.LevelUnlocked));
    }
}
