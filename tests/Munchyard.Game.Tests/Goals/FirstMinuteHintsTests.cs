/*
 * Plays the opening of a headless game through its purchase buttons and checks which first-minute
 * hint is showing and which hints count as done. A test builds a GoalPlay, acts through buttons,
 * Cash or the store, then runs a fraction of a second so that the hint component can react before
 * it is read. Done flags live in the preference store, so GoalPlay.Restart on the same store shows
 * whether they last. After a restart the hint component and buttons must be fetched again from the
 * new game.
 */
using Munchyard.Content.Play;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;

namespace Munchyard.Game.Tests.Goals;

public class FirstMinuteHintsTests
{
    /// <summary>
    /// Searches the scene on each call, so after a restart it must be given the new GoalPlay; a
    /// component fetched earlier belongs to the session that was quit.
    /// </summary>
    private static FirstMinuteHints hints(GoalPlay play) => play.Session.Scene.FindFirstObjectByType<FirstMinuteHints>()!;

    // As a player does: the card a purchase brings (a new breed) is closed before looking on.
    private static void buy(GoalPlay play, PurchaseButtons buttons, LevelPurchase purchase)
    {
        // A refused click fails here with the purchase's title, so a later hint assertion cannot
        // fail merely because Cash was short. The run that follows gives the hint and any card
        // time to appear.
        Assert.True(buttons.Click(purchase), $"{purchase.Title} bought");
        play.Run(0.2f);
        closeCards(play);
    }

    /// <summary>
    /// Pop returns true only if there was a card to close, and just then a second is run for it to
    /// go. With no card, no time passes.
    /// </summary>
    private static void closeCards(GoalPlay play)
    {
        var cards = play.Session.Scene.FindFirstObjectByType<UIManager>()!.Cards;
        if (cards.Pop())
        {
            play.Run(1f);
        }
    }

    [Fact]
    public void EachPurchaseHintShowsWhenItsButtonWouldBuyAndLeavesForGoodOnceDone()
    {
        var play = new GoalPlay();
        var buttons = new PurchaseButtons(play.Session.World);
        var hint = hints(play);
        play.Run(0.2f);
        Assert.Equal(FirstHint.FirstAnimal, hint.Showing);
        Assert.Equal("Buy your first animal", hint.line!.Value);

        // Bought: the next one waits until a second animal is affordable, then asks for two more.
        buy(play, buttons, LevelPurchases.Animal);
        Assert.True(hint.IsDone(FirstHint.FirstAnimal));
        // Cash is added directly so the test need not wait for income. It has to cover both animal
        // purchases below, since nothing more is granted before the merge.
        play.Session.Cash.AddBaseValue(20d);
        play.Run(0.2f);
        Assert.Equal(FirstHint.MoreAnimals, hint.Showing);
        buy(play, buttons, LevelPurchases.Animal);
        // One further animal is not enough: the hint stays after the second animal in all and is
        // done at the third.
        Assert.Equal(FirstHint.MoreAnimals, hint.Showing);
        buy(play, buttons, LevelPurchases.Animal);
        Assert.True(hint.IsDone(FirstHint.MoreAnimals));

        // Three chicks: the merge comes first; then income and the stage, each as soon as Cash covers it.
        Assert.Equal(FirstHint.Merge, hint.Showing);
        buy(play, buttons, LevelPurchases.Merge);
        // The merge needs time to play out and may bring a card of its own after buy has already
        // looked for one, hence the second closeCards.
        play.Run(3f);
        closeCards(play);
        Assert.True(hint.IsDone(FirstHint.Merge));
        play.Session.Cash.AddBaseValue(30d);
        play.Run(0.2f);
        Assert.Equal(FirstHint.Income, hint.Showing);
        buy(play, buttons, LevelPurchases.Income);
        Assert.True(hint.IsDone(FirstHint.Income));
        play.Session.Cash.AddBaseValue(60d);
        play.Run(0.2f);
        Assert.Equal(FirstHint.Stage, hint.Showing);
        buy(play, buttons, LevelPurchases.Stage);
        Assert.True(hint.IsDone(FirstHint.Stage));
        Assert.Null(hint.Showing);

        // Done is kept: a restart shows none of them again, not even with no animal in the ring.
        var again = play.Restart();
        again.Run(0.2f);
        Assert.True(hints(again).IsDone(FirstHint.FirstAnimal) && hints(again).IsDone(FirstHint.Stage));
        Assert.Null(hints(again).Showing);
    }

