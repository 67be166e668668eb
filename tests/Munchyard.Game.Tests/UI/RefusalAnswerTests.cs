/*
 * Checks what a button shows when a press buys nothing, by tapping through the pointer in a whole
 * headless game. Each test reads the rest position, colour and cash first, because the later
 * assertions compare with them, then taps and looks at the button, its price view and the
 * RefusalAnswer that answer finds in the scene. The waits are built from the constants of
 * RefusalAnswer, so they follow any change to its timing.
 */
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Feedback;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>A refused press answers on screen, silent or not: a shake, a red flash of the price or word, and the reason.</summary>
public class RefusalAnswerTests
{
    private static RefusalAnswer answer(Play.Game game) => game.Scene.FindFirstObjectByType<RefusalAnswer>()!;

    [Fact]
    public void ACashShortPressShakesFlashesThePriceSaysHowMuchIsMissingAndAllSettlesBack()
    {
        var game = new Play.Game();
        var speed = game.Menu.SpeedButton!;
        var rest = speed.Transform.LocalPosition;
        var price = speed.GetComponent<PurchaseStateView>()!.price!.GetComponent<Text>()!;
        var colour = price.Color;
        var cash = game.Cash.BaseValue;
        Assert.True(cash < speed.Cost);

        Taps.Tap(game, speed.SceneObject);
        // One more frame lets the shake move the button; it swings sideways only, so X must differ
        // from rest while Y holds.
        game.Step();
        Assert.Equal(cash, game.Cash.BaseValue);
        Assert.NotEqual(rest.X, speed.Transform.LocalPosition.X);
        Assert.Equal(rest.Y, speed.Transform.LocalPosition.Y);
        Assert.Equal(RefusalAnswer.FlashColor, price.Color);
        var said = answer(game);
        Assert.Equal("Need " + (speed.Cost - cash).ToShortString() + "$ more", said.reasonText!.Value);
        Assert.Equal(1f, said.reasonGroup!.Alpha);

        // A second press mid-shake starts over from the same rest, never from a swung place.
        Taps.Tap(game, speed.SceneObject);
        game.Run(RefusalAnswer.ReasonSeconds + 0.5f);
        Assert.Equal(rest, speed.Transform.LocalPosition);
        Assert.Equal(colour, price.Color);
        Assert.Equal(0f, said.reasonGroup.Alpha);
    }

    [Fact]
    public void AFullRingFlashesItsWordAndSaysWhyWhileABoughtStepAnswersNoRefusal()
    {
        var game = new Play.Game();
        // The first chick is met already: no greeting card takes the taps.
        game.Store.SetInt(SaveSchema.BreedMet("Chick"), 1);
        // The stored flag takes effect at start-up, so the game is restarted and the new instance
        // replaces the old one.
        game = game.Restart();
        game.Grant(1e9);
        // Buys until AddAnimal refuses. With 1e9 granted the ring fills before the cash runs out,
        // as the Full state below confirms.
        while (game.Current.AddAnimal())
        {
        }

        game.Step();
        var add = game.Menu.AddAnimalButton!;
        var view = add.GetComponent<PurchaseStateView>()!;
        Assert.Equal(PurchaseState.Full, view.State);
        var chip = view.chip!.GetComponent<Image>()!;
        var colour = chip.Color;
        Taps.Tap(game, add.SceneObject);
        Assert.Equal(RefusalAnswer.FlashColor, chip.Color);
        Assert.Equal("The ring is full: merge 3 alike", answer(game).reasonText!.Value);
        game.Run(RefusalAnswer.FlashSeconds + 0.1f);
        Assert.Equal(colour, chip.Color);

        game.Run(RefusalAnswer.ReasonSeconds);
        // The grant still covers an income step, so this press is accepted: no shake, and the
        // earlier reason has already faded.
        var income = game.Menu.IncomeButton!;
        var rest = income.Transform.LocalPosition;
        Taps.Tap(game, income.SceneObject);
        game.Step();
        Assert.Equal(rest, income.Transform.LocalPosition);
        Assert.Equal(0f, answer(game).reasonGroup!.Alpha);
    }
}
