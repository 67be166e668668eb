/*
 * Starts the whole game on in-memory saves under a clock set by hand, and checks what it credits
 * for the time between the save's last-seen moment and the clock's present. A start reads that
 * moment, credits the absence up to the cap, stamps the present moment into the store and, if
 * something was earned, shows the welcome-back window. Tests give AwaySaves.Make a last-seen
 * moment when the start itself should credit, and leave it out when they call Credit themselves.
 * Restart moves the clock by the given span and starts again on the same save, so one test can
 * chain several absences.
 */
using Munchyard.Content.Texts;
using Munchyard.Engine.Clock;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;
using Munchyard.Game.Tests.UI;
using Munchyard.Game.UI;
using Xunit.Abstractions;

namespace Munchyard.Game.Tests.Away;

public sealed class AwayEarningsTests(ITestOutputHelper output)
{
    // Steps fine enough that a meal waits a negligible part of a frame past its interval, on a clock
    // whose float readings are exact for hours.
    private const float SimulationStep = 1f / 1024f;

    /// <summary>
    /// A marker among the save entries, not an entry itself: prepare filters it out and quits the
    /// game in the middle of a merge instead.
    /// </summary>
    private const string Merging = "merging";

    /// <summary>
    /// The chick is marked as already met, so its greeting does not open at the start and get in
    /// the way of the welcome-back window.
    /// </summary>
    private static readonly string[] s_OneLevel = ["Farm_AnimalSaveInfo=50000", "Chick_Unlocked=#1"];

    /// <summary>
    /// Each row is a name, the save's entries and the hours away. One hour stays below the default
    /// cap, which the test relies on when it expects an uncapped credit.
    /// </summary>
    public static TheoryData<string, string[], double> Absences => new()
    {
        { "one level", s_OneLevel, 1d },
        { "several levels", ["Farm_AnimalSaveInfo=32100", "MeadowIsUnlocked=#1", "Meadow_AnimalSaveInfo=21000", "ForestIsUnlocked=#1", "Forest_AnimalSaveInfo=10000"], 1d },
        {
            "upgrades at several levels",
            ["Farm_AnimalSaveInfo=42000", "Farm_IncoemUpgradeLevel=#3", "Farm_SpeedUpgradeLevel=#4", "MeadowIsUnlocked=#1", "Meadow_AnimalSaveInfo=30100", "Meadow_IncoemUpgradeLevel=#7", "Meadow_SpeedUpgradeLevel=#11"],
            1d
        },
        { "a merge running at quit", ["Farm_AnimalSaveInfo=51000", Merging], 1d },
    };

    /// <summary>
    /// Plays the absence frame by frame on one copy of the save and lets a start credit it on
    /// another, then compares the gains. An hour takes 3600 * 1024 = 3,686,400 steps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Absences))]
    public void TheCreditMatchesTheSameAbsencePlayed(string name, string[] save, double hours)
    {
        var prepared = prepare(save);
        var absence = TimeSpan.FromHours(hours);

        var simulation = new Play.Game(AwaySaves.Copy(prepared));
        var simulated = simulation.Cash.BaseValue;
        simulation.Run((float)absence.TotalSeconds, SimulationStep);
        // Quitting pays out the incomes whose labels are still in the air; without it the played
        // sum would miss the last meals.
        simulation.Scene.Quit();
        simulated = simulation.Cash.BaseValue - simulated;

        var store = AwaySaves.Copy(prepared);
        store.SetString(AwayEarnings.LastSeenKey, AwayTime.Format(AwaySaves.Seen));
        // Read from the store before the game is built, because the constructor's start already
        // adds the credit to Cash.
        var before = AwaySaves.Cash(store);
        var game = new Play.Game(store, new ManualUtcClock(AwaySaves.Seen + absence));
        var credited = game.Cash.BaseValue - before;

        output.WriteLine($"{name}: credited {credited}, played {simulated} ({(credited / simulated) - 1d:P3})");
        // Comes before the comparison, since a simulation that earned nothing would agree with a
        // credit of nothing.
        Assert.True(simulated > 0d, name);
        // Play pays in whole meals while the credit is a rate times the time, so they may differ
        // by a thousandth: for 10,000 played, 9,990 to 10,010 pass.
        Assert.True(Math.Abs(credited - simulated) <= simulated * 0.001, $"{name}: credited {credited}, played {simulated}");
        Assert.Equal(credited, away(game).StartUpCredit.Amount, 6);
        Assert.False(away(game).StartUpCredit.Capped);
        Assert.True(window(game).IsOpen);
    }

