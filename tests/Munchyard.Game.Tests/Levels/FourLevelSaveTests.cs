/*
 * Opens a stored save file through the real file store, copies its values into an in-memory store
 * and starts the game on that. The expected values come from a separate reading of the file's
 * JSON, so a loading error cannot hide by appearing on both sides. The test then checks the four
 * old levels, the four new ones and the log, and finally plays, restarts and compares the store
 * with the old save again. The file store works on a copy in a temporary folder, which Dispose
 * deletes.
 */
using System.Text;
using System.Text.Json;
using Munchyard.Engine.Storage;

namespace Munchyard.Game.Tests.Levels;

/// <summary>
/// A save the four-level game wrote (four levels unlocked, animals, upgrades and stages in each, the
/// breeds met, statistics) opened by the game with eight levels.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed class FourLevelSaveTests : IDisposable
{
    /// <summary>
    /// Read from the test output folder, so the save must be copied there by the build.
    /// </summary>
    private static readonly string s_Fixture = Path.Combine(AppContext.BaseDirectory, "Levels", "FourLevelSave", "save.dat");

    /// <summary>
    /// xUnit creates a new instance for each test, so the GUID gives each run its own folder and
    /// leftovers from another run cannot mix in.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-four-levels-" + Guid.NewGuid().ToString("N"));

    public FourLevelSaveTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void ASaveOfTheFourLevelGameLoadsIntoEightLevelsWithNothingLost()
    {
        var saved = entries(File.ReadAllBytes(s_Fixture));
        File.Copy(s_Fixture, Path.Combine(m_Folder, "save.dat"));
        var store = new MemoryPreferenceStore();
        // The using block closes the file store before the folder is listed below and before
        // Dispose deletes it.
        using (var file = FilePreferenceStore.Open(m_Folder))
        {
            foreach (var (key, (kind, _)) in saved)
            {
                Assert.True(file.HasKey(key), $"{key} did not load");
                // The kind is the name of the JSON section the key stood in. It selects the typed
                // getter and setter, so the value reaches the memory store with the type the game
                // will ask for.
                switch (kind)
                {
                    case "int":
                        store.SetInt(key, file.GetInt(key));
                        break;
                    case "float":
                        store.SetFloat(key, file.GetFloat(key));
                        break;
                    default:
                        store.SetString(key, file.GetString(key));
                        break;
                }
            }
        }

        // Opening the save may add the lock file and nothing else; any further file in the folder
        // fails the test.
        Assert.Equal(["save.dat", "save.lock"], Directory.GetFiles(m_Folder).Select(Path.GetFileName).Order());
        var game = new Play.Game(store);
        var levels = game.Levels.Levels;
        Assert.Equal(8, levels.Count);
        Assert.Equal(2, game.Levels.CurrentLevelIndex);
        Assert.Equal(double.Parse(saved["Cash_BaseValue"].Text, System.Globalization.CultureInfo.InvariantCulture), game.Cash.BaseValue, 6);
        foreach (var level in levels.Take(4))
        {
            var name = level.Name;
            Assert.True(level.LevelUnlocked, $"{name} is locked again");
            var record = saved[name + "_AnimalSaveInfo"].Text;
            // The record has one digit per breed, its position being the breed index: "201" means
            // two of breed 0, none of breed 1 and one of breed 2, as '2' - '0' is 2. A count above
            // 9 would not fit this reading.
            for (var breed = 0; breed < record.Length; breed++)
            {
                Assert.Equal(record[breed] - '0', level.FoodBowl!.GetAnimalCountByIndex(breed));
            }

            // The key is spelt as the save file has it. Correcting the spelling would find no
            // entry, and number would then expect 0.
            Assert.Equal(number(saved, name + "_IncoemUpgradeLevel"), level.IncomeUpgradeLevel);
            Assert.Equal(number(saved, name + "_SpeedUpgradeLevel"), level.SpeedUpgradeLevel);
            Assert.Equal(number(saved, name + "_AddAnimalUpgradeLevel"), level.AddAnimalUpgradeLevel);
            Assert.Equal(number(saved, name + "_MergeUpgradeLevel"), level.MergeUpgradeLevel);
            Assert.Equal(number(saved, name + "_ENVIRONMENT_SAVE"), level.Environment!.Level);
        }

        // The new places wait, locked and empty, for their Cash.
        Assert.All(levels.Skip(4), l =>
        {
            Assert.False(l.LevelUnlocked);
            Assert.Equal(0, l.FoodBowl!.CalculateOccupiedSlots());
            Assert.Equal(0, l.Environment!.Level);
        });
        Assert.DoesNotContain(game.Logs.Lines, l => l.Level >= Munchyard.Engine.Logging.LogLevel.Warning);

        // Played on and saved, every key of the old save is still there, and what play does not move is as it was.
        game.Run(5f);
        // The new game is not needed, only the store: restarting ends the session, and the loop
        // below looks at what the store holds afterwards.
        game.Restart();
        foreach (var (key, (_, text)) in saved)
        {
            Assert.True(store.HasKey(key), $"{key} was lost");
            // Cash, statistics and the last-seen time move during play, so for them only the key's
            // presence is checked.
            if (!key.StartsWith("Cash_", StringComparison.Ordinal) && !key.StartsWith("Stats_", StringComparison.Ordinal) && key != "LastSeenUtc")
            {
                Assert.Equal(text, textOf(store.Values[key]));
            }
        }
    }

    /// <summary>
    /// A key missing from the save counts as 0, so an upgrade that was never stored is expected at
    /// level 0.
    /// </summary>
    private static int number(Dictionary<string, (string Kind, string Text)> saved, string key) =>
        saved.TryGetValue(key, out var entry) ? int.Parse(entry.Text, System.Globalization.CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// Gives stored values the same culture-free text as the JSON, so the two can be compared as
    /// strings. "R" writes a float so that it reads back to the same value.
    /// </summary>
    private static string textOf(object value) => value switch
    {
        int i => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
        float f => f.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>Every value of a save file by key, with its kind, read from the text after the file's header lines.</summary>
    private static Dictionary<string, (string Kind, string Text)> entries(byte[] file)
    {
        var text = Encoding.UTF8.GetString(file);
        // Skips the header by starting at the first brace, which holds as long as the header lines
        // contain none themselves.
        using var document = JsonDocument.Parse(text[text.IndexOf('{', StringComparison.Ordinal)..]);
        var result = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        foreach (var section in document.RootElement.EnumerateObject())
        {
            foreach (var entry in section.Value.EnumerateObject())
            {
                // Strings are unescaped, while numbers keep the exact text of the file, so no
                // precision is lost before comparing. If two sections held the same key, the later
                // one would win.
                result[entry.Name] = (section.Name, entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText());
            }
        }

        return result;
    }
}
