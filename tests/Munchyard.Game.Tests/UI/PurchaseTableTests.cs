/*
 * Checks that a purchase's entry in PurchaseTable agrees with the rest of the game: its menu
 * button, price curve, save key and number key. Tests pick an entry by title and follow it through
 * a game, where ButtonFor finds its button, UpgradeLevelOf its level and Buy raises that level.
 * The others break a menu or a table on purpose and read the error message.
 */
using Munchyard.Content.Hud;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

public class PurchaseTableTests
{
    /// <summary>
    /// Four of the five standard entries; the one saved under ENVIRONMENT_SAVE is not among them,
    /// so the theories below do not cover it.
    /// </summary>
    public static TheoryData<string> Purchases => new() { "Animal", "Income", "Speed", "Merge" };

    /// <summary>
    /// Single throws unless exactly one entry has the title, so a missing or doubled title fails
    /// the test here.
    /// </summary>
    private static LevelPurchase entry(string title) => PurchaseTable.Standard.Entries.Single(p => p.Title == title);

    [Theory]
    [MemberData(nameof(Purchases))]
    public void EachPurchaseHasItsButtonShowingThePriceOfItsCurveAndItsLevelUnderItsKey(string title)
    {
        var game = new Play.Game();
        var purchase = entry(title);
        var button = game.Menu.ButtonFor(purchase)!;
        Assert.Equal(purchase.ButtonName, button.SceneObject.Name);
        Assert.Equal(purchase.Kind, button.Kind);

        // A stored upgrade level comes back under the table's key, and the button shows its next price.
        game.Store.SetInt("Farm" + purchase.KeySuffix, 2);
        // Built on the same store, so it loads the 2 just written. Price takes that stored level
        // as it is, while the label shows one more.
        var again = new Play.Game(game.Store);
        var level = again.Current;
        Assert.Equal(2, level.UpgradeLevelOf(purchase));
        var shown = again.Menu.ButtonFor(purchase)!;
        Assert.Equal(purchase.Price(level.Config, 2), shown.Cost);
        Assert.Equal("Level 3", shown.LevelLabel);
    }

    [Fact]
    public void AnUpgradeWithATopStopsThereAndItsButtonSaysMax()
    {
        var game = new Play.Game();
        var level = game.Current;
        foreach (var purchase in PurchaseTable.Standard.Entries.Where(p => p.StopsAtTop))
        {
            var top = purchase.Top(level.Config);
            // So much Cash that the refusal at the top cannot be put down to the price.
            game.Grant(1e300);
            while (level.UpgradeLevelOf(purchase) < top)
            {
                // Also keeps the loop from running for ever, should Buy refuse before the top.
                Assert.True(purchase.Buy(level));
            }

            Assert.False(purchase.Buy(level));
            Assert.Equal(top, level.UpgradeLevelOf(purchase));
            Assert.Equal(PurchaseState.Max, PurchaseStateView.Of(game.Menu.ButtonFor(purchase)!));
        }
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void AMenuMissingAPurchasesButtonFailsTheWiringCheckNamingIt(string title)
    {
        var game = new Play.Game();
        var purchase = entry(title);
        var button = game.Menu.ButtonFor(purchase)!;
        // The button must be gone and OnValidate called again before the check runs, so that it
        // meets a menu without this button.
        game.Scene.DestroyImmediate(button);
        ((IAuthoringHooks)game.Menu).OnValidate();
        var manager = game.World.Managers.UIManager!;

        var error = Assert.Throws<InvalidOperationException>(() => PurchaseWiring.Check(manager, game.Menu));
        Assert.Contains(title, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row has one cause. Slots 1 to 5 are taken, so 6 clashes by button name alone and 3 by
    /// key alone, while 0 and 10 lie just outside the allowed digits.
    /// </summary>
    public static TheoryData<string, int, string> Clashes => new()
    {
        { "SpeedButton", 6, "shares its button" },
        { "TreatButton", 3, "shares its button, save key or key" },
        { "TreatButton", 0, "key 0 is not a digit from 1 to 9" },
        { "TreatButton", 10, "key 10 is not a digit from 1 to 9" },
    };

    [Theory]
    [MemberData(nameof(Clashes))]
    public void ATableRefusesAnEntryThatSharesAButtonOrAKeyOrHasNoDigit(string buttonName, int keySlot, string expected)
    {
        // The save key suffix is one no standard entry uses, so it cannot be what the table
        // refuses.
        var treat = new LevelPurchase
        {
            KeySuffix = "_TreatUpgradeLevel",
            Price = static (_, _) => 1d,
            Top = static _ => 1,
            ButtonName = buttonName,
            Title = "Treat",
            Look = new PurchaseLook(PurchaseIcon.Coin, Engine.Rendering.Rgba.White),
            KeySlot = keySlot,
            Gain = static _ => null,
        };

        var error = Assert.Throws<ArgumentException>(() => PurchaseTable.Standard.With(treat));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The spellings are part of the save format, "Incoem" included: under a tidied key a player's
    /// stored level would no longer be found. The order matters too, since the key slots must run
    /// from 1 to 5 along it.
    /// </summary>
    [Fact]
    public void TheStandardTableSavesUnderTheSpellingsSavesAlreadyHold()
    {
        var farm = SaveSchema.Level("Farm");
        Assert.Equal(
            ["Farm_AddAnimalUpgradeLevel", "Farm_IncoemUpgradeLevel", "Farm_SpeedUpgradeLevel", "Farm_MergeUpgradeLevel", "Farm_ENVIRONMENT_SAVE"],
            PurchaseTable.Standard.Entries.Select(p => p.KeyIn(farm)));
        Assert.Equal([1, 2, 3, 4, 5], PurchaseTable.Standard.Entries.Select(p => p.KeySlot));
    }
}
