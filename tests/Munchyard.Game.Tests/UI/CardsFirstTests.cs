using Munchyard.Content.Hud;
using Munchyard.Engine.Clock;
using Munchyard.Game.Properties;
using Munchyard.Game.Tests.Away;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>A card is the whole screen while it shows: what happens behind it waits for it, and the counter goes on counting.</summary>
public class CardsFirstTests
{
    [Fact]
    public void TheCounterCountsTheMealsBehindTheWelcomeBackWindowAndTheAwayAmountJoinsAtCollect()
    {
        var game = new Play.Game(AwaySaves.Make(["Farm_AnimalSaveInfo=50000", "Chick_Unlocked=#1"], AwaySaves.Seen), new ManualUtcClock(AwaySaves.Seen.AddMinutes(30)));
        var window = game.World.Managers.AwayEarnings!.Window!;
        var view = game.Menu.ResourceViews[0];
        Assert.True(window.IsOpen);
        var credit = game.Cash.BaseValue - 100d;
        Assert.Equal("100", view.AmountText!.Value);

        // Ten seconds of five chicks' meals land while the window is up.
        game.Run(10f);
        Assert.True(window.IsOpen);
        var earned = game.Cash.BaseValue - 100d - credit;
        Assert.True(earned > 0d);
        Assert.Equal((100d + earned).ToShortString(), view.AmountText.Value);

        window.Close();
        game.Run(1f);
        Assert.False(view.Held);
        Assert.Equal(game.Cash.Value.ToShortString(), view.AmountText.Value);
    }

    [Fact]
    public void ABreedMetAndALevelOpenedBehindACardAreToldOnceItHasGoneInTheOrderTheyCame()
    {
        var game = new Play.Game();
        var settings = game.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!;
        var greeting = game.Menu.NewDogUnlockWindow!;
        var banner = game.Scene.FindFirstObjectByType<UnlockBanner>()!;
        settings.Open();
        game.Step();

        // The first chick, then enough Cash for the meadow, all behind the settings card.
        Assert.True(game.Current.AddAnimal());
        game.Grant(1000);
        Assert.True(game.Levels.Levels[1].LevelUnlocked);
        game.Run(1f);
        Assert.False(greeting.IsShowing);
        Assert.False(banner.IsShowing);

        settings.Close();
        game.Run(1f);
        Assert.True(greeting.IsOpen, "the breed came first: its greeting first");
        Assert.False(banner.IsShowing, "the unlock waits behind it");
        Assert.Equal("Each meal it eats pays " + game.Current.FoodBowl!.LastPlaced!.Income.ToShortString() + "$", greeting.mealText!.Value);

        greeting.Close();
        game.Run(1f);
        Assert.True(banner.IsShowing);
        Assert.Equal("Green Meadow unlocked!", banner.Label!.Value);
    }

    [Fact]
    public void AnUnlockAtStartUpWaitsForTheWelcomeBackWindow()
    {
        // Enough away time for the meadow's amount: it opens as the credit lands, with the window coming up.
        var game = new Play.Game(AwaySaves.Make(["Farm_AnimalSaveInfo=50000", "Chick_Unlocked=#1"], AwaySaves.Seen), new ManualUtcClock(AwaySaves.Seen.AddHours(8)));
        var window = game.World.Managers.AwayEarnings!.Window!;
        var banner = game.Scene.FindFirstObjectByType<UnlockBanner>()!;
        Assert.True(game.Levels.Levels[1].LevelUnlocked);
        game.Run(2f);
        Assert.True(window.IsOpen);
        Assert.False(banner.IsShowing);

        // Both the meadow and the forest opened: each is told in turn once the window has gone.
        Assert.True(game.Levels.Levels[2].LevelUnlocked);
        window.Close();
        game.Run(1f);
        Assert.True(banner.IsShowing);
        Assert.Equal("Green Meadow unlocked!", banner.Label!.Value);
        game.Run(UnlockBanner.ShowSeconds + UnlockBanner.OutSeconds + 0.2f);
        Assert.True(banner.IsShowing);
        Assert.Equal("Deep Forest unlocked!", banner.Label.Value);
    }
}
