using Munchyard.Content;
using Munchyard.Content.Play;
using Munchyard.Desktop.Input;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Storage;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.UI;

namespace Munchyard.Balance.Tests;

/// <summary>A purchase the game does not sell, added to a test scene's table and written nowhere else.</summary>
public class NewPurchaseTests
{
    // A treat for the bowl: three steps, at 7, 14 and 21 Cash, each worth one Cash a second to the simulator.
    private static readonly LevelPurchase s_Treat = new()
    {
        KeySuffix = "_TreatUpgradeLevel",
        Price = static (_, step) => 7d * (step + 1),
        Top = static _ => 3,
        StopsAtTop = true,
        ButtonName = "TreatButton",
        Title = "Treat",
        Look = new PurchaseLook(PurchaseIcon.Coin, Rgba.Hex("#E05A8A")),
        KeySlot = 6,
        Gain = static level => s_Treat!.IsAtTop(level) ? null : 1d,
    };

    [Fact]
    public void AnEntryAddedToTheTableIsSoldByTheHudTheDigitKeyAndTheSimulatorsShopAndSaved()
    {
        var store = new MemoryPreferenceStore();
        var table = PurchaseTable.Standard.With(s_Treat);
        var game = new PlaySession(store, GameContent.Load(), throwHookExceptions: true, purchases: table);
        var level = game.Levels.Current;

        // The HUD: a sixth button at the end of the row, which keeps its width, showing the first price.
        var button = game.Menu.ButtonFor(s_Treat)!;
        Assert.Equal("TreatButton", button.SceneObject.Name);
        var row = button.Transform.Parent!;
        Assert.Equal(520f, row.SceneObject.GetComponent<RectTransform>()!.SizeDelta.X, 3);
        Assert.Same(button.Transform, row.GetChild(5));
        Assert.Equal("Treat", button.Transform.FindDeepChild<Text>("Title")!.Value);
        Assert.Equal("7$", button.CostText);
        Assert.Equal("Level 1", button.LevelLabel);

        // Its digit key presses it where it stands, as a click does: charged, one step up, the next price.
        game.Cash.AddBaseValue(100);
        game.Step();
        var cash = game.Cash.Value;
        new KeyboardControls(game.Scene, new PressedKeys(GameKey.Six)).Update();
        Assert.Equal(1, level.UpgradeLevelOf(s_Treat));
        Assert.Equal(cash - 7d, game.Cash.Value);
        Assert.Equal("14$", button.CostText);

        // The simulator offers it with the price the button shows, and buys it through the button.
        var shop = new Shop(game);
        var offer = Assert.Single(shop.Offers(), o => o.Purchase == s_Treat);
        Assert.Equal((14d, 1d), (offer.Cost, offer.Gain));
        Assert.True(shop.Buy(offer));
        Assert.True(shop.Buy(Assert.Single(shop.Offers(), o => o.Purchase == s_Treat)));
        Assert.DoesNotContain(shop.Offers(), o => o.Purchase == s_Treat);
        Assert.Equal(PurchaseState.Max, PurchaseStateView.Of(button));

        // Saved under the level's id, and back at the next start.
        game.Quit();
        Assert.Equal(3, store.GetInt("Farm_TreatUpgradeLevel"));
        var again = new PlaySession(store, GameContent.Load(), throwHookExceptions: true, purchases: table);
        Assert.Equal(3, again.Levels.Current.UpgradeLevelOf(s_Treat));
        Assert.Equal("Level 4", again.Menu.ButtonFor(s_Treat)!.LevelLabel);
    }
}
