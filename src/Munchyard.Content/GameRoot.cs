using Munchyard.Content.Config;
using Munchyard.Content.Hud;
using Munchyard.Content.Models;
using Munchyard.Content.Seasons;
using Munchyard.Content.Texts;
using Munchyard.Content.World;
using Munchyard.Engine.Clock;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Away;
using Munchyard.Game.Camera;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
using Munchyard.Game.Registry;
using Munchyard.Game.Seasons;
using Munchyard.Game.Stats;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Content;

/// <summary>
/// Where the game is put together: the scene's parts are made in the order of <see cref="Phases"/>,
/// and each component is handed what it uses as it is made. Everything is built under inactive roots
/// and woken by the last phases, in their order; the game itself starts at the first frame
/// (<see cref="Managers"/>: the resources, then the levels, then the time away).
/// <para>
/// A phase names the phases whose parts it uses. Running one before a phase it names, or using a part
/// of a phase it does not name, throws: a new part or a moved step cannot depend on an order that is
/// only written down in a comment.
/// </para>
/// </summary>
public sealed class GameRoot
{
    public const string Roots = "roots";
    public const string Breeds = "breeds";
    public const string CameraRig = "camera rig";
    public const string Interface = "interface";
    public const string Configuration = "configuration";
    public const string ManagerParts = "managers";
    public const string Levels = "levels";
    public const string Wiring = "wiring";
    public const string WakeManagers = "wake the managers and levels";
    public const string Resources = "resources";
    public const string WakeCamera = "wake the camera";
    public const string WakeInterface = "wake the interface";

    private readonly Scene m_Scene;
    private readonly GameDefinition m_Definition;
    private readonly IUtcClock? m_Clock;
    private readonly PlayerOptions m_Options;
    private readonly PurchaseTable m_Purchases;
    private readonly HashSet<string> m_Done = new(StringComparer.Ordinal);
    private StartPhase? m_Running;

    private RootObjects? m_Roots;
    private BreedParts? m_Breeds;
    private CameraController? m_Camera;
    private HudBuilder.Hud? m_Hud;
    private Configs? m_Configs;
    private ManagerSet? m_Managers;
    private List<Level>? m_Levels;

    private GameRoot(Scene scene, GameDefinition definition, IUtcClock? clock, PlayerOptions options, PurchaseTable purchases)
    {
        m_Scene = scene;
        m_Definition = definition;
        m_Clock = clock;
        m_Options = options;
        m_Purchases = purchases;
    }

    /// <summary>The start-up, in the order it runs.</summary>
    public static IReadOnlyList<StartPhase> Phases { get; } =
    [
        // The roots in the scene's order, all but the sun inactive until their phase wakes them.
        new(Roots, [], static r => r.makeRoots()),
        new(Breeds, [], static r => r.makeBreeds()),
        new(CameraRig, [Roots], static r => r.makeCamera()),
        new(Interface, [Roots, Breeds], static r => r.makeInterface()),
        new(Configuration, [Breeds, Interface], static r => r.makeConfiguration()),
        new(ManagerParts, [Roots, CameraRig, Interface, Configuration], static r => r.makeManagers()),
        new(Levels, [ManagerParts, Breeds, Interface], static r => r.makeLevels()),
        // The editor's validation hooks: the parts find their children and each other by name and type.
        new(Wiring, [ManagerParts, Levels, CameraRig, Interface], static r => r.wire()),
        // Environments restore their stages from the save as they wake.
        new(WakeManagers, [Roots, Wiring], static r => r.rootsOf().Managers.SetActive(true)),
        // The resources are made once the managers are awake, from the counter the interface made.
        new(Resources, [WakeManagers, Configuration], static r => ((IAuthoringHooks)r.configs().ResourceConfig).OnValidate()),
        new(WakeCamera, [Roots, WakeManagers], static r => r.rootsOf().Rig.SetActive(true)),
        // The purchase buttons take the Cash property as they are enabled.
        new(WakeInterface, [Roots, Resources], static r => r.rootsOf().Interface.SetActive(true)),
    ];

