/*
 * Checks that the configuration files load, that a damaged one is refused with a single precise
 * message, and that prices and saves follow what the files say. Each test works on its own copy of
 * the default files: the constructor copies them to a temporary directory, apply edits one of them
 * as JSON, and GameContent then loads, or builds a game, from that directory. Dispose removes the
 * copy. xUnit creates a new instance for each theory row, so edits never leak from one row to
 * another.
 */
using System.Text.Json.Nodes;
using Munchyard.Content;
using Munchyard.Content.Config;
using Munchyard.Content.Play;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;

namespace Munchyard.Game.Tests.Config;

public sealed class ConfigFilesTests : IDisposable
{
    /// <summary>
    /// The Guid keeps instances that run at the same time in separate directories.
    /// </summary>
    private readonly string m_Directory = Path.Combine(Path.GetTempPath(), "munchyard-config-" + Guid.NewGuid().ToString("N"));

    public ConfigFilesTests()
    {
        Directory.CreateDirectory(m_Directory);
        // Copies only the files directly in the default directory; GetFiles does not descend into
        // subdirectories.
        foreach (var file in Directory.GetFiles(ConfigFiles.DefaultDirectory))
        {
            File.Copy(file, Path.Combine(m_Directory, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(m_Directory, recursive: true);

    [Fact]
    public void TheShippedFilesLoad()
    {
        var definition = GameContent.Load(m_Directory);
        // Lower bounds rather than exact counts, so adding levels, breeds or stages does not break
        // the test.
        Assert.True(definition.Levels.Count >= 4);
        Assert.All(definition.Levels, l => Assert.True(l.Breeds.Count >= 5));
        Assert.All(definition.Levels, l => Assert.True(l.Environment.Count >= 4));
    }

    /// <summary>
    /// Each row holds a file, a change in the notation apply reads, and the start of the expected
    /// message. Indices and names refer to the default files, so reordering those can break rows
    /// here. Some rows need two edits because each value is legal alone: 1000 levels and a growth
    /// rate of 9 both lie in range, but together the income passes 1E+100. Giving level 0 the id
    /// Meadow is reported at Levels[1].Name, as a level without an id is saved under its name and
    /// the later of the two is blamed.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "input.json", "delete", "input.json: (file): missing" },
        { "levels.json", "garbage", "levels.json: line" },
        { "input.json", "DragSensitivity=\"fast\"", "input.json: DragSensitivity: expected a number" },
        { "input.json", "DragSensitivity=-1", "input.json: DragSensitivity: must be from 0 to 100 (is -1)" },
        { "camera.json", "remove:MinAngle", "camera.json: MinAngle: missing" },
        { "camera.json", "MaxAngle=120", "camera.json: MaxAngle: must be from 0 to 90 (is 120)" },
        { "levels.json", "Levels[0].InitialEatingInterval=-2", "levels.json: Levels[0].InitialEatingInterval: must be above 0" },
        { "levels.json", "Levels[1].IncomeGrowthRate=-1.5", "levels.json: Levels[1].IncomeGrowthRate: must be from 0 to 10 (is -1.5)" },
        { "levels.json", "Levels[2].LevelUnlockCost=100", "levels.json: Levels[2].LevelUnlockCost: must rise along the level list" },
        { "levels.json", "Levels[0].Slots=0", "levels.json: Levels[0].Slots: must be from 1 to 200 (is 0)" },
        { "levels.json", "Levels[2].Name=\"Meadow\"", "levels.json: Levels[2].Name: 'Meadow' is used by two levels" },
        { "levels.json", "Levels[2].Id=\"Meadow\"", "levels.json: Levels[2].Id: 'Meadow' is the save id of two levels" },
        { "levels.json", "Levels[0].Id=\"Meadow\"", "levels.json: Levels[1].Name: 'Meadow' is the save id of two levels" },
        { "levels.json", "Levels[0].Id=\"\"", "levels.json: Levels[0].Id: expected a non-empty text" },
        { "levels.json", "Levels[0].Breeds=[]", "levels.json: Levels[0].Breeds: lists no breeds" },
        { "levels.json", "Levels[1].Breeds=[\"dragon\"]", "levels.json: Levels[1].Breeds[0]: no breed with the id 'dragon' in breeds.json (known: arcticfox, bear, bunny, camel, chick," },
        { "levels.json", "Levels[0].Ground=\"farms\"", "levels.json: Levels[0].Ground: no ground theme named 'farms' (known: arctic, farm, forest, jungle, meadow, oasis, savanna, seaside)" },
        { "levels.json", "Levels[3].Environment=[\"swamp\"]", "levels.json: Levels[3].Environment[0]: no environment stage named 'swamp' (known: " },
        { "resources.json", "Resources[0].Icon=\"gem\"", "resources.json: Resources[0].Icon: no icon named 'gem' (known: coin)" },
        { "breeds.json", "Breeds[0].Model=\"unicorn\"", "breeds.json: Breeds[0].Model: no animal template named 'unicorn'" },
        { "breeds.json", "Breeds=[]", "breeds.json: Breeds: lists no breeds" },
        { "breeds.json", "remove:Breeds[20].Flavour", "breeds.json: Breeds[20].Flavour: missing" },
        { "breeds.json", "Breeds[39].Flavour=\"" + new string('z', 81) + "\"", "breeds.json: Breeds[39].Flavour: must be from 1 to 80 characters long (is 81)" },
        { "resources.json", "Resources[0].Name=\"Gold\"", "resources.json: Resources: the game needs a resource named 'Cash'" },
        { "away.json", "CapHours=-1", "away.json: CapHours: must be from 0 to 720 (is -1)" },
        { "away.json", "CapHours=\"NaN\"", "away.json: CapHours: expected a number" },
        { "away.json", "CapHours=720.5", "away.json: CapHours: must be from 0 to 720 (is 720.5)" },
        { "away.json", "remove:CapHours", "away.json: CapHours: missing" },

        // Bounds: what would exhaust memory, stall every frame, overflow a price or clamp the save to a wrong limit.
        { "levels.json", "Levels[0].Slots=2147483647", "levels.json: Levels[0].Slots: must be from 1 to 200 (is 2147483647)" },
        { "levels.json", "Levels[0].Slots=1e30", "levels.json: Levels[0].Slots: expected a whole number" },
        { "levels.json", "Levels[2].Title=\"" + new string('x', 1000) + "\"", "levels.json: Levels[2].Title: must be from 1 to 24 characters long (is 1000)" },
        { "levels.json", "Levels[0].Title=\"Sunny\\u001b[2JFarm\"", "levels.json: Levels[0].Title: must not hold control characters" },
        { "levels.json", "Levels[0].Breeds=[" + string.Join(",", Enumerable.Repeat("\"chick\"", 17)) + "]", "levels.json: Levels[0].Breeds: lists 17 entries; at most 16 are allowed" },
        { "levels.json", "Levels[1].MaxIncomeUpgradeLevel=100000", "levels.json: Levels[1].MaxIncomeUpgradeLevel: must be from 1 to 1000 (is 100000)" },
        { "levels.json", "Levels[0].MaxIncomeUpgradeLevel=1000; Levels[0].IncomeGrowthRate=9", "levels.json: Levels[0].IncomeGrowthRate: grows the income past 1E+100 by level 1000" },
        { "levels.json", "Levels[0].MinEatingInterval=5", "levels.json: Levels[0].MinEatingInterval: must not be above InitialEatingInterval (5 is above 2)" },
        { "levels.json", "Levels[3].BowlRadius=1e9", "levels.json: Levels[3].BowlRadius: must be above 0 and at most 50 (is 1000000000)" },
        { "camera.json", "MaxDistance=1e9", "camera.json: MaxDistance: must be from 0 to 1000 (is 1000000000)" },
        { "breeds.json", "Breeds[3].BreedName=\"" + new string('P', 25) + "\"", "breeds.json: Breeds[3].BreedName: must be from 1 to 24 characters long (is 25)" },
        { "resources.json", "Resources[0].HasMaxLimit=true; Resources[0].MaxValue=-10", "resources.json: Resources[0].MaxValue: must not be below MinValue (-10 is below 0)" },
        { "resources.json", "Resources[0].InitialValue=-5", "resources.json: Resources[0].InitialValue: must lie within the limits (-5 does not)" },
        { "resources.json", "Resources[0].InitialValue=1e300", "resources.json: Resources[0].InitialValue: must be from -1E+100 to 1E+100 (is 1E+300)" },

        // The price curves of purchases priced by name.
        { "levels.json", "Levels[0].Prices=[]", "levels.json: Levels[0].Prices: expected an object" },
        { "levels.json", "Levels[0].Prices={\"Treat\":{\"InitialCost\":-1,\"GrowthRate\":1}}", "levels.json: Levels[0].Prices.Treat.InitialCost: must be from 0 to 1E+100 (is -1)" },
        { "levels.json", "Levels[2].Prices={\"Treat\":{\"InitialCost\":5}}", "levels.json: Levels[2].Prices.Treat.GrowthRate: missing" },
        { "levels.json", "Levels[0].Prices={\"Treat\":{\"InitialCost\":5,\"GrowthRate\":11}}", "levels.json: Levels[0].Prices.Treat.GrowthRate: must be from 0 to 10 (is 11)" },
        { "levels.json", "Levels[0].Prices={\"\":{\"InitialCost\":5,\"GrowthRate\":1}}", "levels.json: Levels[0].Prices.: a purchase's name has 1 to 24 characters" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileGivesOneMessageNamingFileAndField(string file, string change, string expected)
    {
        apply(file, change);
        var e = Assert.Throws<ConfigException>(() => GameContent.Load(m_Directory));
        // Only the start is compared, because messages may go on with a list of known names or the
        // parser's position.
        Assert.StartsWith(expected, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// Rows hold a change to the achievements file and the start of the message. They lean on the
    /// default table: its first row must have the id meals-1 and count Meals for the duplicate and
    /// subject rows to hold. The text "3" is refused like any unknown word, so a number cannot
    /// stand in for a statistic's name. Making an achievement secret without a hint is an error
    /// about the missing hint.
    /// </summary>
    public static TheoryData<string, string> BrokenAchievements => new()
    {
        { "Achievements[0].Statistic=\"Naps\"", "achievements.json: Achievements[0].Statistic: no statistic named 'Naps' (known: AwayCollected, BreedMet, BreedsMet, CashEarned, CashHeld," },
        { "Achievements[0].Statistic=\"3\"", "achievements.json: Achievements[0].Statistic: no statistic named '3'" },
        { "Achievements[0].Icon=\"trophy\"", "achievements.json: Achievements[0].Icon: no icon named 'trophy' (known: " },
        { "Achievements[0].Subject=\"Farm\"", "achievements.json: Achievements[0].Subject: Meals is a total and takes no subject" },
        { "Achievements[1].Id=\"meals-1\"", "achievements.json: Achievements[1].Id: 'meals-1' is defined twice" },
        { "Achievements[0].Id=\"a,b\"", "achievements.json: Achievements[0].Id: must not hold a comma" },
        { "Achievements[0].Threshold=0", "achievements.json: Achievements[0].Threshold: must be above 0" },
        { "Share=0.5", "achievements.json: Share: must be from 0 to 0.1 (is 0.5)" },
        { "Achievements[0].Secret=true", "achievements.json: Achievements[0].Hint: missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenAchievements))]
    public void AnAchievementTableNamingWhatTheGameDoesNotKnowIsAConfigurationError(string change, string expected)
    {
        apply(ConfigFiles.AchievementsFile, change);
        // Loaded outside Assert.Throws on purpose: the basic definition must still load with a
        // broken achievement table, and the error has to come from LoadGoals.
        var basic = GameContent.Load(m_Directory);
        var e = Assert.Throws<ConfigException>(() => GameContent.LoadGoals(basic, m_Directory));
        Assert.StartsWith(expected, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void AnAchievementOfABreedOrLevelNamesOneThatExists()
    {
        var basic = GameContent.Load(m_Directory);
        // The row is looked up before the edit, because goalRow loads the same table and would
        // itself throw on the unknown breed.
        var meet = goalRow(basic, "meet-");
        apply(ConfigFiles.AchievementsFile, $"Achievements[{meet}].Subject=\"dragon\"");
        var e = Assert.Throws<ConfigException>(() => GameContent.LoadGoals(basic, m_Directory));
        Assert.StartsWith($"achievements.json: Achievements[{meet}].Subject: BreedMet counts of a breed id, and 'dragon' is none (known: arcticfox,", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Finds the first achievement whose id starts with the given text, so a test need not depend
    /// on the table's order. If none matches it throws with that text, which shows a changed
    /// default table rather than a failed check.
    /// </summary>
    private int goalRow(GameDefinition basic, string idStart)
    {
        var table = GameContent.LoadGoals(basic, m_Directory).Achievements.Achievements;
        for (var i = 0; i < table.Count; i++)
        {
            if (table[i].Id.StartsWith(idStart, StringComparison.Ordinal))
            {
                return i;
            }
        }

        throw new InvalidOperationException(idStart);
    }

    /// <summary>
    /// Adds a purchase that has no price function and checks that its cost comes from the Prices
    /// entry of each level. Level i gets an initial cost of 10 × (i + 1) and a growth rate of 2, so
    /// level 0 asks 10 at first, and level 2 asks 30 × 2 = 60 after one upgrade.
    /// </summary>
    [Fact]
    public void APurchaseWithoutAPriceOfItsOwnIsPricedByTheCurveEachLevelGivesIt()
    {
        var treat = new LevelPurchase
        {
            KeySuffix = "_TreatUpgradeLevel",
            Top = static _ => 3,
            StopsAtTop = true,
            ButtonName = "TreatButton",
            Title = "Treat",
            Look = new PurchaseLook(PurchaseIcon.Coin, Engine.Rendering.Rgba.Hex("#E05A8A")),
            KeySlot = 6,
            Gain = static _ => null,
        };
        var table = PurchaseTable.Standard.With(treat);
        // Rereads the files and starts from an empty store on each call, so it sees the latest
        // edit and no upgrades from an earlier build.
        GameScene build() => GameContent.Build(new Engine.Scene.Scene { Preferences = new MemoryPreferenceStore() }, GameContent.Load(m_Directory), purchases: table);
        string curve(int level, string initial, string rate) => $"Levels[{level}].Prices={{\"Treat\":{{\"InitialCost\":{initial},\"GrowthRate\":{rate}}}}}";

        var count = GameContent.Load(m_Directory).Levels.Count;
        // Each level needs the curve, as building fails on the first that lacks it; the edits are
        // joined with the separator apply splits on.
        apply("levels.json", string.Join("; ", Enumerable.Range(0, count).Select(i => curve(i, (10 * (i + 1)).ToString(System.Globalization.CultureInfo.InvariantCulture), "2"))));
        var game = build();
        Assert.Equal(10d, treat.PriceFor(game.Levels[0]));
        Assert.Equal(60d, treat.Price(game.Levels[2].Config, 1));
        // One frame is run before the button's text is read.
        game.Scene.Step(1f / 60f);
        Assert.Equal("10$", game.Menu.ButtonFor(treat)!.CostText);

        // A level that does not give the curve, or one that grows past what a price may be, is named when the scene is built.
        apply("levels.json", "remove:Levels[1].Prices");
        Assert.Equal("levels.json: Levels[1].Prices: has no 'Treat', the price of the Treat purchase", Assert.Throws<ConfigException>(build).Message);
        // Edits add up, so this puts back the Prices object removed above. Both numbers are within
        // their own ranges, but 1e99 × 10 × 10 = 1e101 exceeds 1E+100 at the second upgrade, and
        // the purchase allows three.
        apply("levels.json", curve(1, "1e99", "10"));
        Assert.StartsWith("levels.json: Levels[1].Prices.Treat.GrowthRate: grows the price past", Assert.Throws<ConfigException>(build).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A level's save keys come from its id, not its name or title. The store is filled under Farm,
    /// the level is renamed but keeps Farm as its id, and the new session must find the old
    /// progress. A purchase then has to be written under the old keys too.
    /// </summary>
    [Fact]
    public void ALevelRenamedWithItsOldNameAsItsIdKeepsItsSave()
    {
        var farm = SaveSchema.Level("Farm");
        var store = new MemoryPreferenceStore();
        // The save is seeded before the session is created, since its levels are expected to hold
        // this progress as soon as the constructor returns.
        store.SetInt(farm.UpgradeLevel(LevelPurchases.Income.KeySuffix), 3);
        store.SetString(farm.Animals, "21000");
        store.SetInt(farm.Stages, 2);

        apply("levels.json", "Levels[0].Id=\"Farm\"; Levels[0].Name=\"Barnyard\"; Levels[0].Title=\"Old Barn\"");
        var session = new PlaySession(store, GameContent.Load(m_Directory), throwHookExceptions: true);
        var level = session.Levels.Levels[0];
        Assert.Equal("Barnyard", level.SceneObject.Name);
        Assert.Equal(3, level.IncomeUpgradeLevel);
        Assert.Equal(3, level.FoodBowl!.CalculateOccupiedSlots());
        Assert.Equal(2, level.Environment!.Level);

        // Gives enough cash for the Speed purchase. No Speed level was seeded, so buying once must
        // leave exactly 1 under the Farm key.
        session.Cash.AddBaseValue(1000);
        Assert.True(LevelPurchases.Speed.Buy(level));
        session.Quit();
        Assert.Equal(1, store.GetInt(farm.UpgradeLevel(LevelPurchases.Speed.KeySuffix)));
        // Catches progress written a second time under the new name, which the check above would
        // miss.
        Assert.DoesNotContain(store.Values.Keys, k => k.Contains("Barnyard", StringComparison.Ordinal));
    }

    /// <summary>
    /// Damages or edits one copied file. The change is either the word delete, the word garbage, or
    /// a list of edits separated by "; ", each written as path=JSON or remove:path. Edits run in
    /// order on one parsed tree, which is written back once at the end. A value must therefore not
    /// contain "; ", or it would be cut in two.
    /// </summary>
    private void apply(string file, string change)
    {
        var path = Path.Combine(m_Directory, file);
        if (change == "delete")
        {
            File.Delete(path);
            return;
        }

        if (change == "garbage")
        {
            // Cut off in mid-object, so parsing itself fails rather than a check on some field.
            File.WriteAllText(path, "{ \"Levels\": [ { oops ");
            return;
        }

        // One or more changes, "; " between them.
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        foreach (var one in change.Split("; "))
        {
            var remove = one.StartsWith("remove:", StringComparison.Ordinal);
            var assignment = remove ? one["remove:".Length..] : one;
            // The first equals sign ends the path, so a value may contain more of them. A removal
            // has none; the -1 found then is not used.
            var equals = assignment.IndexOf('=', StringComparison.Ordinal);
            var target = remove ? assignment : assignment[..equals];
            var (parent, key) = locate(root, target);
            if (remove)
            {
                // Remove does nothing when the key is absent, so a mistyped path leaves the file
                // valid and the test fails for want of an exception.
                parent.AsObject().Remove(key);
            }
            else
            {
                // The right side is parsed as JSON, so text needs its own quotes: Name="Gold", not
                // Name=Gold. Setting a key that is absent adds it, which is how a level gains an
                // Id or Prices.
                parent[key] = JsonNode.Parse(assignment[(equals + 1)..]);
            }
        }

        File.WriteAllText(path, root.ToJsonString());
    }

    /// <summary>
    /// Walks all but the last part of a dotted path and returns the node reached together with the
    /// last key, so the caller can set or remove it there. For Levels[0].Prices it steps into
    /// Levels[0] and returns that object with Prices; for CapHours the loop does not run and the
    /// root is returned.
    /// </summary>
    private static (JsonNode Parent, string Key) locate(JsonNode root, string path)
    {
        var parts = path.Split('.');
        var node = root;
        for (var i = 0; i < parts.Length - 1; i++)
        {
            node = step(node, parts[i]);
        }

        var last = parts[^1];
        var bracket = last.IndexOf('[', StringComparison.Ordinal);
        // A path may not end in an index, as the caller works by key. To change a list, replace it
        // whole, as in Levels[3].Environment=["swamp"].
        if (bracket >= 0)
        {
            node = step(node, last);
            throw new InvalidOperationException("the last part must be a key");
        }

        return (node, last);
    }

    /// <summary>
    /// Follows one part of a path, either a plain key or a key with one index. Levels[2] has its
    /// bracket at 6, so the key is Levels and the text between the brackets gives 2. A part with
    /// two indices fails in int.Parse, and a missing plain key yields null, which only fails at the
    /// next use.
    /// </summary>
    private static JsonNode step(JsonNode node, string part)
    {
        var bracket = part.IndexOf('[', StringComparison.Ordinal);
        if (bracket < 0)
        {
            return node[part]!;
        }

        var index = int.Parse(part[(bracket + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);
        return node[part[..bracket]]![index]!;
    }
}
