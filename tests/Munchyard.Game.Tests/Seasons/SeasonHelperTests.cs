/*
 * Runs whole game sessions to check the season perks that act during play: the helpers that press
 * purchase buttons, their on/off switch, and faster meals. The private start method writes perk
 * levels into a memory store, builds a PlaySession on it and returns a Play, which bundles the
 * session with its buttons, moment log and season state. Tests then let time pass with
 * Play.Seconds and read the animals, the Cash and the logged moments. A new-breed card blocks the
 * buttons, so a test that expects further presses has to call CloseCards first.
 */
using Munchyard.Content;
using Munchyard.Content.Play;
using Munchyard.Engine.Storage;
using Munchyard.Game.Bowl;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Seasons;
using Munchyard.Game.Tests.Moments;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Seasons;

public sealed class SeasonHelperTests
{
    private sealed record Play(PlaySession Session, PurchaseButtons Buttons, MomentLog Moments, SeasonState Season)
    {
        public FoodBowl Bowl => Session.Levels.Levels[0].FoodBowl!;

        public int Animals => Bowl.AnimalSlots.Count(s => s.IsOccupied);

        // The new-breed card covers the buttons until tapped away, as a player does.
        public void CloseCards() => Session.Menu.NewDogUnlockWindow?.Close();

        /// <summary>
        /// Time passes only through Session.Step, at 60 steps to the second: 4.5 seconds are 270
        /// steps.
        /// </summary>
        public void Seconds(double seconds)
        {
            for (var i = 0; i < seconds * 60; i++)
            {
                Session.Step();
            }
        }
    }

    /// <summary>A new game with the helpers at these levels (0 is not bought), the switch as given, and Cash to spend.</summary>
    private static Play start(int animalHelper, int mergeHelper, bool on = true, double cash = 0d, int chicks = 0)
    {
        // The perks must be in the store before the session is built, because the session reads
        // its season from there.
        IPreferenceStore store = new MemoryPreferenceStore();
        if (animalHelper > 0)
        {
            store.SetNumberText(SaveSchema.Perk("AnimalHelper"), animalHelper);
        }

        if (mergeHelper > 0)
        {
            store.SetNumberText(SaveSchema.Perk("MergeHelper"), mergeHelper);
        }

        if (!on)
        {
            store.SetNumberText(SaveSchema.HelpersOn, 0);
        }

        var session = new PlaySession(store, GameContent.Load(), throwHookExceptions: true);
        var buttons = new PurchaseButtons(session.World);
        // This Cash only pays for the starting chicks; the balance is set to the requested amount
        // afterwards.
        session.Cash.AddBaseValue(1e9);
        for (var i = 0; i < chicks; i++)
        {
            Assert.True(buttons.Click(LevelPurchases.Animal));
        }

        // Adding the difference sets the balance whatever the chicks cost: with 1e9 - p left,
        // adding cash - (1e9 - p) gives cash.
        session.Cash.AddBaseValue(cash - session.Cash.BaseValue);
        var play = new Play(session, buttons, new MomentLog(session.Scene), SeasonState.Of(session.Scene));
        play.CloseCards();
        // The log is emptied last, so the tests see only what happens after the setup and the
        // chicks bought above are not counted as purchases.
        play.Moments.Clear();
        return play;
    }

    [Fact]
    public void TheAnimalHelperBuysThroughTheButtonAtItsPriceWithItsMoments()
    {
        // Level 3 looks every 4 seconds.
        var play = start(animalHelper: 3, mergeHelper: 0, cash: 1e6);
        // Read before time passes, so it is the price of the press that follows.
        var price = play.Buttons.Cost(LevelPurchases.Animal);
        play.Seconds(4.5);

        // One press so far, charged the button's price.
        Assert.Equal(1, play.Animals);
        Assert.Equal(1e6 - price, play.Session.Cash.BaseValue, 6);
        var bought = Assert.Single(play.Moments.Of(MomentKind.Purchase));
        Assert.Equal(play.Session.Levels.Levels[0], bought.Level);

        // The first animal brings up the new-breed card, which would hold the helper back. Once it
        // is closed, the looks at 8 and 12 seconds fall within the 12.5 seconds played so far and
        // bring the count to 3.
        play.CloseCards();
        play.Seconds(8);
        Assert.Equal(3, play.Animals);
        Assert.Empty(play.Moments.Of(MomentKind.Refused));
    }

    [Fact]
    public void TheMergeHelperMergesThreeAlikeThroughTheButton()
    {
        // The top level looks every second.
        var play = start(animalHelper: 0, mergeHelper: 9, cash: 1e6, chicks: 3);
        var price = play.Buttons.Cost(LevelPurchases.Merge);
        Assert.True(play.Buttons.IsClickable(LevelPurchases.Merge));
        // 72 steps hold the look at one second but not a second look.
        play.Seconds(1.2);

        Assert.Single(play.Moments.Of(MomentKind.MergeStarted));
        Assert.Equal(1e6 - price, play.Session.Cash.BaseValue, 6);
        // The merge takes time to finish: it has started by now, and these seconds let three
        // chicks become one animal.
        play.Seconds(5);
        Assert.Equal(1, play.Animals);
        Assert.Single(play.Moments.Of(MomentKind.Merged));
    }