    /// <summary>
    /// Builds the game into <paramref name="scene"/>, whose <see cref="Scene.Preferences"/> is the save,
    /// running <paramref name="phases"/> (the game's own <see cref="Phases"/> when none are given), with the player's
    /// <paramref name="options"/> (the defaults when none are given). The scene sells what
    /// <paramref name="purchases"/> lists, the game's own purchases when none is given.
    /// </summary>
    /// <exception cref="InvalidOperationException">A phase runs before one it needs, or uses a part it did not name.</exception>
    public static GameScene Build(Scene scene, GameDefinition definition, IUtcClock? clock = null, IEnumerable<StartPhase>? phases = null, PlayerOptions? options = null, PurchaseTable? purchases = null)
    {
        scene.MakeCurrent();
        var root = new GameRoot(scene, definition, clock, options ?? new PlayerOptions(), purchases ?? PurchaseTable.Standard);
        ShownNumbers.Of(scene).Start(root.m_Options.Notation);
        Motion.Of(scene).Reduced = root.m_Options.ReduceMotion;
        foreach (var phase in phases ?? Phases)
        {
            root.run(phase);
        }

        root.m_Running = null;
        return new GameScene(scene, root.managers().Managers, root.hud().Menu, root.camera(), root.levels(), root.m_Purchases);
    }

    private void run(StartPhase phase)
    {
        foreach (var need in phase.Needs)
        {
            if (!m_Done.Contains(need))
            {
                throw new InvalidOperationException($"start-up: '{phase.Name}' runs before '{need}', which it needs");
            }
        }

        m_Running = phase;
        phase.Run(this);
        m_Done.Add(phase.Name);
    }

    /// <summary>A part made by <paramref name="phase"/>, for the phase that runs, which must have named it.</summary>
    private T part<T>(T? value, string phase)
        where T : class
    {
        if (m_Running is { } running && running.Name != phase && !running.Needs.Contains(phase))
        {
            throw new InvalidOperationException($"start-up: '{running.Name}' uses what '{phase}' builds without naming it as a need");
        }

        return value ?? throw new InvalidOperationException($"start-up: '{m_Running?.Name}' uses what '{phase}' builds, and it has not run");
    }

    private RootObjects rootsOf() => part(m_Roots, Roots);

    private BreedParts breeds() => part(m_Breeds, Breeds);

    private CameraController camera() => part(m_Camera, CameraRig);

    private HudBuilder.Hud hud() => part(m_Hud, Interface);

    private Configs configs() => part(m_Configs, Configuration);

    private ManagerSet managers() => part(m_Managers, ManagerParts);

    private List<Level> levels() => part(m_Levels, Levels);

    private void makeRoots()
    {
        // Before anything shows a word: a scene given its languages already (a test, a switch) keeps them.
        var texts = GameTexts.Of(m_Scene);
        if (ReferenceEquals(texts.Languages, Languages.None))
        {
            var languages = Catalogues.Shipped;
            texts.Set(languages, languages.Find(m_Options.Language) ?? languages.English);
        }

        var managers = m_Scene.CreateObject("Managers", null, active: false);
        var rig = m_Scene.CreateObject("CameraRig", null, active: false);
        LevelBuilder.Sun(m_Scene, null);
        var ui = m_Scene.CreateObject("Interface", null, active: false);
        m_Roots = new RootObjects(managers, rig, ui);
    }

    private void makeBreeds() => m_Breeds = BreedParts.Make(m_Scene, m_Definition);

    // The input the camera listens to is the managers' first part; it is made here, with the camera.
    private void makeCamera()
    {
        var input = m_Scene.CreateObject("InputManager", rootsOf().Managers.Transform).AddComponent(new InputManager { Config = m_Definition.Input });
        m_Camera = GameContent.CameraRig(rootsOf().Rig, m_Definition.Levels.Select(l => GroundModels.Theme(l.Ground)).ToArray(), m_Definition.Camera, input);
    }

