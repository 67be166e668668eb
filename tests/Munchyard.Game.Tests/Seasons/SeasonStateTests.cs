/*
 * Checks how SeasonState reads, uses, changes and writes back the season part of a save, with the
 * shipped season rules. Most tests fill a memory store, pass it to load, which also captures the
 * log, and then look at the state or save it again. Together they hold it to one rule: bad or
 * unknown text is never overwritten merely because it was loaded and saved. The last test plays
 * two full sessions to compare what Ribbons do to income.
 */
using Munchyard.Content;
using Munchyard.Content.Play;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Seasons;

namespace Munchyard.Game.Tests.Seasons;

public sealed class SeasonStateTests
{
    private static readonly SeasonRules s_Rules = GameContent.Load().Seasons;

    private static (SeasonState State, MemoryLogSink Logs) load(MemoryPreferenceStore store)
    {
        var logs = new MemoryLogSink();
        // The sink is static and must be in place before Load, since that is when the warnings are
        // written.
        Log.Sink = logs;
        var state = new SeasonState();
        state.Load(store, s_Rules);
        return (state, logs);
    }

    /// <summary>
    /// Values out of range go to the nearest limit and fractions are dropped, so 99 becomes level
    /// 20 and 2.5 becomes 2. Text that is no usable number gives the default, which for the helper
    /// switch is on. 1e400 is too large for a double and counts as the maximum, while the words NaN
    /// and Infinity count as 0.
    /// </summary>
    [Theory]
    [InlineData(SaveSchema.SeasonCount, "-3", 1d)]
    [InlineData(SaveSchema.SeasonCount, "0", 1d)]
    [InlineData(SaveSchema.SeasonCount, "1e300", SeasonRules.MaxSeason)]
    [InlineData(SaveSchema.SeasonCount, "2.5", 2d)]
    [InlineData(SaveSchema.SeasonCount, "many", 1d)]
    [InlineData(SaveSchema.Ribbons, "-1", 0d)]
    [InlineData(SaveSchema.Ribbons, "1e400", SeasonRules.MaxRibbons)]
    [InlineData(SaveSchema.Ribbons, "NaN", 0d)]
    [InlineData(SaveSchema.Ribbons, "Infinity", 0d)]
    [InlineData("Season_Perk_FasterMeals", "99", 20d)]
    [InlineData("Season_Perk_FasterMeals", "-2", 0d)]
    [InlineData("Season_Perk_FasterMeals", "fast", 0d)]
    [InlineData(SaveSchema.HelpersOn, "7", 1d)]
    [InlineData(SaveSchema.HelpersOn, "-1", 0d)]
    [InlineData(SaveSchema.HelpersOn, "yes", 1d)]
    public void ABadStoredValueIsUsedClampedWithOneWarningAndItsTextStaysUntilItChanges(string key, string text, double used)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(key, text);
        var (state, logs) = load(store);

        // Brings each kind of setting to a double, so that one table can cover them; a key not
        // named here is read as the level of FasterMeals.
        var value = key switch
        {
            SaveSchema.SeasonCount => state.Season,
            SaveSchema.Ribbons => state.Ribbons,
            SaveSchema.HelpersOn => state.HelpersOn ? 1d : 0d,
            _ => state.LevelOf(s_Rules.Perk("FasterMeals")!),
        };
        Assert.Equal(used, value);
        var warning = Assert.Single(logs.Lines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith(key + ":", warning.Message, StringComparison.Ordinal);

        // Nothing has changed since loading, so Save must leave the player's text alone instead of
        // writing the clamped value.
        state.Save(store);
        Assert.Equal(text, store.GetText(key));
    }

