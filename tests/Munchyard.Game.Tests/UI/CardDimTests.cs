/*
 * Taps the settings gear while a card's dim lies over it and checks that the settings stay shut.
 * The card is either the animal list, opened by hand in a new game, or the welcome-back window,
 * which a save last seen two hours ago brings up by itself.
 */
using Munchyard.Engine.Clock;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Tests.Away;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>A card's dim over the HUD's own controls, the settings gear among them.</summary>
public class CardDimTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGearUnderACardsDimOpensNothingAndTheCardStays(bool welcomeBack)
    {
        var game = welcomeBack
            ? new Play.Game(AwaySaves.Make(["Farm_AnimalSaveInfo=50000", "Chick_Unlocked=#1"], AwaySaves.Seen), new ManualUtcClock(AwaySaves.Seen.AddHours(2)))
            : new Play.Game();
        var settings = game.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!;
        var list = game.Scene.FindFirstObjectByType<MyAnimalsWindow>(includeInactive: true)!;
        var away = game.World.Managers.AwayEarnings!.Window!;
        if (!welcomeBack)
        {
            list.Open();
        }

        // Lets the card finish coming up before the tap.
        game.Run(0.6f);
        // The shown amount reveals a collection where the balance would not: the away credit is in
        // Cash from the start, but the counter leaves it out until the window closes.
        var cash = game.Menu.ResourceViews[0].AmountText!.Value;
        Taps.Tap(game, game.Menu.Transform.FindDeepChild<Button>("SettingsButton")!.SceneObject);
        game.Run(0.1f);

        Assert.False(settings.IsOpen, "the gear under the dim opened the settings window");
        if (welcomeBack)
        {
            Assert.True(away.IsOpen, "the press behind the welcome-back card collected");
            Assert.Equal(cash, game.Menu.ResourceViews[0].AmountText!.Value);
        }
    }
}