    private void makeInterface()
    {
        var bred = breeds();
        var firstBreeds = bred.LevelConfigs[0].AvailableAnimals;
        var icons = new HudIcons(
            firstBreeds[0].Icon,
            firstBreeds.Length > 1 ? firstBreeds[1].Icon : firstBreeds[0].Icon,
            bred.Coin,
            bred.Icons.Clock(),
            bred.Icons.Tree(),
            bred.Icons.Paw());
        var ui = rootsOf().Interface;
        m_Hud = HudBuilder.Build(m_Scene, ui.Transform, icons, bred.LevelConfigs.Sum(c => c.AvailableAnimals.Length), m_Definition.Seasons, m_Purchases);
        var goalIcons = achievementIcons(bred);
        m_Hud.Toast.Table = m_Definition.Achievements;
        m_Hud.Toast.Icons = goalIcons;
        m_Hud.Toast.Cards = m_Hud.Manager.Cards;
        m_Hud.Achievements.Icons = goalIcons;
        m_Hud.Achievements.IconBreeds = m_Definition.Achievements.Achievements.Select(a => bred.LevelConfigs.SelectMany(c => c.AvailableAnimals).FirstOrDefault(b => b.AssetName == a.Icon)).ToArray();
        ui.AddComponent<EventSystem>();
    }

    /// <summary>Each achievement's icon: one of the interface's, or the breed it names (made once each).</summary>
    private Sprite?[] achievementIcons(BreedParts bred)
    {
        var made = new Dictionary<string, Sprite?>(StringComparer.Ordinal) { ["coin"] = bred.Coin };
        Sprite? icon(string name)
        {
            if (made.TryGetValue(name, out var sprite))
            {
                return sprite;
            }

            return made[name] = name switch
            {
                "clock" => bred.Icons.Clock(),
                "tree" => bred.Icons.Tree(),
                "paw" => bred.Icons.Paw(),
                _ => bred.LevelConfigs.SelectMany(c => c.AvailableAnimals).FirstOrDefault(a => a.AssetName == name)?.Icon,
            };
        }

        return m_Definition.Achievements.Achievements.Select(a => icon(a.Icon)).ToArray();
    }

    private void makeConfiguration()
    {
        var bred = breeds();
        m_Configs = new Configs
        {
            AssetName = "Configs",
            InputConfig = m_Definition.Input,
            CameraConfig = m_Definition.Camera,
            ResourceConfig = GameContent.Resources(m_Definition, bred.Coin, hud().CounterTemplate),
            LevelConfigs = bred.LevelConfigs,
        };

        // What lasts from season to season is read before the levels set their animals' meals.
        var season = SeasonState.Of(m_Scene);
        season.Multiplier = IncomeMultiplier.Of(m_Scene);
        season.Load(m_Scene.Preferences, m_Definition.Seasons);
    }

    private void makeManagers()
    {
        var root = rootsOf().Managers;
        SceneObject child(string name) => m_Scene.CreateObject(name, root.Transform);
        var managers = root.AddComponent<Managers>();
        child("GameManager").AddComponent<GameManager>();
        var resources = child("ResourceManager").AddComponent(new ResourceManager { Config = configs().ResourceConfig, Hud = hud().Menu });
        configs().ResourceConfig.Changed += resources.SyncResources;
        child("ConfigManager").AddComponent(new ConfigManager { Configs = configs() });
        var levelManager = child("LevelManager").AddComponent(new LevelManager { _cameraController = camera(), _resourceManager = resources });
        child("PoolManager").AddComponent<PoolManager>();
        // Listening before the away credit at start, so it is counted.
        var statistics = child("PlayStatistics").AddComponent<PlayStatistics>();
        var achievements = child("Achievements").AddComponent(new Achievements { Table = m_Definition.Achievements, Statistics = statistics, Resources = resources });
        child("AwayEarnings").AddComponent(new AwayEarnings { Clock = m_Clock, Config = m_Definition.Away, Options = m_Options, Window = hud().WelcomeBack, Levels = levelManager, Resources = resources });
        m_Managers = new ManagerSet(managers, levelManager, resources, statistics, achievements);
    }

    private void makeLevels()
    {
        var set = managers();
        var parent = set.LevelManager.Transform;
        var bred = breeds();
        var levels = new List<Level>();
        var grounds = m_Definition.Levels.Select(l => l.Ground).ToArray();
        for (var i = 0; i < m_Definition.Levels.Count; i++)
        {
            checkPrices(i, bred.LevelConfigs[i]);
            levels.Add(LevelBuilder.Build(parent, m_Definition.Levels[i], bred.LevelConfigs[i], i, grounds, bred.MergeEffect, m_Purchases, set.LevelManager, hud().Menu, set.Resources));
        }

        m_Levels = levels;
    }

