/*
 * Runs the season card inside a whole play session held in memory and checks when its opener
 * shows, when a season may start, what a perk costs and when the time estimate appears. Each test
 * fills a preference store first, because the session is built over it, then start steps the
 * session once and finds the window. From there the tests call the window's own methods and read
 * the result back from its labels, from SeasonState or from the store. Whatever the window works
 * out per frame needs another Step before it is read.
 */
using Munchyard.Content;
using Munchyard.Content.Play;
using Munchyard.Content.Seasons;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Seasons;

namespace Munchyard.Game.Tests.Seasons;

public sealed class SeasonWindowTests
{
    /// <summary>
    /// The search includes inactive objects because a closed card would otherwise not be found.
    /// Exceptions in hooks are rethrown, so a failing one ends the test instead of passing
    /// unnoticed.
    /// </summary>
    private static (PlaySession Session, SeasonWindow Window) start(MemoryPreferenceStore store)
    {
        var session = new PlaySession(store, GameContent.Load(), throwHookExceptions: true);
        session.Step();
        return (session, session.Scene.FindFirstObjectByType<SeasonWindow>(includeInactive: true)!);
    }

    /// <summary>
    /// Unlocks every shipped level, the last one included, which is what lets a season start.
    /// Ribbons are written only when above zero, so a zero case runs with no Ribbons key in the
    /// save at all.
    /// </summary>
    private static MemoryPreferenceStore lateSeason(double earned, double ribbons)
    {
        IPreferenceStore store = new MemoryPreferenceStore();
        foreach (var level in GameContent.Load().Levels)
        {
            store.SetInt(SaveSchema.Level(level.Id).IsUnlocked, 1);
        }

        store.SetNumberText(SaveSchema.CashEarned, earned);
        if (ribbons > 0)
        {
            store.SetNumberText(SaveSchema.Ribbons, ribbons);
        }

        return (MemoryPreferenceStore)store;
    }

    [Fact]
    public void TheButtonShowsOnceTheLastLevelIsOpenOrASeasonWasPlayedAndASeasonStartsOnlyWithTheLastLevelOpen()
    {
        var (session, window) = start(new MemoryPreferenceStore());
        Assert.False(window.opener!.SceneObject.ActiveSelf);
        // Begin is called directly, past the hidden button, so this proves that the method itself
        // refuses while the last level is closed.
        window.Begin();
        Assert.False(SeasonState.Of(session.Scene).StartRequested);

        // A later season shows the card for its perks, but the start waits for the last level.
        IPreferenceStore later = new MemoryPreferenceStore();
        // Only the season count is stored and no level is unlocked: enough to show the opener, not
        // enough to start.
        later.SetNumberText(SaveSchema.SeasonCount, 2);
        (session, window) = start((MemoryPreferenceStore)later);
        Assert.True(window.opener!.SceneObject.ActiveSelf);
        window.Open();
        Assert.False(window.NewSeason!.Interactable);
        window.Begin();
        Assert.False(SeasonState.Of(session.Scene).StartRequested);

        (session, window) = start(lateSeason(1e9, 0));
        Assert.True(window.opener!.SceneObject.ActiveSelf);
        window.Open();
        window.ShowConfirm(true);
        // With the last level open the same call leaves a request in SeasonState and closes the
        // card at once, without a step in between.
        window.Begin();
        Assert.True(SeasonState.Of(session.Scene).StartRequested);
        Assert.False(window.IsOpen);
    }

    [Theory]
    // A hundred times the shipped base pays 10 Ribbons.
    [InlineData(0d, true)]
    [InlineData(10d, true)]
    [InlineData(11d, false)]
    public void TheButtonGlowsWhileStartingNowWouldAtLeastDoubleTheRibbonsHeld(double held, bool glows)
    {
        // The gain is 10 in each case. Holding 10 would end at 20, exactly double, so it glows;
        // holding 11 would end at 21, short of 22, so it does not.
        var (session, window) = start(lateSeason(100 * GameContent.Load().Seasons.RibbonBase, held));
        session.Step();
        Assert.Equal(10d, window.RibbonsToGain);
        Assert.Equal(glows, window.Glow!.ActiveSelf);
    }

    [Fact]
    public void BuyingAPerkOnTheCardSpendsRibbonsKeepsItInTheSaveAndGreysWhatIsOutOfReach()
    {
        // Four Ribbons pay for the first rank of FasterMeals, which costs 3, but not for
        // KeepStages.
        var store = lateSeason(0d, 4d);
        var (session, window) = start(store);
        window.Open();
        var faster = window.Perks.Single(r => r.Perk.Id == "FasterMeals");
        var stages = window.Perks.Single(r => r.Perk.Id == "KeepStages");
        Assert.True(faster.Buy.Interactable);
        Assert.False(stages.Buy.Interactable);

        Assert.True(window.Buy(faster.Perk));
        Assert.Equal("1", store.GetText(SaveSchema.Perk("FasterMeals")));
        Assert.Equal("1", store.GetText(SaveSchema.Ribbons));
        // One Ribbon is left, so a second rank is refused and the line stays at 1/20. That single
        // rank already shortens the interval to 0.98 of its length.
        Assert.False(window.Buy(faster.Perk));
        Assert.Equal("Faster meals 1/20", faster.Line.Value);
        Assert.False(faster.Buy.Interactable);
        Assert.Equal(0.98f, SeasonState.Of(session.Scene).IntervalFactor);
    }

    [Fact]
    public void TheCardAsksForTheEstimateWhenItOpensAndShowsItOnceWorkedOut()
    {
        var (session, window) = start(lateSeason(1e9, 0));
        var buttons = new PurchaseButtons(session.World);
        // The cash has to be there before the click, and the purchase has to succeed, so that the
        // card opens on a game that already owns an animal.
        session.Cash.AddBaseValue(1e6);
        Assert.True(buttons.Click(Game.Levels.LevelPurchases.Animal));
        session.Step();
        window.Open();
        Assert.Equal("Working out how long the next season takes\u2026", window.Estimate!.Value);

        // Blocks until the preview has its answer, and running past five minutes fails the test.
        // The answer alone does not change the label: the step after it gives the window a frame
        // to write the text.
        Assert.True(((SeasonPreview)window.Preview!).Wait(TimeSpan.FromMinutes(5)));
        session.Step();
        Assert.StartsWith("Back to today's +", window.Estimate.Value, StringComparison.Ordinal);
        Assert.Contains("/s in about ", window.Estimate.Value, StringComparison.Ordinal);

        // Each opening asks afresh: the answer is for starting then.
        window.Close();
        window.Open();
        Assert.Equal("Working out how long the next season takes\u2026", window.Estimate.Value);
        window.Close();
    }

    [Fact]
    public void WithTheLastLevelClosedNoEstimateIsAskedFor()
    {
        IPreferenceStore later = new MemoryPreferenceStore();
        // A past season opens the card while the last level stays closed. The preview object
        // exists even so, but it holds no answer and the label stays empty instead of saying that
        // it is working.
        later.SetNumberText(SaveSchema.SeasonCount, 2);
        var (_, window) = start((MemoryPreferenceStore)later);
        window.Open();
        Assert.Equal("", window.Estimate!.Value);
        Assert.Null(window.Preview!.Answer);
    }
}