    [Fact]
    public void ThirtyDaysAwayCountOnlyTheCap()
    {
        // What one hour earns, taken from a start of its own; the 100 is the Cash the save begins
        // with. Eight times this must equal the credit for thirty days.
        var hour = new Play.Game(AwaySaves.Make(s_OneLevel, AwaySaves.Seen), new ManualUtcClock(AwaySaves.Seen.AddHours(1))).Cash.BaseValue - 100d;
        var game = new Play.Game(AwaySaves.Make(s_OneLevel, AwaySaves.Seen), new ManualUtcClock(AwaySaves.Seen.AddDays(30)));

        var credit = away(game).StartUpCredit;
        // Away keeps the true length and Counted the part that pays, so the window can name both.
        Assert.Equal(TimeSpan.FromDays(30), credit.Away);
        Assert.Equal(TimeSpan.FromHours(AwayConfig.DefaultCapHours), credit.Counted);
        Assert.True(credit.Capped);
        Assert.Equal(hour * AwayConfig.DefaultCapHours, game.Cash.BaseValue - 100d, 6);
        Assert.Equal("You were away 30 days", window(game).awayText!.Value);
        Assert.Equal("Only the first 8 hours count", window(game).capText!.Value);
    }

    /// <summary>
    /// The cap at its edge, through the one entry point: up to the cap every second counts, past it none does, and a
    /// cap set in the configuration is the one used.
    /// </summary>
    [Theory]
    [InlineData(AwayConfig.DefaultCapHours, 7d * 60 + 59, 7d * 60 + 59, false)]
    [InlineData(AwayConfig.DefaultCapHours, 8d * 60, 8d * 60, false)]
    [InlineData(AwayConfig.DefaultCapHours, (8d * 60) + 1, 8d * 60, true)]
    [InlineData(2d, 3d * 60, 2d * 60, true)]
    [InlineData(AwayConfig.MaxCapHours, 40d * 24 * 60, 30d * 24 * 60, true)]
    public void AnAbsenceCountsUpToTheCapAndNotASecondMore(double capHours, double awayMinutes, double countedMinutes, bool capped)
    {
        // Without a last-seen moment the start credits nothing, so the call to Credit below is the
        // only one that changes Cash.
        var game = new Play.Game(AwaySaves.Make(s_OneLevel), new ManualUtcClock(AwaySaves.Seen), new AwayConfig { CapHours = capHours });
        var earnings = away(game);
        var rate = earnings.RatePerSecond();
        var before = game.Cash.BaseValue;

        var credit = earnings.Credit(TimeSpan.FromMinutes(awayMinutes));

        Assert.Equal(TimeSpan.FromMinutes(awayMinutes), credit.Away);
        Assert.Equal(TimeSpan.FromMinutes(countedMinutes), credit.Counted);
        Assert.Equal(capped, credit.Capped);
        // With a cap of 2 hours and 3 hours away, this is the rate times 120 * 60 = 7200 seconds.
        Assert.Equal(rate * countedMinutes * 60d, credit.Amount, 6);
        Assert.Equal(before + credit.Amount, game.Cash.BaseValue, 6);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void AMinuteIsTheShortestAbsenceThatEarns(int seconds, bool earns)
    {
        var game = new Play.Game(AwaySaves.Make(s_OneLevel, AwaySaves.Seen), new ManualUtcClock(AwaySaves.Seen.AddSeconds(seconds)));
        Assert.Equal(earns, game.Cash.BaseValue > 100d);
        // Below the minute the credit stays empty: even Away is zero, not 59 seconds.
        Assert.Equal(earns ? TimeSpan.FromSeconds(seconds) : TimeSpan.Zero, away(game).StartUpCredit.Away);
    }

    [Fact]
    public void HalfAMinuteAwayIsNoAbsence()
    {
        var now = AwaySaves.Seen.AddSeconds(30);
        var game = new Play.Game(AwaySaves.Make(s_OneLevel, AwaySaves.Seen), new ManualUtcClock(now));

        Assert.Equal(100d, game.Cash.BaseValue);
        Assert.False(window(game).IsShowing);
        // The moment moves on though nothing was earned, so short absences do not add up: two of
        // 30 seconds do not make a paid minute.
        Assert.Equal(AwayTime.Format(now), game.Store.GetString(AwayEarnings.LastSeenKey));
    }

    /// <summary>
    /// The option stops the credit but not the stamping of moments. Otherwise switching it back on
    /// would pay for all the time it was off.
    /// </summary>
    [Fact]
    public void SwitchedOffAnAbsenceEarnsNothingAndSwitchedBackOnOnlyTheNextOneCounts()
    {
        var clock = new ManualUtcClock(AwaySaves.Seen.AddHours(5));
        var game = new Play.Game(AwaySaves.Make(s_OneLevel, AwaySaves.Seen), clock, options: new PlayerOptions { AwayEarnings = false });

        Assert.Equal(100d, game.Cash.BaseValue);
        Assert.Equal(default, away(game).StartUpCredit);
        Assert.False(window(game).IsShowing);
        Assert.Contains(game.Logs.Lines, l => l.Message.Contains("away earnings are off", StringComparison.Ordinal));
        // The moments move on all the same, so the five hours are not credited by a later start.
        Assert.Equal(AwayTime.Format(clock.UtcNow), game.Store.GetString(AwayEarnings.LastSeenKey));
        Assert.Equal(AwayTime.Format(clock.UtcNow), game.Store.GetString(AwayEarnings.LatestSeenKey));

        game.Options.AwayEarnings = true;
        game = game.Restart(TimeSpan.FromHours(1));
        // One hour and not six: the five hours before the first start were stamped over while the
        // option was off.
        Assert.Equal(TimeSpan.FromHours(1), away(game).StartUpCredit.Away);
        Assert.True(game.Cash.BaseValue > 100d);
        Assert.True(window(game).IsOpen);
    }

    [Theory]
    [InlineData(8d, true, "Up to 8 hours while closed")]
    [InlineData(0.5d, true, "Up to 30 minutes while closed")]
    [InlineData(AwayConfig.MaxCapHours, true, "Up to 30 days while closed")]
    [InlineData(0d, true, "On, but no time counts")] // not "1 minute", which the words would round an empty cap up to
    [InlineData(8d, false, "Off: closed time earns nothing")]
    public void TheSettingsRowSaysTheCapThatHolds(double capHours, bool on, string expected) =>
        Assert.Equal(expected, new AwayConfig { CapHours = capHours }.Describe(on, Catalogues.Shipped.English));

    /// <summary>
    /// Each row is the stored text and the warning it should bring. Null stands for a missing key,
    /// which is no fault and logs nothing; a leading # tells the test to store the rest as an
    /// integer.
    /// </summary>
    public static TheoryData<string?, string?> UncountedMoments => new()
    {
        { null, null },
        { "yesterday at tea time", "is not a moment the game can read" },
        { "2026-13-24T18:00:00Z", "is not a moment the game can read" },
        { "#1766599200", "is not a moment the game can read" }, // a number, stored as one
    };

    [Theory]
    [MemberData(nameof(UncountedMoments))]
    public void AMissingOrUnreadableMomentEarnsNothingIsKeptAndTheNextAbsenceCounts(string? stored, string? warning)
    {
        var store = AwaySaves.Make(s_OneLevel);
        if (stored?.StartsWith('#') == true)
        {
            // The mark is cut off here, so the comparison with the kept text further down sees the
            // bare digits.
            stored = stored[1..];
            store.SetInt(AwayEarnings.LastSeenKey, int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (stored is not null)
        {
            store.SetString(AwayEarnings.LastSeenKey, stored);
        }

        var clock = new ManualUtcClock(AwaySaves.Seen.AddDays(1));
        var game = new Play.Game(store, clock);

        // The clock is a day past the usual moment, so a start that guessed at an absence would
        // show more than 100 here.
        Assert.Equal(100d, game.Cash.BaseValue);
        Assert.False(window(game).IsShowing);
        Assert.Equal(AwayTime.Format(clock.UtcNow), store.GetString(AwayEarnings.LastSeenKey));
        var warnings = game.Logs.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        if (warning is null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            // Single also asserts that the bad moment is reported once and nothing else is warned
            // about.
            Assert.Contains(warning, Assert.Single(warnings), StringComparison.Ordinal);
        }

        // Whatever type it was stored as, its text is kept.
        Assert.Equal(warning is null ? null : stored, store.HasKey(AwayEarnings.UnreadableKey) ? store.GetString(AwayEarnings.UnreadableKey) : null);

        // The present moment went into the save, so the player is not shut out of the next absence.
        game = game.Restart(TimeSpan.FromHours(1));
        Assert.Equal(TimeSpan.FromHours(1), away(game).StartUpCredit.Away);
        Assert.True(game.Cash.BaseValue > 100d);
    }

    /// <summary>
    /// Null means the text must be refused. A text without a zone is read as UTC, and an offset is
    /// taken off: 19:30 at +01:30 is 18:00. A second of 60 rolls into the next minute, so the end
    /// of 2016 becomes the start of 2017, but at the end of year 9999 there is no later moment to
    /// roll into. Missing seconds, or a space in place of the T, are refused.
    /// </summary>
    public static TheoryData<string, DateTime?> WrittenMoments => new()
    {
        { AwayTime.Format(AwaySaves.Seen), AwaySaves.Seen },
        { "2026-12-24T18:00:00Z", AwaySaves.Seen },
        { "2026-12-24t18:00:00z", AwaySaves.Seen },
        { " 2026-12-24T18:00:00Z\n", AwaySaves.Seen },
        { "2026-12-24T18:00:00", AwaySaves.Seen },
        { "2026-12-24T19:30:00+01:30", AwaySaves.Seen },
        { "2026-12-24T18:00:00.25Z", AwaySaves.Seen.AddMilliseconds(250) },
        { "2016-12-31T23:59:60Z", new DateTime(2017, 1, 1, 0, 0, 0, DateTimeKind.Utc) },
        { "2016-12-31T23:59:60.5Z", new DateTime(2017, 1, 1, 0, 0, 0, 500, DateTimeKind.Utc) },
        { "9999-12-31T23:59:60Z", null },
        { "2026-12-24T18:00Z", null },
        { "2026-12-24 18:00:00Z", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(WrittenMoments))]
    public void AMomentWrittenByHandReadsAsAPersonMeantIt(string text, DateTime? expected)
    {
        var read = AwayTime.TryParse(text, out var moment);

        Assert.Equal(expected is not null, read);
        if (expected is { } utc)
        {
            Assert.Equal(utc, moment);
            // Checked apart, because DateTime equality compares the ticks and ignores the kind.
            Assert.Equal(DateTimeKind.Utc, moment.Kind);
        }
    }

    /// <summary>
    /// Guards against earning the same hours again by setting the clock ahead, back and ahead. Time
    /// counts only past the latest moment seen, which is kept beside the last-seen one and does not
    /// go back with the clock.
    /// </summary>
    [Fact]
    public void AClockMovedForwardAndBackCountsNoTimeTwice()
    {
        var store = AwaySaves.Make(s_OneLevel, AwaySaves.Seen);
        var cap = TimeSpan.FromHours(AwayConfig.DefaultCapHours);
        var clock = new ManualUtcClock(AwaySaves.Seen + cap);
        var game = new Play.Game(store, clock);
        var capWorth = game.Cash.BaseValue - 100d;
        Assert.Equal(cap, away(game).StartUpCredit.Counted);

        // Five more times: a start at the true time, then one a cap ahead of it again.
        var trueTime = AwaySaves.Seen;
        for (var cycle = 0; cycle < 5; cycle++)
        {
            // Three seconds a cycle put the later starts at most 15 seconds past the first one's
            // moment. That is under the shortest paid absence, so no cycle may add to Cash.
            trueTime = trueTime.AddSeconds(3);
            // Restart takes a difference, so this negative span sets the clock back to the true
            // time.
            game = game.Restart(trueTime - clock.UtcNow);
            Assert.Equal(0d, away(game).StartUpCredit.Amount);
            Assert.Contains("the clock went back", game.Logs.Lines.Single(l => l.Level == LogLevel.Warning).Message, StringComparison.Ordinal);

            game = game.Restart(trueTime + cap - clock.UtcNow);
        }

        Assert.Equal(100d + capWorth, game.Cash.BaseValue, 6);

        // Past the latest moment seen, time counts again, from that moment on.
        game = game.Restart(TimeSpan.FromHours(1));
        Assert.Equal(TimeSpan.FromHours(1), away(game).StartUpCredit.Away);
        Assert.Equal(AwayTime.Format(clock.UtcNow), store.GetString(AwayEarnings.LatestSeenKey));
    }

    [Fact]
    public void ASaveFromBeforeTheLatestMomentCountsFromItsLastMoment()
    {
        var store = AwaySaves.Make(s_OneLevel, AwaySaves.Seen);
        // Makes sure the save really lacks the key, so the start has only the last-seen moment to
        // count from.
        Assert.False(store.HasKey(AwayEarnings.LatestSeenKey));

        var game = new Play.Game(store, new ManualUtcClock(AwaySaves.Seen.AddHours(2)));

        Assert.Equal(TimeSpan.FromHours(2), away(game).StartUpCredit.Away);
        Assert.Equal(store.GetString(AwayEarnings.LastSeenKey), store.GetString(AwayEarnings.LatestSeenKey));
    }

    [Fact]
    public void EveryWriteCarriesItsMomentOnceTheAbsenceIsCredited()
    {
        var store = AwaySaves.Make(s_OneLevel, AwaySaves.Seen);
        var clock = new ManualUtcClock(AwaySaves.Seen.AddHours(2));
        var game = new Play.Game(store, clock);
        Assert.Equal(TimeSpan.FromHours(2), away(game).StartUpCredit.Away);
        Assert.Equal(AwayTime.Format(clock.UtcNow), store.GetString(AwayEarnings.LastSeenKey));

        clock.Advance(TimeSpan.FromMinutes(7));
        // No frame runs in between: the flush itself puts the clock's present into the save.
        store.Flush();
        Assert.Equal(AwayTime.Format(clock.UtcNow), store.GetString(AwayEarnings.LastSeenKey));
    }

    [Fact]
    public void AFlushWhileTheLevelsLoadKeepsTheMomentTheAbsenceIsCountedFrom()
    {
        var clock = new ManualUtcClock(AwaySaves.Seen);
        var game = new Play.Game(AwaySaves.Make(s_OneLevel), clock);

        // A breed never seen before greets the player, and that is flushed while the levels load,
        // before the absence is read: no stamp of the scene before may move the moment on then.
        game.Store.SetString(TestKeys.Farm.Animals, "51000");
        // Counted so that the test can show that flushes really happened during the restart;
        // without them it would prove nothing about their order.
        var flushes = game.Store.FlushCount;
        game = game.Restart(TimeSpan.FromHours(1));

        Assert.True(game.Store.FlushCount >= flushes + 2);
        Assert.True(game.Menu.NewDogUnlockWindow!.IsOpen);
        // Had a flush stamped the new time before the absence was read, the two moments would be
        // equal and this would be zero.
        Assert.Equal(TimeSpan.FromHours(1), away(game).StartUpCredit.Away);
        Assert.True(window(game).IsOpen);
    }

    /// <summary>
    /// Credit raises Cash the way a meal does, so the milestone that opens the second level fires
    /// during the call, with no frame run.
    /// </summary>
    [Fact]
    public void TheCreditFiresMilestonesAsPlayDoes()
    {
        var game = new Play.Game(AwaySaves.Make(s_OneLevel), new ManualUtcClock(AwaySaves.Seen));
        Assert.False(game.Levels.Levels[1].LevelUnlocked);

        var rate = away(game).RatePerSecond();
        var credit = away(game).Credit(TimeSpan.FromMinutes(10));

        Assert.True(rate > 0d);
        Assert.Equal(rate * 600d, credit.Amount, 6);
        Assert.Equal(100d + credit.Amount, game.Cash.BaseValue);
        Assert.True(game.Levels.Levels[1].LevelUnlocked);
        // A negative span earns nothing and takes nothing away.
        Assert.Equal(0d, away(game).Credit(TimeSpan.FromSeconds(-5)).Amount);
    }

    /// <summary>
    /// Cash holds the credit from the start on, while the counter in the HUD stays at the old
    /// amount until the window is gone.
    /// </summary>
    [Fact]
    public void TheWindowHoldsTheCounterUntilCollectedAndBlocksTheHudBehindIt()
    {
        var game = new Play.Game(AwaySaves.Make(s_OneLevel, AwaySaves.Seen), new ManualUtcClock(AwaySaves.Seen.AddMinutes(134)));
        var view = game.Menu.ResourceViews[0];
        var credited = game.Cash.BaseValue;
        Assert.Equal(100d + (away(game).RatePerSecond() * 134d * 60d), credited, 6);
        Assert.Equal("You were away 2 hours 14 minutes", window(game).awayText!.Value);
        Assert.Equal("+ " + (credited - 100d).ToShortString() + "$", window(game).amountText!.Value);
        Assert.Equal("", window(game).capText!.Value);
        // The counter still shows the sum from before the absence, although Cash is already
        // higher.
        Assert.Equal("100", view.AmountText!.Value);
        game.Run(0.5f);

        // A tap on a purchase behind the window buys nothing.
        var animals = game.Current.FoodBowl!.CalculateOccupiedSlots();
        Taps.Tap(game, game.Menu.AddAnimalButton!.SceneObject);
        Assert.Equal(animals, game.Current.FoodBowl!.CalculateOccupiedSlots());

        Taps.Tap(game, window(game).collectButton!.SceneObject);
        Assert.False(window(game).IsOpen);
        // Collecting closes the window at once, but it stays on screen for a while and still keeps
        // taps from the HUD, as the next tap shows.
        Assert.True(window(game).IsShowing);
        Taps.Tap(game, game.Menu.AddAnimalButton!.SceneObject);
        Assert.Equal(animals, game.Current.FoodBowl!.CalculateOccupiedSlots());

        game.Run(1f);
        Assert.False(window(game).IsShowing);
        Assert.False(view.Held);
        Assert.Equal(game.Cash.Value.ToShortString(), view.AmountText!.Value);
        Taps.Tap(game, game.Menu.AddAnimalButton!.SceneObject);
        // The same tap now buys, which shows that the window stopped the earlier ones and not a
        // lack of money.
        Assert.Equal(animals + 1, game.Current.FoodBowl!.CalculateOccupiedSlots());
    }

    [Fact]
    public void IncomesInTheAirAtQuitAreCreditedOnce()
    {
        var game = new Play.Game(AwaySaves.Make(["Farm_AnimalSaveInfo=50000", "Chick_Unlocked=#1"]));
        // Sums the incomes as the animals eat, apart from the resource manager. It goes on growing
        // in the second run, so each comparison is with all that was eaten until then.
        var meals = 0d;
        foreach (var slot in game.Current.FoodBowl!.AnimalSlots)
        {
            slot.Animal?.OnEat.AddListener((income, _) => meals += income);
        }

        var resources = game.World.Managers.ResourceManager!;
        var before = game.Cash.BaseValue;
        game.Run(2.1f);
        Assert.True(resources.CreditsInFlight > 0);
        // Pays the incomes at once while their labels fly on. Landing must then pay nothing, or
        // the total after the second run would be too high.
        resources.CreditInFlight();
        Assert.Equal(before + meals, game.Cash.BaseValue);

        // The labels credited early land later and pay nothing more.
        game.Run(4.05f);
        Assert.True(resources.CreditsInFlight > 0);
        game.Scene.Quit();
        Assert.Equal(before + meals, game.Cash.BaseValue);
        Assert.Equal(0, resources.CreditsInFlight);
        // The sum must also have reached the save, since the next start reads its Cash from there.
        Assert.Equal(before + meals, AwaySaves.Cash(game.Store));
    }

    /// <summary>
    /// Builds the save that both sides of the comparison copy, so they begin from the same animals
    /// and Cash.
    /// </summary>
    private static MemoryPreferenceStore prepare(string[] save)
    {
        var store = AwaySaves.Make(save.Where(e => e != Merging));
        if (!save.Contains(Merging))
        {
            return store;
        }

        // Quit in the middle of a real merge: the save keeps the animal it makes.
        var game = new Play.Game(store);
        Assert.True(game.Current.MergeAnimals());
        game.Run(0.3f);
        // Makes sure the quit falls inside the merge; with the merge already over, the case would
        // be no different from an ordinary save.
        Assert.Equal(1, game.Current.FoodBowl!.RunningMerges);
        game.Scene.Quit();
        return store;
    }

    private static AwayEarnings away(Play.Game game) => game.World.Managers.AwayEarnings!;

    private static WelcomeBackWindow window(Play.Game game) => away(game).Window!;
}