    /// <summary>
    /// In the row without Cash the ring is empty as well, so no meal can earn the price during the
    /// run.
    /// </summary>
    public static TheoryData<string, int, int, bool, double, int> Idle() => new()
    {
        // What, animal helper, merge helper, on, Cash, chicks in the ring.
        { "switched off", 3, 3, false, 1e9, 3 },
        { "not bought", 0, 0, true, 1e9, 3 },
        { "Cash short of both prices", 3, 3, true, 0d, 0 },
        { "no three alike", 0, 3, true, 1e9, 2 },
    };

    [Theory]
    [MemberData(nameof(Idle))]
    public void AHelperPressesNothingAButtonWouldRefuse(string what, int animalHelper, int mergeHelper, bool on, double cash, int chicks)
    {
        var play = start(animalHelper, mergeHelper, on, cash, chicks);
        play.Seconds(10);

        // Meals and achievements come without a press, so they are allowed; a purchase, a merge or
        // a refusal in the log would mean that a helper pressed a button.
        Assert.True(play.Moments.All.TrueForAll(m => m.Kind is MomentKind.Meal or MomentKind.AchievementEarned), what);
        Assert.Equal(chicks, play.Animals);
    }

    [Fact]
    public void TheAnimalHelperWaitsWhileTheRingIsFullOrACardCoversTheButtons()
    {
        // The one chick is bought in the setup, so its new-breed card is already closed and cannot
        // stop the helper later. Cash of 1e30 keeps the price from being what stops it.
        var play = start(animalHelper: 9, mergeHelper: 0, cash: 1e30, chicks: 1);
        var settings = play.Session.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!;
        settings.Open();
        play.Seconds(3);
        Assert.Equal(1, play.Animals);

        settings.Close();
        // One press a second fills the ring in m_MaxAnimals - 1 seconds, and the seconds left over
        // would show a refusal if the helper went on pressing at a full ring.
        play.Seconds(play.Bowl.m_MaxAnimals + 5);
        Assert.Equal(play.Bowl.m_MaxAnimals, play.Animals);
        Assert.Equal(play.Bowl.m_MaxAnimals - 1, play.Moments.Of(MomentKind.Purchase).Count);
        Assert.Empty(play.Moments.Of(MomentKind.Refused));
    }

    [Fact]
    public void TheSwitchOnTheSeasonCardStopsAndRestartsTheHelpersAndIsKept()
    {
        var play = start(animalHelper: 3, mergeHelper: 0, cash: 1e9);
        var card = play.Session.Scene.FindFirstObjectByType<SeasonWindow>(includeInactive: true)!;
        card.Open();
        Assert.True(card.HelpersRow!.ActiveSelf);
        Assert.True(card.HelpersSwitch!.IsOn);
        card.HelpersSwitch.SceneObject.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        card.Close();
        Assert.False(play.Season.HelpersOn);
        Assert.Equal("Off: nothing is pressed for you", SeasonWindow.DescribeHelpers(play.Season, Munchyard.Game.Texts.GameTexts.Of(play.Session.Scene).Current));
        // Longer than the 4 seconds between looks at level 3, so a helper still running would have
        // bought an animal.
        play.Seconds(5);
        Assert.Equal(0, play.Animals);

        play.Session.Quit();
        Assert.Equal("0", play.Session.Store.GetText(SaveSchema.HelpersOn));
        var again = new SeasonState();
        again.Load(play.Session.Store, GameContent.Load().Seasons);
        Assert.False(again.HelpersOn);
        // No Save follows: SwitchHelpers writes the new setting to the store it was loaded from by
        // itself.
        again.SwitchHelpers();
        Assert.Equal("1", play.Session.Store.GetText(SaveSchema.HelpersOn));
    }

    [Fact]
    public void FasterMealsReachTheAnimalsAlreadyEating()
    {
        IPreferenceStore store = new MemoryPreferenceStore();
        store.SetNumberText(SaveSchema.Ribbons, 100);
        var session = new PlaySession(store, GameContent.Load(), throwHookExceptions: true);
        var buttons = new PurchaseButtons(session.World);
        session.Cash.AddBaseValue(1e9);
        Assert.True(buttons.Click(LevelPurchases.Animal));
        // The same animal is held through both purchases, with no reload or step between, so a new
        // interval must have been pushed to it by the purchase itself.
        var animal = session.Levels.Levels[0].FoodBowl!.AnimalSlots.First(s => s.IsOccupied).Animal!;
        var before = animal.EatingInterval;

        var card = session.Scene.FindFirstObjectByType<SeasonWindow>(includeInactive: true)!;
        var faster = card.Perks.Single(r => r.Perk.Effect == PerkEffect.FasterMeals).Perk;
        Assert.True(card.Buy(faster));
        Assert.Equal(before * (float)faster.Values[0], animal.EatingInterval);
        Assert.True(card.Buy(faster));
        // The second level is measured from the interval before any perk: its value replaces the
        // first level's and is not multiplied onto it.
        Assert.Equal(before * (float)faster.Values[1], animal.EatingInterval);
    }
}
