/*
 * Follows the flying pieces of HudParticles from a purchase, an upgrade or a level unlock until
 * none is left alive. The tests tap a button or grant cash, run the game for part or all of an
 * animation, and then read positions, counts and texts. The helpers shown and at turn the shared
 * list of pieces into coins or sparks and their places, while LiveCount tells whether anything is
 * still in flight. Each count of new pieces needs earlier effects to be over, hence the waits
 * between steps.
 */
using System.Numerics;
using Munchyard.Content.Hud;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Feedback;
using Munchyard.Game.Menus;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>What a purchase and an unlock show, headless: the pieces in the air and where they go.</summary>
public class RewardTests
{
    private static HudParticles particles(Play.Game game) => game.Scene.FindFirstObjectByType<HudParticles>()!;

    /// <summary>
    /// A piece with a sprite counts as a coin and one without as a spark or confetti; inactive
    /// pieces are left out.
    /// </summary>
    private static List<Image> shown(HudParticles p, bool coins) =>
        p.pieces.Where(i => i.SceneObject.ActiveSelf && (i.Sprite is not null) == coins).ToList();

    private static Vector2 at(Image piece) => new(piece.Transform.LocalPosition.X, piece.Transform.LocalPosition.Y);

    /// <summary>
    /// Stores both breeds as met and the meadow as unlocked, then restarts so that the stored
    /// values are in force from the start.
    /// </summary>
    private static Play.Game seen()
    {
        var game = new Play.Game();
        game.Store.SetInt(SaveSchema.BreedMet("Chick"), 1);
        game.Store.SetInt(SaveSchema.BreedMet("Duckling"), 1);
        game.Store.SetInt(TestKeys.Meadow.IsUnlocked, 1);
        return game.Restart();
    }

    [Fact]
    public void APurchasePunchesItsButtonSendsCoinsFromItToTheCounterShowsTheChargeAndSparklesOnTheNewAnimal()
    {
        var game = seen();
        game.Grant(50);
        var fx = particles(game);
        var add = game.Menu.AddAnimalButton!;
        // Read before the tap, since the purchase moves the button on to its next price while the
        // counter must show the one charged.
        var price = add.Cost;
        Taps.Tap(game, add.SceneObject);
        game.Step();
        Assert.Equal(1, game.Current.AddAnimalUpgradeLevel);
        Assert.True(add.Transform.LocalScale.X > 1.02f, "the button punches");

        var button = fx.PointOf(add.Transform);
        var counter = fx.PointOf(game.Menu.ResourceViews[0].IconImage!.Transform);
        // Active and inactive pieces with a sprite are added up, so the total does not depend on
        // how many coins are visible in this frame.
        Assert.Equal(PurchaseRewards.CoinsPerCharge, shown(fx, coins: true).Count + fx.pieces.Count(i => !i.SceneObject.ActiveSelf && i.Sprite is not null));

        // The sparkle stands on the new animal, wherever the camera shows it.
        var animal = game.Current.FoodBowl!.LastPlaced!;
        var canvas = game.World.Managers.UIManager!.ScreenSpaceCameraCanvas!;
        var onScreen = canvas.WorldPositionToCanvasPosition(animal.Transform.Position + (Vector3.UnitY * 0.4f));
        var sparks = shown(fx, coins: false);
        Assert.NotEmpty(sparks);
        Assert.All(sparks, s => Assert.InRange(Vector2.Distance(at(s), new Vector2(onScreen.X, onScreen.Y)), 0f, 90f));

        // Half way, the coins are on their way up from the button to the counter.
        game.Run(PurchaseRewards.CoinSeconds * 0.5f);
        var coins = shown(fx, coins: true);
        Assert.True(coins.Count >= 3, $"{coins.Count} coins in the air");
        // The coins may stray 30 units past either end, but their average height must already be
        // 150 above the button.
        Assert.All(coins, c => Assert.InRange(at(c).Y, button.Y - 30f, counter.Y + 30f));
        Assert.True(coins.Average(c => at(c).Y) > button.Y + 150f, "they rise");

        // They land; the counter shows what was charged, then everything is gone and the button rests at its size.
        game.Run(PurchaseRewards.CoinSeconds * 0.5f);
        var charge = game.Scene.FindFirstObjectByType<PurchaseRewards>()!.chargeText!;
        Assert.Equal("-" + price.ToShortString() + "$", charge.Value);
        Assert.True(charge.Alpha > 0.5f);
        game.Run(1.2f);
        Assert.Equal(0, fx.LiveCount);
        Assert.Equal(0f, charge.Alpha);
        Assert.Equal(Vector3.One, add.Transform.LocalScale);
        Assert.All(fx.pieces, p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AnUpgradeSparklesOnEveryAnimalOfTheLevelAndAClickThatBuysNothingShowsNothing()
    {
        var game = seen();
        // Enough to open the first four levels, not the places after them.
        game.Grant(1e8);
        for (var i = 0; i < 4; i++)
        {
            Assert.True(game.Current.AddAnimal());
        }

        // The grant unlocked levels: their confetti falls first.
        game.Run(3f);
        var fx = particles(game);
        Assert.Equal(0, fx.LiveCount);
        Taps.Tap(game, game.Menu.IncomeButton!.SceneObject);
        // Four animals with three sparks each make 12, on top of the coins of the one charge.
        Assert.Equal(PurchaseRewards.CoinsPerCharge + (4 * 3), fx.LiveCount);

        game.Run(2f);
        // Fills the level until AddAnimal refuses, so that the tap below has nothing left to buy.
        while (game.Current.AddAnimal())
        {
        }

        game.Run(2f);
        Assert.Equal(0, fx.LiveCount);
        var cash = game.Cash.BaseValue;
        Taps.Tap(game, game.Menu.AddAnimalButton!.SceneObject);
        Assert.Equal(cash, game.Cash.BaseValue);
        Assert.Equal(0, fx.LiveCount);
    }

    [Fact]
    public void AnUnlockThrowsConfettiFromItsBanner()
    {
        var game = new Play.Game();
        game.Run(0.5f);
        var fx = particles(game);
        Assert.Equal(0, fx.LiveCount);
        game.Grant(game.Levels.Levels[1].GetUnlockCost());
        Assert.True(game.Levels.Levels[1].LevelUnlocked);
        // The unlock and its confetti come within the Grant call, so the full throw is counted
        // before any frame has run.
        var thrown = fx.LiveCount;
        Assert.True(thrown >= 30, $"{thrown} pieces of confetti");
        game.Run(3f);
        Assert.Equal(0, fx.LiveCount);

        // Two levels unlocking at once are told in turn, each banner with its throw.
        game.Run(1f);
        // The cost of the fourth level also covers the third, so one grant opens both.
        game.Grant(game.Levels.Levels[3].GetUnlockCost());
        Assert.True(game.Levels.Levels[2].LevelUnlocked && game.Levels.Levels[3].LevelUnlocked);
        // One throw, not two: the second banner is still waiting for its turn.
        Assert.Equal(thrown, fx.LiveCount);
        game.Run(UnlockBanner.InSeconds + UnlockBanner.ShowSeconds + UnlockBanner.OutSeconds + 0.1f);
        Assert.Equal(thrown, fx.LiveCount);
    }
}
