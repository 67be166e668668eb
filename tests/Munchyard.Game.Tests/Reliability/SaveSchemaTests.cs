/*
 * Holds the key names of the save to fixed lists, so that existing saves stay readable. One test
 * buys everything from an empty store, returns after two hours and compares the stored keys with
 * the lists and with what SaveSchema builds. The other opens a copy of an old save, wraps the
 * store in a KeyRecordingStore, and compares the loaded state and the names written. Both rely on
 * the same two key lists, so a new level or saved value has to be entered there.
 */
using Munchyard.Content;
using Munchyard.Content.Play;
using Munchyard.Engine.Clock;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;

namespace Munchyard.Game.Tests.Reliability;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which keeps these apart
/// from the other tests in the save folder collection.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed class SaveSchemaTests : IDisposable
{
    private static readonly DateTime s_Start = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Read from the build output, so the old save has to be copied there along with the tests.
    /// </summary>
    private static readonly string s_OldSave = Path.Combine(AppContext.BaseDirectory, "Reliability", "Saves", "save-before-level-ids.dat");

    /// <summary>
    /// xUnit creates a new instance for each test, so each gets a folder of its own, made in the
    /// constructor and removed in Dispose.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-schema-" + Guid.NewGuid().ToString("N"));

    public SaveSchemaTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    // Written out on purpose: saves in players' hands hold these spellings, so a change here is a lost save.
    // Buffs are saved only when there are some, and the first level's unlock only if it was ever locked.
    private static readonly string[] s_FourLevelKeys =
    [
        "_currentLevelIndex",
        "Arctic_AddAnimalUpgradeLevel", "Arctic_AnimalSaveInfo", "Arctic_ENVIRONMENT_SAVE", "Arctic_IncoemUpgradeLevel", "Arctic_MergeUpgradeLevel", "Arctic_SpeedUpgradeLevel", "ArcticIsUnlocked",
        "Cash_BaseValue", "Cash_m_LastMilestoneReachedIndex",
        "Farm_AddAnimalUpgradeLevel", "Farm_AnimalSaveInfo", "Farm_ENVIRONMENT_SAVE", "Farm_IncoemUpgradeLevel", "Farm_MergeUpgradeLevel", "Farm_SpeedUpgradeLevel",
        "Forest_AddAnimalUpgradeLevel", "Forest_AnimalSaveInfo", "Forest_ENVIRONMENT_SAVE", "Forest_IncoemUpgradeLevel", "Forest_MergeUpgradeLevel", "Forest_SpeedUpgradeLevel", "ForestIsUnlocked",
        "LastSeenUtc", "LatestSeenUtc",
        "Meadow_AddAnimalUpgradeLevel", "Meadow_AnimalSaveInfo", "Meadow_ENVIRONMENT_SAVE", "Meadow_IncoemUpgradeLevel", "Meadow_MergeUpgradeLevel", "Meadow_SpeedUpgradeLevel", "MeadowIsUnlocked",
        "Stats_AwayCollected", "Stats_CashEarned", "Stats_CashEarned_Arctic", "Stats_CashEarned_Farm", "Stats_CashEarned_Forest", "Stats_CashEarned_Meadow",
        "Stats_LongestAbsenceSeconds", "Stats_Meals", "Stats_Merges", "Stats_SecondsPlayed",
    ];

    // The places after the arctic, the same way.
    private static readonly string[] s_LaterLevelKeys =
    [
        "Jungle_AddAnimalUpgradeLevel", "Jungle_AnimalSaveInfo", "Jungle_ENVIRONMENT_SAVE", "Jungle_IncoemUpgradeLevel", "Jungle_MergeUpgradeLevel", "Jungle_SpeedUpgradeLevel", "JungleIsUnlocked",
        "Oasis_AddAnimalUpgradeLevel", "Oasis_AnimalSaveInfo", "Oasis_ENVIRONMENT_SAVE", "Oasis_IncoemUpgradeLevel", "Oasis_MergeUpgradeLevel", "Oasis_SpeedUpgradeLevel", "OasisIsUnlocked",
        "Savanna_AddAnimalUpgradeLevel", "Savanna_AnimalSaveInfo", "Savanna_ENVIRONMENT_SAVE", "Savanna_IncoemUpgradeLevel", "Savanna_MergeUpgradeLevel", "Savanna_SpeedUpgradeLevel", "SavannaIsUnlocked",
        "Seaside_AddAnimalUpgradeLevel", "Seaside_AnimalSaveInfo", "Seaside_ENVIRONMENT_SAVE", "Seaside_IncoemUpgradeLevel", "Seaside_MergeUpgradeLevel", "Seaside_SpeedUpgradeLevel", "SeasideIsUnlocked",
        "Stats_CashEarned_Jungle", "Stats_CashEarned_Oasis", "Stats_CashEarned_Savanna", "Stats_CashEarned_Seaside",
    ];

    [Fact]
    public void AFullSaveHoldsExactlyTheseKeysAndTheSchemaBuildsEveryOne()
    {
        var clock = new ManualUtcClock(s_Start);
        // Both sessions use this one store; the second starts from what the first saved.
        var store = new MemoryPreferenceStore();
        var session = new PlaySession(store, GameContent.Load(), clock, throwHookExceptions: true);
        buyEverything(session);
        session.Quit();
        // The clock moves between Quit and the next start, so the second session finds an absence
        // of two hours to record. Advancing before Quit would put those hours inside the first
        // session.
        clock.Advance(TimeSpan.FromHours(2));
        session = new PlaySession(store, GameContent.Load(), clock, throwHookExceptions: true);
        session.Step();
        session.Quit();

        // Breed keys are taken from the content, so a new breed needs no entry in the lists.
        var breeds = session.Levels.Levels.SelectMany(l => l.Config.AvailableAnimals).Select(b => SaveSchema.BreedMet(b.BreedName)).ToList();
        var stored = store.Values.Keys.Order(StringComparer.Ordinal).ToList();
        // Equality works both ways: a key that is gone fails, and so does one nobody listed. Both
        // sides are sorted ordinally because the lists are laid out by level.
        Assert.Equal(s_FourLevelKeys.Concat(s_LaterLevelKeys).Concat(breeds).Order(StringComparer.Ordinal), stored);
        // The breed keys above come from SaveSchema itself, so a changed spelling would alter both
        // sides alike and pass. This literal catches it.
        Assert.Contains("Chick_Unlocked", stored);

        var built = new List<string>
        {
            SaveSchema.CurrentLevelIndex, SaveSchema.LastSeenUtc, SaveSchema.LatestSeenUtc, SaveSchema.SecondsPlayed, SaveSchema.CashEarned, SaveSchema.Meals,
            SaveSchema.Merges, SaveSchema.AwayCollected, SaveSchema.LongestAbsenceSeconds,
            SaveSchema.BaseValue(ResourceManager.CashName), SaveSchema.Buffs(ResourceManager.CashName), SaveSchema.LastMilestoneReachedIndex(ResourceManager.CashName),
        };
        foreach (var level in session.Levels.Levels)
        {
            built.AddRange([level.Keys.IsUnlocked, level.Keys.Animals, level.Keys.Stages, level.Keys.CashEarned]);
            built.AddRange(level.Purchases.Entries.Select(p => p.KeyIn(level.Keys)));
        }

        // Assert.Subset takes the larger set first: each stored key must be among those built. The
        // reverse is not asked, because built also holds the cash buffs and the first level's
        // unlock, which this save does not store.
        Assert.Subset(built.Concat(breeds).ToHashSet(StringComparer.Ordinal), stored.ToHashSet(StringComparer.Ordinal));
    }

    [Fact]
    public void ASaveWrittenBeforeLevelIdsLoadsTheSameStateAndWritesNoKeyOfANewName()
    {
        // Works on a copy, since the session writes to the folder and the old save must stay as it
        // is.
        File.Copy(s_OldSave, Path.Combine(m_Folder, "save.dat"));
        var met = new[] { "Chick", "Duckling", "Bunny", "Piglet", "Lamb", "Goat", "Hedgehog", "Penguin" };
        // It was written before the latest-seen moment was kept.
        var keys = s_FourLevelKeys.Concat(met.Select(b => b + "_Unlocked")).Where(k => k != "LatestSeenUtc").ToHashSet(StringComparer.Ordinal);

        string state;
        KeyRecordingStore recorded;
        // The block closes the store before the folder is deleted in Dispose.
        using (var file = FilePreferenceStore.Open(m_Folder))
        {
            // Checked on the file before a session touches it, so the names allowed further down
            // are known to come from the old save.
            Assert.All(keys, k => Assert.True(file.HasKey(k), k));
            recorded = new KeyRecordingStore(file);

            // Seconds after the save was written: no time away is credited.
            var session = new PlaySession(recorded, GameContent.Load(), new ManualUtcClock(new DateTime(2026, 12, 1, 14, 0, 10, DateTimeKind.Utc)), throwHookExceptions: true);
            // Taken before a call to Step or Quit, so the text shows what loading produced and not
            // what later play added.
            state = SaveState.Describe(session);
            session.Quit();
        }

        // The text also covers places that the old save knows nothing of, so adding a level
        // changes it. Oasis and Jungle are expected open with nothing bought, Seaside and Savanna
        // locked.
        Assert.Equal(
            """
            current 2, Cash 2689291518595.37 + 0
            Farm: unlocked True, levels 97/19/11/46, animals 1,2,1,0,1, stages 5
            Meadow: unlocked True, levels 10/19/11/0, animals 10,0,0,0,0, stages 5
            Forest: unlocked True, levels 10/19/11/0, animals 10,0,0,0,0, stages 5
            Arctic: unlocked True, levels 10/19/11/0, animals 10,0,0,0,0, stages 4
            Oasis: unlocked True, levels 0/0/0/0, animals 0,0,0,0,0, stages 0
            Jungle: unlocked True, levels 0/0/0/0, animals 0,0,0,0,0, stages 0
            Seaside: unlocked False, levels 0/0/0/0, animals 0,0,0,0,0, stages 0
            Savanna: unlocked False, levels 0/0/0/0, animals 0,0,0,0,0, stages 0
            stats 372.0500194039199s 22236718885.2431$ 18233 meals 46 merges 435479312813.076 away 7200s
            earned in Farm 678185.259910584
            earned in Meadow 28682420.526123
            earned in Forest 541642884.864807
            earned in Arctic 21665715394.5923
            earned in Oasis 0
            earned in Jungle 0
            earned in Seaside 0
            earned in Savanna 0
            met Chick,Duckling,Bunny,Piglet,Lamb,Goat,Hedgehog,Penguin
            """,
            state);
        // An empty set is a subset of any set, so without this the next check would pass even if
        // nothing had been recorded.
        Assert.NotEmpty(recorded.Written);
        // The old levels' keys keep their names; the places added since write keys of their own.
        Assert.Subset(keys.Append("LatestSeenUtc").Concat(s_LaterLevelKeys).ToHashSet(StringComparer.Ordinal), recorded.Written.ToHashSet(StringComparer.Ordinal));
    }

    /// <summary>Every level opened, every upgrade to its top, every stage built, every bowl full, merges made.</summary>
    private static void buyEverything(PlaySession session)
    {
        var buttons = new PurchaseButtons(session.World);
        // One grant large enough that prices do not hold up the buying.
        session.Cash.AddBaseValue(1e40);
        // A minute of play at 60 frames a second, with a buying round every 30 frames, 120 in all.
        // The frames between rounds give merges time to run and free the bowls for more purchases.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            session.Step();
            if (frame % 30 != 0)
            {
                continue;
            }

            for (var l = 0; l < session.Levels.Levels.Count; l++)
            {
                // A level that cannot be moved to yet is passed over and tried again in the next
                // round, after more has been bought elsewhere.
                if (buttons.MoveTo(l))
                {
                    foreach (var purchase in buttons.Purchases.Entries)
                    {
                        // The body is empty because Click does the buying. It is repeated until it
                        // returns false, when this purchase has nothing more to give for now.
                        while (buttons.Click(purchase))
                        {
                        }
                    }
                }
            }
        }

        // Confirms that the buying really finished. Otherwise an upgrade that was not reached
        // would appear in the caller as a missing key and look like a change of names.
        foreach (var level in session.Levels.Levels)
        {
            Assert.True(level.LevelUnlocked);
            Assert.True(level.Environment!.MaxLevelReached);
            Assert.True(LevelPurchases.Income.IsAtTop(level) && LevelPurchases.Speed.IsAtTop(level));
            Assert.True(level.MergeUpgradeLevel > 0);
        }
    }
}
