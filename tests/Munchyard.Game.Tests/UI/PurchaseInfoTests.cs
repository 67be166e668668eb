/*
 * Starts games from a prepared store, rests the pointer on purchase buttons and reads the two
 * texts PurchaseInfo shows, one for the gain and one for the wait. farm fills the store before the
 * game is built, and rest moves the pointer and lets time pass, so both come before a text is
 * read. The lengths of the wait are checked apart from the pointer, by calling PurchaseInfo.Wait
 * with a chosen rate.
 */
using System.Globalization;
using Munchyard.Content.Texts;
using Munchyard.Engine.Storage;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The pointer resting on a purchase tells what it gives, before and after, and how long today's income takes to cover it.</summary>
public class PurchaseInfoTests
{
    /// <summary>
    /// Each place in the animals text holds a count: "31000" gives four animals, three of them
    /// Chicks. Cash is written in the invariant culture, so the machine's own decimal sign cannot
    /// get into the store.
    /// </summary>
    private static Play.Game farm(string animals, double cash)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(TestKeys.Farm.Animals, animals);
        store.SetString(TestKeys.CashBase, cash.ToString(CultureInfo.InvariantCulture));
        foreach (var breed in new[] { "Chick", "Duckling", "Bunny", "Piglet", "Lamb" })
        {
            store.SetInt(breed + "_Unlocked", 1);
        }

        return new Play.Game(store);
    }

    private static PurchaseInfo info(Play.Game game) => game.Scene.FindFirstObjectByType<PurchaseInfo>()!;

    /// <summary>
    /// Waits twice LookSeconds, so the look has certainly lasted long enough when the caller reads
    /// the texts.
    /// </summary>
    private static void rest(Play.Game game, UpgradeButton button)
    {
        game.Pointer.Position = Taps.CentreOf(button.SceneObject);
        game.Run(PurchaseInfo.LookSeconds * 2f);
    }

    [Fact]
    public void EachPurchaseSaysWhatItGivesBeforeAndAfter()
    {
        var game = farm("31000", 1e6);
        var config = game.Current.Config;
        // The local has the helper's name, so the call must go through the class name to compile.
        var info = PurchaseInfoTests.info(game);

        rest(game, game.Menu.SpeedButton!);
        Assert.Same(game.Menu.SpeedButton, info.Shown);
        Assert.Equal(1f, info.group!.Alpha);
        // Expected numbers come from the level's own config at upgrade levels 0 and 1, so changed
        // balance values do not break the test.
        var before = config.GetEatingInterval(0).ToString("0.0", CultureInfo.InvariantCulture);
        var after = config.GetEatingInterval(1).ToString("0.0", CultureInfo.InvariantCulture);
        Assert.Equal($"a meal every {before} s → {after} s", info.gives!.Value);
        Assert.Equal("", info.wait!.Value);

        rest(game, game.Menu.IncomeButton!);
        Assert.Equal($"every meal pays {config.GetIncome(0).ToShortString()}$ → {config.GetIncome(1).ToShortString()}$ more", info.gives.Value);

        rest(game, game.Menu.m_MergeButton!);
        Assert.Equal("3 × Chick → 1 × Duckling", info.gives.Value);

        rest(game, game.Menu.AddAnimalButton!);
        Assert.Equal("one more Chick: 4 → 5 animals", info.gives.Value);
        Assert.Equal("its price grows with every animal bought here", info.wait.Value);

        // Buying it moves the words on to the next step.
        Taps.Tap(game, game.Menu.AddAnimalButton!.SceneObject);
        game.Run(PurchaseInfo.LookSeconds * 2f);
        Assert.Equal("one more Chick: 5 → 6 animals", info.gives.Value);

        // Off the buttons, nothing shows.
        game.Pointer.Position = new System.Numerics.Vector2(270f, 500f);
        game.Run(PurchaseInfo.LookSeconds * 2f);
        Assert.Null(info.Shown);
        Assert.Equal(0f, info.group.Alpha);
    }

    /// <summary>
    /// The wait is missing divided by rate. 18.75 / 0.25 is 75 s, told as 1 minute 15 seconds; 16 /
    /// 0.001953125 is 8192 s, or 2 h 16 min 32 s, told without the seconds. Half a second is told
    /// as 1 second, and 10 / 1e-5, about 278 hours, passes the limit of 100.
    /// </summary>
    [Theory]
    [InlineData(10d, 2d, "yours in 5 seconds at today's income")]
    [InlineData(1d, 2d, "yours in 1 second at today's income")]
    [InlineData(18.75d, 0.25d, "yours in 1 minute 15 seconds at today's income")]
    [InlineData(16d, 0.001953125d, "yours in 2 hours 16 minutes at today's income")]
    [InlineData(10d, 1e-5d, "yours in more than 100 hours at today's income")]
    [InlineData(10d, 0d, "no income yet to save it up")]
    [InlineData(-1d, 5d, "")]
    public void WhenCashFallsShortItSaysHowLongTodaysIncomeTakes(double missing, double rate, string expected)
    {
        var game = farm("10000", 0d);
        var button = game.Menu.SpeedButton!;
        // Starting from no Cash, this leaves the balance short by exactly the missing amount; -1
        // leaves it 1 above the price, where no wait is told.
        game.Cash.AddBaseValue(button.Cost - missing);
        Assert.Equal(expected, PurchaseInfo.Wait(button, rate, Catalogues.Shipped.English));
    }
}
