using Munchyard.Desktop.Input;
using Munchyard.Desktop.Tests.Audio;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Tests.Input;

/// <summary>Named clicks of a script played into the real scene, headless: each finds its element when it runs.</summary>
public class NamedClickTests
{
    private static (HeadlessGame Game, ScriptedPointer Pointer, int Frames) play(params string[] lines)
    {
        var pointer = new ScriptedPointer(InputScript.Parse("play.txt", lines));
        var game = new HeadlessGame(pointer);
        pointer.Interface = game.Scene.FindFirstObjectByType<UIManager>(includeInactive: true);
        var frames = 0;
        while (frames < 600 && !pointer.Advance(renderHeight: 960).Quit)
        {
            game.Scene.Step(HeadlessGame.Frame);
            frames++;
        }

        return (game, pointer, frames);
    }

    [Fact]
    public void ANamedClickPressesItsElementAsTheInterfaceStandsThen()
    {
        // The first animal is greeted; the card's own name closes it, and the paw opens the list.
        var (game, pointer, _) = play("click @Animal", "wait 40", "click @card", "wait 40", "click @Animals", "wait 40", "quit");
        Assert.Null(pointer.Failure);
        Assert.Equal(1, game.Levels.Current.AddAnimalUpgradeLevel);
        var greeting = game.World.Menu.NewDogUnlockWindow!;
        Assert.False(greeting.IsShowing);
        Assert.True(game.Scene.FindFirstObjectByType<MyAnimalsWindow>()!.IsOpen);
    }

    [Theory]
    [InlineData("click @card:Collect", "'card:Collect' is on a card, and no card is open")]
    [InlineData("click @card", "'card' is on a card, and no card is open")]
    public void AClickOnWhatIsNotThereStopsTheScriptWithOneLineNamingIt(string click, string problem)
    {
        var (_, pointer, frames) = play("wait 3", click, "wait 30", "quit");
        Assert.Equal($"input script play.txt, line 2: cannot click @{click[7..]}: {problem}", pointer.Failure);
        Assert.Equal(3, frames);
    }

    [Fact]
    public void AClickOnAHiddenElementOrOneOfACardBelowStopsTheScript()
    {
        // With the settings card open its reset question is hidden, and the welcome-back card is not on top.
        Assert.Equal(
            "input script play.txt, line 3: cannot click @card:Reset: 'card:Reset' is hidden now",
            play("click @Settings", "wait 2", "click @card:Reset", "quit").Pointer.Failure);
        Assert.Equal(
            "input script play.txt, line 3: cannot click @card:Collect: 'card:Collect' is not on the card on top (SettingsWindow)",
            play("click @Settings", "wait 2", "click @card:Collect", "quit").Pointer.Failure);
    }
}
