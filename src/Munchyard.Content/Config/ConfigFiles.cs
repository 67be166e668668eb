/*
 * Turns a directory of JSON files into one checked GameDefinition. Load calls one private loader
 * per file, plus SeasonConfigFile for the seasons, and reads breeds before levels because levels
 * name breeds by id. Achievements are a second step: LoadGoals takes a finished definition, checks
 * its table against that definition's breeds and levels, and returns a copy that carries it. A
 * loader opens its file, reads fields against the bounds declared here, then compares fields with
 * each other, and throws at the first fault. The loaders keep no state between calls; what one
 * needs from another is passed as an argument.
 */
using System.Globalization;
using System.Text.Json;
using Munchyard.Game.Away;
using Munchyard.Game.Config;
using Munchyard.Game.Goals;
using Munchyard.Game.Properties;

namespace Munchyard.Content.Config;

/// <summary>
/// Loads and checks the configuration files. Any fault is one <see cref="ConfigException"/> naming the
/// file and the field; nothing is half-loaded.
/// </summary>
public static class ConfigFiles
{
    public const string InputFile = "input.json";
    public const string CameraFile = "camera.json";
    public const string ResourcesFile = "resources.json";
    public const string BreedsFile = "breeds.json";
    public const string LevelsFile = "levels.json";
    public const string AwayFile = "away.json";
    public const string AchievementsFile = "achievements.json";

    // The bounds of every value: far beyond what the game is tuned for, well short of what would exhaust memory,
    // stall a frame or overflow a price.
    public const int MaxLevels = 16;
    /// <summary>
    /// A level's slot count is also the step at which loadLevel tests its animal price, so a higher
    /// bound here lets a file ask for a longer price curve, still held to MaxAmount.
    /// </summary>
    public const int MaxSlots = 200;
    public const int MaxStages = 16;
    public const int MaxLevelBreeds = 16;
    public const int MaxBreeds = 256;
    public const int MaxAchievements = 1000;
    public const double MaxAchievementShare = 0.1;
    public const int MaxResources = 16;
    /// <summary>
    /// Bounds both the income and the speed upgrade levels. Each level's own maximum, not this
    /// number, is the step at which checkTop tests its curves.
    /// </summary>
    public const int MaxUpgradeLevel = 1000;
    /// <summary>
    /// Serves ids, names and the entries of string lists alike. These must agree: a breed id
    /// accepted in the breed file has to fit in a level's Breeds list as well.
    /// </summary>
    public const int MaxNameLength = 32;
    /// <summary>
    /// Also limits the names of purchases in priceCurves and the perk titles in SeasonConfigFile,
    /// so changing it moves those limits too.
    /// </summary>
    public const int MaxTitleLength = 24;
    public const int MaxBreedNameLength = 24;
    public const int MaxFlavourLength = 80;
    /// <summary>
    /// A double reaches about 1.8e308, so even the product of two amounts at this bound, 1e200, is
    /// still finite. Resources use it on both sides of zero, and checkTop applies it to computed
    /// prices as well as those read from a file.
    /// </summary>
    public const double MaxAmount = 1e100;
    public const float MaxGrowthRate = 10f;
    public const float MaxInterval = 600f;
    public const float MaxBowlRadius = 50f;
    public const float MaxFactor = 100f;
    public const float MaxCameraDistance = 1000f;

    /// <summary>Where the game's own files are installed.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Assets", "Config");

    /// <summary>
    /// The result has the empty achievement table until LoadGoals is called on it. The order of the
    /// calls also decides which fault is reported when several files are wrong: with a bad camera
    /// file and a bad level file, the camera's is thrown and the levels are not read.
    /// </summary>
    public static GameDefinition Load(string directory, KnownNames known)
    {
        var input = loadInput(directory);
        var camera = loadCamera(directory);
        var resources = loadResources(directory, known.Icons);
        var breeds = loadBreeds(directory, known.Models);
        var levels = loadLevels(directory, breeds, known);
        var away = loadAway(directory);
        var seasons = SeasonConfigFile.Load(directory);
        return new GameDefinition { Input = input, Camera = camera, Resources = resources, Breeds = breeds, Levels = levels, Away = away, Seasons = seasons };
    }