    [Fact]
    public void HoldingCashIsHintedOnTheBarTheFirstTimeAPurchaseSpendsItWithTheLevelCloseAndANewLevelUntilVisited()
    {
        var play = new GoalPlay();
        var buttons = new PurchaseButtons(play.Session.World);
        var hint = hints(play);
        var meadow = play.Session.Levels.Levels[1];

        // Far from the 1K$: a purchase says nothing of holding.
        buy(play, buttons, LevelPurchases.Animal);
        Assert.NotEqual(FirstHint.HoldCash, hint.Showing);
        Assert.False(hint.IsDone(FirstHint.HoldCash));

        // Lifts Cash over the share of the unlock cost that counts as close. The extra 10 means a
        // price of up to 10 still leaves that share in hand after the purchase.
        play.Session.Cash.AddBaseValue((FirstMinuteHints.CloseShare * meadow.GetUnlockCost()) + 10d);
        play.Run(0.2f);
        buy(play, buttons, LevelPurchases.Animal);
        Assert.Equal(FirstHint.HoldCash, hint.Showing);
        Assert.Equal("Keep it: holding 1K$ opens Green Meadow", hint.line!.Value);
        // Nothing is clicked here: this hint is done by having been shown for HoldSeconds, and the
        // 0.2 carries the clock past that limit.
        play.Run(FirstMinuteHints.HoldSeconds + 0.2f);
        Assert.True(hint.IsDone(FirstHint.HoldCash));
        Assert.NotEqual(FirstHint.HoldCash, hint.Showing);

        // Opened while the player looks at the farm: the arrow, until the player goes there.
        meadow.UnlockLevel();
        // Marks the hints from FirstAnimal to Stage as done straight in the store, so that none of
        // them competes with NewLevel after the restart. Each hint owns the bit at its enum value,
        // for example value 2 gives 1 << 2 = 4, and the OR keeps bits already set.
        for (var h = FirstHint.FirstAnimal; h <= FirstHint.Stage; h++)
        {
            play.Store.SetInt(SaveSchema.HintsDone, play.Store.GetInt(SaveSchema.HintsDone) | (1 << (int)h));
        }

        var again = play.Restart();
        again.Run(0.5f);
        Assert.Equal(FirstHint.NewLevel, hints(again).Showing);
        Assert.Equal("Green Meadow is open: go and see", hints(again).line!.Value);
        Assert.True(new PurchaseButtons(again.Session.World).MoveTo(1));
        again.Run(0.2f);
        Assert.True(hints(again).IsDone(FirstHint.NewLevel));
        Assert.Null(hints(again).Showing);
    }

    [Fact]
    public void NoneShowsWhileACardDoesOrWithTheSwitchOffAndWhatIsDoneStillCounts()
    {
        var play = new GoalPlay();
        var hint = hints(play);
        play.Run(0.2f);
        Assert.Equal(FirstHint.FirstAnimal, hint.Showing);

        // includeInactive lets the search find the window even if its object is inactive before
        // Open.
        var card = play.Session.Scene.FindFirstObjectByType<AchievementsWindow>(includeInactive: true)!;
        card.Open();
        play.Run(0.2f);
        Assert.Null(hint.Showing);
        Assert.Equal(0f, hint.group!.Alpha);
        card.Close();
        // Time for the card to finish closing; the hint is expected back only after that.
        play.Run(1f);
        Assert.Equal(FirstHint.FirstAnimal, hint.Showing);

        hint.Options.Hints = false;
        play.Run(0.2f);
        Assert.Null(hint.Showing);
        // The animal is added on the level itself, without button or Cash, while hints are off.
        // The hint must still become done, so switching hints on again does not bring it back.
        play.Farm.AddAnimal();
        play.Run(0.2f);
        Assert.True(hint.IsDone(FirstHint.FirstAnimal));
        hint.Options.Hints = true;
        play.Run(0.2f);
        Assert.NotEqual(FirstHint.FirstAnimal, hint.Showing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveFromAGameAlreadyPlayedStartsWithEveryHintDone(bool played)
    {
        var store = new MemoryPreferenceStore();
        if (played)
        {
            // Has to be in the store before GoalPlay is built, because the session reads its save
            // from there. The play time is kept as text, not as a number.
            store.SetString(SaveSchema.SecondsPlayed, "120");
        }

        var play = new GoalPlay(store);
        play.Run(0.2f);
        var hint = hints(play);
        // For a new save this only proves that the two hints are not both done; the next assertion
        // pins down that FirstAnimal is the one showing.
        Assert.Equal(played, hint.IsDone(FirstHint.FirstAnimal) && hint.IsDone(FirstHint.NewLevel));
        Assert.Equal(played ? null : FirstHint.FirstAnimal, hint.Showing);
    }
}