    /// <summary>Each purchase priced by name finds its curve in the level, and the curve stays in range up to its top.</summary>
    private void checkPrices(int index, LevelConfig config)
    {
        foreach (var purchase in m_Purchases.Entries)
        {
            if (!purchase.IsPricedByLevels)
            {
                continue;
            }

            var field = $"Levels[{index}].Prices";
            if (!config.Prices.ContainsKey(purchase.CurveName))
            {
                throw new ConfigException(ConfigFiles.LevelsFile, field, $"has no '{purchase.CurveName}', the price of the {purchase.Title} purchase");
            }

            var top = purchase.Top(config);
            if (config.GetPurchaseCost(purchase.CurveName, top) is var price && (!double.IsFinite(price) || price > ConfigFiles.MaxAmount))
            {
                throw new ConfigException(ConfigFiles.LevelsFile, $"{field}.{purchase.CurveName}.GrowthRate", $"grows the price past {ConfigFiles.MaxAmount} by step {top}; lower it or InitialCost");
            }
        }
    }

    private void wire()
    {
        var set = managers();
        ((IAuthoringHooks)set.Managers).OnValidate();
        ((IAuthoringHooks)set.LevelManager).OnValidate();
        ((IAuthoringHooks)camera()).OnValidate();
        var built = levels();
        HudBuilder.Wire(hud(), built);
        hud().Menu.Levels = set.LevelManager;
        hud().Menu.Resources = set.Resources;
        hud().Settings.Statistics = () => set.Statistics.Describe(built, GameTexts.Of(m_Scene).Current);
        set.Achievements.Levels = built;
        var hints = hud().Hints;
        // The hints come with the goals: the basic game has neither.
        hints.SceneObject.SetActive(m_Definition.Achievements.Achievements.Count > 0);
        hints.Resources = set.Resources;
        hints.Options = m_Options;
        hints.Levels = built;
        hints.LevelManager = set.LevelManager;
        hints.Menu = hud().Menu;
        hints.Cards = hud().Manager.Cards;
        hints.TitleOf = UnlockProgressBar.TitleOf;
        hud().Achievements.Source = set.Achievements;
        var last = built[^1];
        hud().Season.EarnedInAll = () => set.Statistics.CashEarned;
        hud().Season.AwayInAll = () => set.Statistics.AwayCollected;
        hud().Season.Available = () => last.LevelUnlocked;
        hud().Season.IncomeNow = () => IncomeRateLabel.Rate(built);
        hud().Season.Preview = new SeasonPreview(m_Scene.Preferences, m_Definition, () => set.Statistics.CashEarned, () => set.Statistics.AwayCollected);
        // The helpers press the HUD's own buttons, so they buy through the press's path.
        m_Scene.CreateObject("SeasonHelper", set.Managers.Transform).AddComponent(new SeasonHelper
        {
            AnimalButton = hud().Menu.ButtonFor(LevelPurchases.Animal),
            MergeButton = hud().Menu.ButtonFor(LevelPurchases.Merge),
            Interface = hud().Manager,
        });
    }

    private sealed record RootObjects(SceneObject Managers, SceneObject Rig, SceneObject Interface);

    private sealed record ManagerSet(Managers Managers, LevelManager LevelManager, ResourceManager Resources, PlayStatistics Statistics, Achievements Achievements);

    /// <summary>The breeds' data and pictures and each level's economy holding them, made once for the scene.</summary>
    private sealed record BreedParts(IconFactory Icons, Template<ParticleEffect> MergeEffect, LevelConfig[] LevelConfigs, Sprite Coin)
    {
        public static BreedParts Make(Scene scene, GameDefinition definition)
        {
            var icons = new IconFactory(scene);
            var levelConfigs = new LevelConfig[definition.Levels.Count];
            var breedData = new Dictionary<string, AnimalData>(StringComparer.Ordinal);
            for (var i = 0; i < definition.Levels.Count; i++)
            {
                // The definition may build several scenes side by side: each gets its own copy, holding its own breeds.
                var level = definition.Levels[i];
                levelConfigs[i] = level.Economy.WithAnimals(level.Breeds.Select(id => breedData.TryGetValue(id, out var d) ? d : breedData[id] = GameContent.AnimalData(definition.Breed(id), icons)).ToArray());
            }

            return new BreedParts(icons, GameContent.MergeEffect(), levelConfigs, icons.Coin());
        }
    }
}