    /// <summary>
    /// The upper limit is the same AwayConfig.MaxCapHours that bounds the values of an AwayCap perk
    /// in SeasonConfigFile, so the base cap and the perk share one ceiling.
    /// </summary>
    private static AwayConfig loadAway(string directory)
    {
        using var f = JsonFile.Open(directory, AwayFile);
        return new AwayConfig { CapHours = f.Double(f.Root, "CapHours", "", 0d, AwayConfig.MaxCapHours) };
    }

    /// <summary>The definition with the achievement table of <paramref name="directory"/> beside it.</summary>
    public static GameDefinition LoadGoals(string directory, GameDefinition definition, IReadOnlySet<string> icons) =>
        definition.WithAchievements(loadAchievements(directory, definition.Breeds, definition.Levels, icons));

    /// <summary>The achievements: each counts a known statistic, of a known breed or level where it needs one, and shows a known icon or a breed.</summary>
    private static AchievementTable loadAchievements(string directory, IReadOnlyList<BreedDefinition> breeds, IReadOnlyList<LevelDefinition> levels, IReadOnlySet<string> icons)
    {
        using var f = JsonFile.Open(directory, AchievementsFile);
        var share = f.Double(f.Root, "Share", "", 0d, MaxAchievementShare);
        var list = f.Array(f.Root, "Achievements", "", MaxAchievements);
        // Breed ids join the icon names, so an achievement may show a breed instead of an icon,
        // and the message for an unknown icon lists both kinds. The comparison is ordinal: case
        // has to match.
        var knownIcons = icons.Concat(breeds.Select(b => b.Id)).ToHashSet(StringComparer.Ordinal);
        var result = new List<Achievement>();
        foreach (var e in list.EnumerateArray())
        {
            // The count of finished entries serves as the index, because each pass either adds one
            // achievement or throws. The third entry is read with two in the list and becomes
            // Achievements[2].
            var p = $"Achievements[{result.Count}]";
            var id = f.String(e, "Id", p, MaxNameLength);
            if (id.Contains(','))
            {
                // The save keeps the earned ones as a list joined by commas.
                throw f.Fail(JsonFile.Join(p, "Id"), "must not hold a comma");
            }

            if (result.Exists(x => x.Id == id))
            {
                throw f.Fail(JsonFile.Join(p, "Id"), $"'{id}' is defined twice");
            }

            var statisticName = f.String(e, "Statistic", p);
            // Enum.TryParse also accepts numerals, so "2" could pass as a statistic. IsDefined
            // refuses numbers outside the enum and the digit test refuses those inside it. The
            // digit test has to come after the parse, which fails on an empty name before its
            // first character is looked at.
            if (!Enum.TryParse<AchievementStatistic>(statisticName, ignoreCase: false, out var statistic) || !Enum.IsDefined(statistic) || char.IsDigit(statisticName[0]))
            {
                throw unknown(f, JsonFile.Join(p, "Statistic"), $"no statistic named '{statisticName}'", Enum.GetNames<AchievementStatistic>());
            }

            var subject = f.OptionalString(e, "Subject", p) ?? "";
            // A statistic either counts one breed, counts one level or is a total. The first two
            // need a subject from the matching list; a total must have none, so a leftover subject
            // is refused instead of being ignored. An absent Subject is read as empty text, which
            // suits a total and fails the other two.
            if (Achievement.HasSubject(statistic))
            {
                // Levels are matched by save id, not by name. The two differ when the level file
                // gives an Id.
                IEnumerable<string> subjects = Achievement.SubjectIsBreed(statistic) ? breeds.Select(b => b.Id) : levels.Select(l => l.Id);
                if (!subjects.Contains(subject))
                {
                    throw unknown(f, JsonFile.Join(p, "Subject"), $"{statisticName} counts of {(Achievement.SubjectIsBreed(statistic) ? "a breed id" : "a level's save id")}, and '{subject}' is none", subjects);
                }
            }
            else if (subject.Length > 0)
            {
                throw f.Fail(JsonFile.Join(p, "Subject"), $"{statisticName} is a total and takes no subject");
            }

            // An absent Secret means false. The flag also decides whether Hint is read: a secret
            // achievement has its hint taken from the file, and any other gets an empty one even
            // if the file holds a hint.
            var secret = e.TryGetProperty("Secret", out _) && f.Bool(e, "Secret", p);
            result.Add(new Achievement
            {
                Id = id,
                Name = f.String(e, "Name", p),
                Description = f.String(e, "Description", p),
                Icon = knownName(f, e, "Icon", p, "no icon named", knownIcons),
                Statistic = statistic,
                Subject = subject,
                Threshold = positive(f, e, "Threshold", p),
                Secret = secret,
                Hint = secret ? f.String(e, "Hint", p) : "",
            });
        }

        return new AchievementTable { Achievements = result, Share = share };
    }

    /// <summary>
    /// The range handed to f.Double starts at 0, so zero itself is turned away here: a Threshold of
    /// 0.5 passes and 0 fails. The overload below does the same for floats with a maximum of their
    /// own.
    /// </summary>
    private static double positive(JsonFile f, JsonElement e, string field, string path)
    {
        var value = f.Double(e, field, path, 0d, MaxAmount);
        return value > 0d ? value : throw f.Fail(JsonFile.Join(path, field), "must be above 0");
    }

    private static InputConfig loadInput(string directory)
    {
        using var f = JsonFile.Open(directory, InputFile);
        var r = f.Root;
        return new InputConfig
        {
            AssetName = InputFile,
            PinchSensitivity = f.Float(r, "PinchSensitivity", "", 0f, MaxFactor),
            DragSensitivity = f.Float(r, "DragSensitivity", "", 0f, MaxFactor),
            MouseScrollSensitivity = f.Float(r, "MouseScrollSensitivity", "", 0f, MaxFactor),
        };
    }

    /// <summary>
    /// Each value is read within its own range first, then the pairs are compared. MinDistance 20
    /// with MaxDistance 10 passes the ranges and fails the comparison. Equal values are allowed and
    /// leave a single distance or angle.
    /// </summary>
    private static CameraConfig loadCamera(string directory)
    {
        using var f = JsonFile.Open(directory, CameraFile);
        var r = f.Root;
        var config = new CameraConfig
        {
            AssetName = CameraFile,
            MinDistance = f.Float(r, "MinDistance", "", 0f, MaxCameraDistance),
            MaxDistance = f.Float(r, "MaxDistance", "", 0f, MaxCameraDistance),
            MinAngle = f.Float(r, "MinAngle", "", 0f, 90f),
            MaxAngle = f.Float(r, "MaxAngle", "", 0f, 90f),
            LevelChangeMoveSpeed = f.Float(r, "LevelChangeMoveSpeed", "", 0f, MaxFactor),
            RotationLerp = f.Float(r, "RotationLerp", "", 0f, MaxFactor),
            LookAtLerp = f.Float(r, "LookAtLerp", "", 0f, MaxFactor),
        };
        if (config.MaxDistance < config.MinDistance)
        {
            throw f.Fail("MaxDistance", "must not be below MinDistance");
        }

        if (config.MaxAngle < config.MinAngle)
        {
            throw f.Fail("MaxAngle", "must not be below MinAngle");
        }

        return config;
    }

    private static List<ResourceDefinition> loadResources(string directory, IReadOnlySet<string> knownIcons)
    {
        using var f = JsonFile.Open(directory, ResourcesFile);
        var list = f.Array(f.Root, "Resources", "", MaxResources);
        var result = new List<ResourceDefinition>();
        var i = 0;
        foreach (var e in list.EnumerateArray())
        {
            var p = $"Resources[{i++}]";
            var name = f.String(e, "Name", p, MaxNameLength);
            if (result.Exists(x => x.Name == name))
            {
                throw f.Fail(JsonFile.Join(p, "Name"), $"'{name}' is defined twice");
            }

            // Both limits are read whatever their flags say; the flags only decide which of the
            // comparisons below apply.
            var resource = new ResourceDefinition(
                name,
                knownName(f, e, "Icon", p, "no icon named", knownIcons),
                f.Double(e, "InitialValue", p, -MaxAmount, MaxAmount),
                f.Bool(e, "HasMinLimit", p),
                f.Double(e, "MinValue", p, -MaxAmount, MaxAmount),
                f.Bool(e, "HasMaxLimit", p),
                f.Double(e, "MaxValue", p, -MaxAmount, MaxAmount));

            // Limits out of order would clamp every stored amount to the wrong one, and write it over the save.
            if (resource.HasMinLimit && resource.HasMaxLimit && resource.MaxValue < resource.MinValue)
            {
                throw f.Fail(JsonFile.Join(p, "MaxValue"), $"must not be below MinValue ({number(resource.MaxValue)} is below {number(resource.MinValue)})");
            }

            // Comes after the check of the limits against each other: with MinValue 10 and
            // MaxValue 5 no InitialValue could pass, and the message would name the wrong field.
            // Each side counts only with its flag. With a minimum of 0 switched on and a maximum
            // of 100 switched off, an InitialValue of 500 passes and -5 fails.
            if ((resource.HasMinLimit && resource.InitialValue < resource.MinValue) || (resource.HasMaxLimit && resource.InitialValue > resource.MaxValue))
            {
                throw f.Fail(JsonFile.Join(p, "InitialValue"), $"must lie within the limits ({number(resource.InitialValue)} does not)");
            }

            result.Add(resource);
        }

        // Looks at the finished list, so an empty Resources array is caught here too and needs no
        // count of its own.
        if (!result.Exists(x => x.Name == ResourceManager.CashName))
        {
            throw f.Fail("Resources", "the game needs a resource named 'Cash'");
        }

        return result;
    }

    private static List<BreedDefinition> loadBreeds(string directory, IReadOnlySet<string> knownModels)
    {
        using var f = JsonFile.Open(directory, BreedsFile);
        var list = f.Array(f.Root, "Breeds", "", MaxBreeds);
        var result = new List<BreedDefinition>();
        var i = 0;
        foreach (var e in list.EnumerateArray())
        {
            var p = $"Breeds[{i++}]";
            var id = f.String(e, "Id", p, MaxNameLength);
            var name = f.String(e, "BreedName", p, MaxBreedNameLength);
            // Levels and achievements refer to a breed by id, and GameDefinition.Breed returns the
            // first match, so a second breed with the same id could not be reached.
            if (result.Exists(x => x.Id == id))
            {
                throw f.Fail(JsonFile.Join(p, "Id"), $"'{id}' is defined twice");
            }

            if (result.Exists(x => x.BreedName == name))
            {
                // The seen-breed record is kept by name.
                throw f.Fail(JsonFile.Join(p, "BreedName"), $"'{name}' is used by two breeds");
            }

            var model = knownName(f, e, "Model", p, "no animal template named", knownModels);
            var flavour = f.String(e, "Flavour", p, MaxFlavourLength);
            result.Add(new BreedDefinition(id, name, f.Double(e, "BaseIncome", p, 0d, MaxAmount), model, flavour));
        }

        if (result.Count == 0)
        {
            throw f.Fail("Breeds", "lists no breeds");
        }

        return result;
    }

    private static List<LevelDefinition> loadLevels(string directory, List<BreedDefinition> breeds, KnownNames known)
    {
        using var f = JsonFile.Open(directory, LevelsFile);
        var list = f.Array(f.Root, "Levels", "", MaxLevels);
        var result = new List<LevelDefinition>();
        // The highest unlock cost so far and the path of the level that set it, carried through
        // the loop for checkUnlock. Starting at 0 lets the first positive cost through.
        var lastCost = 0d;
        var lastCostPath = "";
        foreach (var e in list.EnumerateArray())
        {
            // The lambda runs inside loadLevel, before Add puts the level in the list, so the
            // count is still 0 for the first level and only for it. Moving the check after Add
            // would lose the rule that the first level is open from the start.
            result.Add(loadLevel(f, e, $"Levels[{result.Count}]", result, breeds, known, (p, economy) => checkUnlock(f, p, economy, result.Count == 0, ref lastCost, ref lastCostPath)));
        }

        if (result.Count == 0)
        {
            throw f.Fail("Levels", "lists no levels");
        }

        return result;
    }

    /// <summary>One level at <paramref name="p"/>, checked on its own, against the levels before it, and by <paramref name="inOrder"/> for its place in the list.</summary>
    private static LevelDefinition loadLevel(JsonFile f, JsonElement e, string p, List<LevelDefinition> before, List<BreedDefinition> breeds, KnownNames known, Action<string, LevelConfig> inOrder)
    {
        var name = f.String(e, "Name", p, MaxNameLength);
        if (before.Exists(x => x.Name == name))
        {
            throw f.Fail(JsonFile.Join(p, "Name"), $"'{name}' is used by two levels");
        }

        // Save keys start with the id; a level without one keeps the keys its name gave it.
        var hasId = e.TryGetProperty("Id", out _);
        // The id falls back to the name, so a clash can cross the two fields. If the first level
        // is named Farm without an id and the second is named Barn with the id Farm, the names
        // differ but the save ids do not, and the second is refused. The message points at
        // whichever field supplied the id.
        var id = hasId ? f.String(e, "Id", p, MaxNameLength) : name;
        if (before.Exists(x => x.Id == id))
        {
            throw f.Fail(JsonFile.Join(p, hasId ? "Id" : "Name"), $"'{id}' is the save id of two levels");
        }

        var breedIds = levelBreeds(f, e, p, breeds);
        var stages = stringList(f, e, "Environment", p, MaxStages);
        // Entries are checked by index so that the message can name the one at fault. stringList
        // sets no minimum, so a level without stages gets through; levelBreeds adds a minimum for
        // breeds.
        for (var s = 0; s < stages.Count; s++)
        {
            if (!known.Stages.Contains(stages[s]))
            {
                throw unknown(f, $"{p}.Environment[{s}]", $"no environment stage named '{stages[s]}'", known.Stages);
            }
        }

        var ground = knownName(f, e, "Ground", p, "no ground theme named", known.Grounds);
        var economy = levelEconomy(f, e, p, name);
        var slots = f.Int(e, "Slots", p, 1, MaxSlots);
        // The economy is complete by now, so its own methods give the values to test. Each curve
        // is tested at its last step. For animals that step is the slot count and for the
        // environment the number of stages: a level with 30 slots is tested at
        // GetAddAnimalUpgradeCost(30).
        checkTop(f, p, "InitialIncome", "IncomeGrowthRate", "the income", economy.GetIncome(economy.MaxIncomeUpgradeLevel), economy.MaxIncomeUpgradeLevel);
        checkTop(f, p, "IncomeUpgradeInitialCost", "IncomeUpgradeCostGrowthRate", "the income upgrade's price", economy.GetIncomeUpgradeCost(economy.MaxIncomeUpgradeLevel), economy.MaxIncomeUpgradeLevel);
        checkTop(f, p, "EatSpeedUpgradeInitialCost", "EatSpeedUpgradeCostGrowthRate", "the speed upgrade's price", economy.GetSpeedUpgradeCost(economy.MaxSpeedUpgradeLevel), economy.MaxSpeedUpgradeLevel);
        checkTop(f, p, "AddAnimalUpgradeInitialCost", "AddAnimalUpgradeCostGrowthRate", "the price of an animal", economy.GetAddAnimalUpgradeCost(slots), slots);
        checkTop(f, p, "EnvironmentUpgradeInitialCost", "EnvironmentUpgradeCostGrowthrate", "the price of a stage", economy.GetEnvironmentUpgradeCost(stages.Count), stages.Count);
        inOrder(p, economy);
        return new LevelDefinition
        {
            Name = name,
            Id = id,
            Title = f.String(e, "Title", p, MaxTitleLength),
            Slots = slots,
            BowlRadius = positive(f, e, "BowlRadius", p, MaxBowlRadius),
            Ground = ground,
            Environment = stages,
            Breeds = breedIds,
            Economy = economy,
        };
    }

    /// <summary>The first level is open from the start; every later one opens by itself at a higher cost than those before it, or is open too.</summary>
    private static void checkUnlock(JsonFile f, string p, LevelConfig economy, bool first, ref double lastCost, ref string lastCostPath)
    {
        if (first && !economy.IsUnlockedByDefault)
        {
            throw f.Fail(JsonFile.Join(p, "IsUnlockedByDefault"), "the first level must be unlocked from the start");
        }

        // Equal costs are refused along with falling ones: after a level at 100, the next cost
        // must be above 100. A level with cost 0 that is open by default leaves lastCost alone, so
        // costs of 0, 100, 0 and 200 are accepted and the 200 is compared with the 100.
        if (economy.LevelUnlockCost > 0d)
        {
            // A cost below an earlier one would be skipped for good once the later level unlocks.
            if (economy.LevelUnlockCost <= lastCost)
            {
                throw f.Fail(JsonFile.Join(p, "LevelUnlockCost"), $"must rise along the level list ({economy.LevelUnlockCost} is not above {lastCost} of {lastCostPath})");
            }

            lastCost = economy.LevelUnlockCost;
            lastCostPath = p;
        }
        else if (!economy.IsUnlockedByDefault)
        {
            throw f.Fail(JsonFile.Join(p, "LevelUnlockCost"), "a level without an unlock cost must be unlocked by default, or it can never be reached");
        }
    }

    /// <summary>A level's breeds, each one of <paramref name="breeds"/>; at least one.</summary>
    private static List<string> levelBreeds(JsonFile f, JsonElement e, string p, List<BreedDefinition> breeds)
    {
        var ids = stringList(f, e, "Breeds", p, MaxLevelBreeds);
        if (ids.Count == 0)
        {
            throw f.Fail(JsonFile.Join(p, "Breeds"), "lists no breeds");
        }

        for (var b = 0; b < ids.Count; b++)
        {
            if (!breeds.Exists(x => x.Id == ids[b]))
            {
                throw unknown(f, $"{p}.Breeds[{b}]", $"no breed with the id '{ids[b]}' in {BreedsFile}", breeds.Select(x => x.Id));
            }
        }

        return ids;
    }

    /// <summary>A level's prices and curves, with the eating interval falling from its start to its end.</summary>
    /// <summary>
    /// The optional curves of purchases priced by name: <c>"Prices": { "Treat": { "InitialCost": 50, "GrowthRate": 1.2 } }</c>,
    /// read with the same ranges as the level's own prices.
    /// </summary>
    private static Dictionary<string, PriceCurve> priceCurves(JsonFile f, JsonElement e, string p)
    {
        var curves = new Dictionary<string, PriceCurve>(StringComparer.Ordinal);
        // Prices may be left out, which gives an empty dictionary instead of null or a fault.
        if (!e.TryGetProperty("Prices", out _))
        {
            return curves;
        }

        var prices = f.Object(e, "Prices", p);
        var at = JsonFile.Join(p, "Prices");
        foreach (var curve in prices.EnumerateObject())
        {
            var cp = JsonFile.Join(at, curve.Name);
            // TryAdd does two jobs: it fails on a name already seen, and otherwise holds the place
            // with a default curve that is overwritten below once the numbers are read. A name of
            // the wrong length is stopped before it is added. The same length test then picks
            // which of the two messages is thrown.
            if (curve.Name.Length is 0 or > MaxTitleLength || !curves.TryAdd(curve.Name, default))
            {
                throw f.Fail(cp, curve.Name.Length is 0 or > MaxTitleLength ? $"a purchase's name has 1 to {MaxTitleLength} characters" : "is given twice");
            }

            // Looks the curve up again by name instead of using curve.Value, so that it goes
            // through the reader's object check with the path for its messages.
            var value = f.Object(prices, curve.Name, at);
            curves[curve.Name] = new PriceCurve(f.Double(value, "InitialCost", cp, 0d, MaxAmount), f.Float(value, "GrowthRate", cp, 0f, MaxGrowthRate));
        }

        return curves;
    }

    private static LevelConfig levelEconomy(JsonFile f, JsonElement e, string p, string name)
    {
        // The strings are the field names the file must use, including
        // EnvironmentUpgradeCostGrowthrate with its small r, so renaming one changes the file
        // format. The breed list is not set here; it is filled when the scene is built.
        var economy = new LevelConfig
        {
            AssetName = name,
            LevelUnlockCost = f.Double(e, "LevelUnlockCost", p, 0d, MaxAmount),
            IsUnlockedByDefault = f.Bool(e, "IsUnlockedByDefault", p),
            AddAnimalUpgradeInitialCost = f.Double(e, "AddAnimalUpgradeInitialCost", p, 0d, MaxAmount),
            AddAnimalUpgradeCostGrowthRate = f.Float(e, "AddAnimalUpgradeCostGrowthRate", p, 0f, MaxGrowthRate),
            MaxEatingAnimationSpeedMultiplier = f.Float(e, "MaxEatingAnimationSpeedMultiplier", p, 0f, MaxFactor),
            InitialEatingInterval = positive(f, e, "InitialEatingInterval", p, MaxInterval),
            MinEatingInterval = positive(f, e, "MinEatingInterval", p, MaxInterval),
            MaxSpeedUpgradeLevel = f.Int(e, "MaxSpeedUpgradeLevel", p, 1, MaxUpgradeLevel),
            EatSpeedUpgradeInitialCost = f.Double(e, "EatSpeedUpgradeInitialCost", p, 0d, MaxAmount),
            EatSpeedUpgradeCostGrowthRate = f.Float(e, "EatSpeedUpgradeCostGrowthRate", p, 0f, MaxGrowthRate),
            MaxIncomeUpgradeLevel = f.Int(e, "MaxIncomeUpgradeLevel", p, 1, MaxUpgradeLevel),
            InitialIncome = f.Double(e, "InitialIncome", p, 0d, MaxAmount),
            IncomeGrowthRate = f.Float(e, "IncomeGrowthRate", p, 0f, MaxGrowthRate),
            IncomeUpgradeInitialCost = f.Double(e, "IncomeUpgradeInitialCost", p, 0d, MaxAmount),
            IncomeUpgradeCostGrowthRate = f.Float(e, "IncomeUpgradeCostGrowthRate", p, 0f, MaxGrowthRate),
            MergeUpgradeInitialCost = f.Double(e, "MergeUpgradeInitialCost", p, 0d, MaxAmount),
            MergeUpgradeCostGrowthRate = f.Float(e, "MergeUpgradeCostGrowthRate", p, 0f, MaxGrowthRate),
            EnvironmentUpgradeInitialCost = f.Double(e, "EnvironmentUpgradeInitialCost", p, 0d, MaxAmount),
            EnvironmentUpgradeCostGrowthrate = f.Float(e, "EnvironmentUpgradeCostGrowthrate", p, 0f, MaxGrowthRate),
            Prices = priceCurves(f, e, p),
        };

        // Both intervals have already passed their own range, so only their order is left: a start
        // of 4 with a minimum of 5 is refused. Equal values are allowed and give an interval that
        // does not fall.
        if (economy.MinEatingInterval > economy.InitialEatingInterval)
        {
            throw f.Fail(JsonFile.Join(p, "MinEatingInterval"), $"must not be above InitialEatingInterval ({number(economy.MinEatingInterval)} is above {number(economy.InitialEatingInterval)})");
        }

        return economy;
    }

    /// <summary>A text field that must be one of the known names.</summary>
    private static string knownName(JsonFile f, JsonElement e, string field, string path, string problem, IReadOnlySet<string> known)
    {
        // The problem argument is the start of a sentence that the name completes: "no icon named"
        // with the name Star becomes "no icon named 'Star'", followed by the known names.
        var name = f.String(e, field, path);
        return known.Contains(name) ? name : throw unknown(f, JsonFile.Join(path, field), $"{problem} '{name}'", known);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw themselves, also
    /// within a conditional expression. Sorting keeps the message the same whatever order the set
    /// yields its names in.
    /// </summary>
    private static ConfigException unknown(JsonFile f, string field, string problem, IEnumerable<string> known) =>
        f.Fail(field, $"{problem} (known: {string.Join(", ", known.Order(StringComparer.Ordinal))})");

    /// <summary>
    /// Reads with the whole float range on purpose, so that a value out of bounds reaches the test
    /// below and gets one message with both limits. A BowlRadius of 0 is reported as "must be above
    /// 0 and at most 50 (is 0)".
    /// </summary>
    private static float positive(JsonFile f, JsonElement e, string field, string path, float max)
    {
        var value = f.Float(e, field, path, float.MinValue, float.MaxValue);
        if (value <= 0f || value > max)
        {
            throw f.Fail(JsonFile.Join(path, field), $"must be above 0 and at most {number(max)} (is {number(value)})");
        }

        return value;
    }

    /// <summary>A price or an income at the top of its curve must stay a number the game can show and add up.</summary>
    private static void checkTop(JsonFile f, string path, string initialField, string rateField, string what, double top, int level)
    {
        // IsFinite is needed beside the size test because a comparison with NaN is false and would
        // let it pass. A top of 1e120 is finite and fails on size. The fault is put on the growth
        // rate, and the message names the initial value as the other way to bring it down.
        if (!double.IsFinite(top) || Math.Abs(top) > MaxAmount)
        {
            throw f.Fail(JsonFile.Join(path, rateField), $"grows {what} past {number(MaxAmount)} by level {level}; lower it or {initialField}");
        }
    }

    /// <summary>
    /// Keeps the order of the file, which matters for a level's breeds, as they are listed in merge
    /// order. Each entry is read with its index in the path.
    /// </summary>
    private static List<string> stringList(JsonFile f, JsonElement e, string field, string path, int maxCount)
    {
        var array = f.Array(e, field, path, maxCount);
        var result = new List<string>();
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            result.Add(f.Text(item, $"{path}.{field}[{i}]", MaxNameLength));
            i++;
        }

        return result;
    }

    /// <summary>
    /// The invariant culture writes a point as the decimal mark on any machine, as the JSON file
    /// does.
    /// </summary>
    private static string number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
