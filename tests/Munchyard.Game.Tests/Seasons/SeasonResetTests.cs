/*
 * Checks what NextSeason.Apply keeps in a save, what it clears and what it adds. playedSeason
 * produces a realistic save by playing a session and quitting it, and the tests apply the new
 * season to that store directly, with no session running. One test goes through the save key by
 * key, while the others open a new session on the result to see that it plays as a fresh game. The
 * save in s_Played is shared, so tests must work on a copy of it, because Apply changes the store
 * it is given.
 */
using Munchyard.Content;
using Munchyard.Content.Config;
using Munchyard.Content.Play;
using Munchyard.Content.Seasons;
using Munchyard.Engine.Clock;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
using Munchyard.Game.Seasons;

namespace Munchyard.Game.Tests.Seasons;

public sealed class SeasonResetTests
{
    /// <summary>
    /// Played and reopened sessions start their manual clocks at this same instant, so results do
    /// not depend on the day the tests run.
    /// </summary>
    private static readonly DateTime s_Start = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);
    private static readonly GameDefinition s_Definition = GameContent.LoadGame();

    /// <summary>A season played far: every level open, purchases in each, a merge or two, time away.</summary>
    private static MemoryPreferenceStore playedSeason(Action<IPreferenceStore>? before = null)
    {
        var store = new MemoryPreferenceStore();
        // Runs before the session is built, so that the session loads these values as its own.
        before?.Invoke(store);
        var clock = new ManualUtcClock(s_Start);
        var session = new PlaySession(store, s_Definition, clock, throwHookExceptions: true);
        var buttons = new PurchaseButtons(session.World);
        session.Cash.AddBaseValue(1e30);
        // 1200 frames with a round of purchases every 20th make 60 rounds.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            session.Step();
            if (frame % 20 == 0)
            {
                for (var l = 0; l < session.Levels.Levels.Count; l++)
                {
                    // A level that cannot be entered yet is passed over and tried again in the
                    // next round, after more purchases.
                    if (buttons.MoveTo(l))
                    {
                        foreach (var purchase in buttons.Purchases.Entries)
                        {
                            // The result is ignored: some clicks are refused, and the key table
                            // expects refusals to have been recorded too.
                            buttons.Click(purchase);
                        }
                    }
                }
            }
        }

        // The store is handed on only after Quit, so that it holds the session's final state.
        session.Quit();
        return store;
    }

    // Played once: each row of the key table starts a season from its own copy.
    private static readonly Lazy<MemoryPreferenceStore> s_Played = new(() => playedSeason(s =>
    {
        s.SetNumberText(SaveSchema.Perk("FasterMeals"), 1);
        // A later season with distinct starting figures: 3 Ribbons already held, and 5 Cash earned
        // before this season began.
        s.SetNumberText(SaveSchema.SeasonCount, 2);
        s.SetNumberText(SaveSchema.Ribbons, 3);
        s.SetNumberText(SaveSchema.SeasonStartEarned, 5);
        s.SetNumberText(SaveSchema.SeasonStartAway, 0);
    }));

    private static MemoryPreferenceStore copy(MemoryPreferenceStore from)
    {
        var to = new MemoryPreferenceStore();
        foreach (var (key, value) in from.Values)
        {
            // Whole numbers and floats keep their stored type, so the copy reads back as the
            // source does; other values are copied as text.
            switch (value)
            {
                case int i: to.SetInt(key, i); break;
                case float f: to.SetFloat(key, f); break;
                default: to.SetString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!); break;
            }
        }

        return to;
    }

    /// <summary>
    /// Each row is a key and whether it must survive: seasons, perks, lifetime statistics and goals
    /// stay, while Cash, levels, animals and breeds met go.
    /// </summary>
    public static TheoryData<string, bool> Keys()
    {
        var data = new TheoryData<string, bool>
        {
            { SaveSchema.SeasonCount, true }, { SaveSchema.Ribbons, true }, { SaveSchema.SeasonStartEarned, true }, { SaveSchema.SeasonStartAway, true },
            { SaveSchema.Perk("FasterMeals"), true },
            { SaveSchema.SecondsPlayed, true }, { SaveSchema.CashEarned, true }, { SaveSchema.Meals, true }, { SaveSchema.Merges, true },
            { SaveSchema.LastSeenUtc, true }, { SaveSchema.LatestSeenUtc, true },
            { SaveSchema.AchievementsEarned, true }, { "Goals_Purchases", true }, { "Goals_Refusals", true },
            { SaveSchema.CurrentLevelIndex, false },
            { SaveSchema.BaseValue(ResourceManager.CashName), false }, { SaveSchema.LastMilestoneReachedIndex(ResourceManager.CashName), false },
            { SaveSchema.BreedMet("Chick"), false }, { SaveSchema.BreedMet("Duckling"), false },
        };
        foreach (var level in s_Definition.Levels)
        {
            var keys = SaveSchema.Level(level.Id);
            data.Add(keys.CashEarned, true);
            data.Add(keys.Animals, false);
            data.Add(keys.Stages, false);
            // Only purchases marked KeptByLevel have a level of their own in the save, so the rest
            // have no key to test.
            foreach (var purchase in PurchaseTable.Standard.Entries.Where(p => p.KeptByLevel))
            {
                data.Add(keys.UpgradeLevel(purchase.KeySuffix), false);
            }
        }

        // The first level was never locked, so only the others carry an unlock flag.
        foreach (var level in s_Definition.Levels.Skip(1))
        {
            data.Add(SaveSchema.Level(level.Id).IsUnlocked, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void ANewSeasonKeepsWhatIsThePlayersAndClearsTheSeasonsProgress(string key, bool kept)
    {
        var store = copy(s_Played.Value);
        // Without this, a row that expects its key to be cleared would also pass when the key had
        // never been written.
        Assert.True(store.HasKey(key), $"the played season wrote no {key}");
        var before = store.GetText(key);

        NextSeason.Apply(store, s_Definition);

        Assert.Equal(kept, store.HasKey(key));
        // Apply sets these four itself, so for them only their presence is checked; other kept
        // values must be unchanged to the letter.
        if (kept && key is not (SaveSchema.SeasonCount or SaveSchema.Ribbons or SaveSchema.SeasonStartEarned or SaveSchema.SeasonStartAway))
        {
            Assert.Equal(before, store.GetText(key));
        }
    }

    [Fact]
    public void TheNewSeasonStartsAsANewGameWithTheRibbonsItEarnedAndItsOwnEarningsCountFromZero()
    {
        var store = copy(s_Played.Value);
        var earned = double.Parse(store.GetText(SaveSchema.CashEarned)!, System.Globalization.CultureInfo.InvariantCulture);
        // The season began at 5 Cash earned, so only what came after that counts towards Ribbons.
        var expected = s_Definition.Seasons.RibbonsFor(earned - 5);
        Assert.True(expected > 0);

        var result = NextSeason.Apply(store, s_Definition);
        // Season 2 becomes 3, and the gain is added to the 3 Ribbons held before.
        Assert.Equal((3, expected, expected + 3), (result.Season, result.Gained, result.Ribbons));

        var session = new PlaySession(store, s_Definition, new ManualUtcClock(s_Start), throwHookExceptions: true);
        session.Step();
        var season = SeasonState.Of(session.Scene);
        Assert.Equal((3, expected + 3), (season.Season, season.Ribbons));
        // Apply moved the starting mark up to the Cash earned so far, so the same total now pays
        // nothing.
        Assert.Equal(0d, season.RibbonsToGain(earned, 0));
        Assert.Equal(s_Definition.Resources.Single(r => r.Name == ResourceManager.CashName).InitialValue, session.Cash.Value);
        Assert.Equal(0, session.Levels.CurrentLevelIndex);
        Assert.All(session.Levels.Levels.Skip(1), l => Assert.False(l.LevelUnlocked));
        Assert.All(session.Levels.Levels, l => Assert.Equal(0, Enumerable.Range(0, l.Config.AvailableAnimals.Length).Sum(l.FoodBowl!.GetAnimalCountByIndex)));
        // Saves the new season so that it can be ended in turn. It had no animals and earned
        // nothing, so the next Apply must leave the Ribbons as they are.
        session.Quit();

        // A second season pays for its own earnings only.
        Assert.Equal(expected + 3, NextSeason.Apply(store, s_Definition).Ribbons);
    }

    [Theory]
    [InlineData(0, 0d, false)]
    [InlineData(1, 1000d, false)]
    [InlineData(3, 16_000d, false)]
    [InlineData(0, 0d, true)]
    public void StartCashAndKeptStagesFollowTheirPerks(int cashLevel, double extra, bool keepStages)
    {
        // Each row plays its own season instead of copying s_Played, because the perks have to be
        // in the store before play.
        var store = playedSeason(s =>
        {
            s.SetNumberText(SaveSchema.Perk("StartCash"), cashLevel);
            s.SetNumberText(SaveSchema.Perk("KeepStages"), keepStages ? 1 : 0);
        });
        var stages = SaveSchema.Level(s_Definition.Levels[0].Id).Stages;
        var built = store.GetText(stages);
        // Guards the comparison below: if no stage had been built, a cleared entry and one never
        // written would look the same.
        Assert.NotNull(built);

        NextSeason.Apply(store, s_Definition);
        Assert.Equal(keepStages ? built : null, store.GetText(stages));

        var session = new PlaySession(store, s_Definition, new ManualUtcClock(s_Start), throwHookExceptions: true);
        session.Step();
        // The perk's Cash comes on top of the normal starting amount: level 1 adds 1000 and level
        // 3 adds 16,000 in all.
        Assert.Equal(s_Definition.Resources.Single(r => r.Name == ResourceManager.CashName).InitialValue + extra, session.Cash.Value);
        session.Quit();
    }
}