    [Fact]
    public void AHeldRibbonAmountIsWrittenOnceThePlayerChangesIt()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SaveSchema.Ribbons, "1e400");
        var (state, _) = load(store);
        // The purchase is paid from the clamped amount and changes it, so this time Save replaces
        // the unreadable text with the maximum less the price.
        Assert.True(state.TryBuy(s_Rules.Perk("StartCash")!));
        state.Save(store);
        Assert.Equal(SeasonRules.MaxRibbons - s_Rules.Perk("StartCash")!.Prices[0], double.Parse(store.GetText(SaveSchema.Ribbons)!, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void AnUnknownPerkIsNamedOnceGivesNothingAndStaysStored()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("Season_Perk_Wings", "3");
        var (state, logs) = load(store);
        // No filter here: the warning must be the only line logged at all.
        var warning = Assert.Single(logs.Lines);
        Assert.StartsWith("Season_Perk_Wings:", warning.Message, StringComparison.Ordinal);
        state.Save(store);
        Assert.Equal("3", store.GetText("Season_Perk_Wings"));
        Assert.Equal(1d, state.IncomeFactor);
    }

    [Fact]
    public void AnOldSaveIsSeasonOneWithNothingAndNoWarning()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SaveSchema.CurrentLevelIndex, 2);
        var (state, logs) = load(store);
        Assert.Equal((1, 0d, 1d, 1f), (state.Season, state.Ribbons, state.IncomeFactor, state.IntervalFactor));
        Assert.Empty(logs.Lines);
        // Untouched defaults are not written, so loading and saving an old game adds no season
        // keys to it.
        state.Save(store);
        Assert.False(store.HasKey(SaveSchema.SeasonCount) || store.HasKey(SaveSchema.Ribbons));
    }

    /// <summary>
    /// Each LongerAway level adds an hour to the 8 hour cap and each FasterMeals level takes 0.02
    /// off the interval: level 4 gives 8 + 4 = 12 hours and 1 - 0.08 = 0.92.
    /// </summary>
    [Theory]
    [InlineData(0, 8d, 1f)]
    [InlineData(1, 9d, 0.98f)]
    [InlineData(4, 12d, 0.92f)]
    [InlineData(16, 24d, 0.68f)]
    public void PerksGiveTheirTableValueAtEachLevel(int level, double capHours, float interval)
    {
        var store = new MemoryPreferenceStore();
        ((IPreferenceStore)store).SetNumberText(SaveSchema.Perk("LongerAway"), level);
        ((IPreferenceStore)store).SetNumberText(SaveSchema.Perk("FasterMeals"), level);
        var (state, _) = load(store);
        Assert.Equal(TimeSpan.FromHours(capHours), state.AwayCap(new AwayConfig().Cap));
        Assert.Equal(interval, state.IntervalFactor);
    }

    /// <summary>
    /// Amounts are in units of the Ribbon base. Meals of 4 and away earnings of 5 make 9, whose
    /// root is 3; with 5 already collected at the season's start only the meals count, and the root
    /// of 4 is 2.
    /// </summary>
    [Theory]
    // Season, the meals' and the away earnings at the season's start (null: not stored), away collected now, what starting pays for meals of 4 bases.
    [InlineData(1, 0d, null, 5d, 3d)]
    [InlineData(3, 0d, 0d, 5d, 3d)]
    [InlineData(3, 0d, 5d, 5d, 2d)]
    // A later season saved before away earnings counted pays none of the away collected before it was loaded.
    [InlineData(3, 0d, null, 5d, 2d)]
    public void ASeasonPaysForItsAwayEarningsAsForItsMeals(int season, double startMeals, double? startAway, double awayNow, double ribbons)
    {
        IPreferenceStore store = new MemoryPreferenceStore();
        store.SetNumberText(SaveSchema.SeasonCount, season);
        store.SetNumberText(SaveSchema.SeasonStartEarned, startMeals);
        if (startAway is { } a)
        {
            store.SetNumberText(SaveSchema.SeasonStartAway, a * s_Rules.RibbonBase);
        }

        // Stored before loading because, in a later season without a starting mark, the amount
        // found at load becomes the mark.
        store.SetNumberText(SaveSchema.AwayCollected, awayNow * s_Rules.RibbonBase);
        var (state, _) = load((MemoryPreferenceStore)store);
        Assert.Equal(ribbons, state.RibbonsToGain(4 * s_Rules.RibbonBase, awayNow * s_Rules.RibbonBase));
    }

    [Fact]
    public void BuyingAPerkSpendsItsPriceAndStopsAtTheTopOrWhenRibbonsFallShort()
    {
        var store = new MemoryPreferenceStore();
        ((IPreferenceStore)store).SetNumberText(SaveSchema.Ribbons, 61);
        var (state, _) = load(store);
        var keep = s_Rules.Perk("KeepStages")!;
        var faster = s_Rules.Perk("FasterMeals")!;

        Assert.True(state.TryBuy(keep));
        // Refused because KeepStages has a single level, which is now held.
        Assert.False(state.TryBuy(keep));
        Assert.Equal(61d - keep.Prices[0], state.Ribbons);
        Assert.False(state.TryBuy(faster));
        Assert.Equal((1, 0), (state.LevelOf(keep), state.LevelOf(faster)));
        // Income follows the Ribbons still held, so spending them on a perk lowers the factor.
        Assert.Equal(s_Rules.IncomeFactor(state.Ribbons), state.IncomeFactor);
    }

    [Fact]
    public void RibbonsHeldRaiseEveryMealAndTheAwayRateByTheSameFactor()
    {
        static (double Cash, double Rate) play(int ribbons)
        {
            var store = new MemoryPreferenceStore();
            if (ribbons > 0)
            {
                ((IPreferenceStore)store).SetNumberText(SaveSchema.Ribbons, ribbons);
            }

            var session = new PlaySession(store, GameContent.Load(), throwHookExceptions: true);
            var buttons = new PurchaseButtons(session.World);
            session.Cash.AddBaseValue(1000);
            buttons.Click(Munchyard.Game.Levels.LevelPurchases.Animal);
            // Taken after the animal is paid for, so the difference at the end is income alone.
            var start = session.Cash.Value;
            for (var i = 0; i < 60 * 30; i++)
            {
                session.Step();
            }

            // Every label landed: only the meals' amounts count.
            session.Quit();
            return (session.Cash.Value - start, AwayEarnings.RatePerSecond(session.Levels.Levels[0]));
        }

        var none = play(0);
        var ten = play(10);
        // Without income both sides of the next comparison would be 0 and it would pass for any
        // factor.
        Assert.True(none.Cash > 0);
        Assert.Equal(none.Cash * s_Rules.IncomeFactor(10), ten.Cash, 6);
        Assert.Equal(none.Rate * s_Rules.IncomeFactor(10), ten.Rate, 9);
    }
}
