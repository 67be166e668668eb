using System.Collections.Frozen;
using System.Numerics;
using Munchyard.Content.Config;
using Munchyard.Content.Hud;
using Munchyard.Content.Models;
using Munchyard.Content.World;
using Munchyard.Engine.Clock;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Away;
using Munchyard.Game.Bowl;
using Munchyard.Game.Camera;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Content;

/// <summary>
/// Builds the game's one scene from the checked configuration: the managers, every level side by side
/// along x, the camera rig, the sun and the HUD. It stands in for an authoring editor: it wires the
/// parts, lays out the bowls' rings and builds the resources before anything runs.
/// </summary>
public static class GameContent
{
    private const string CoinIcon = "coin";

    /// <summary>Reads and checks the configuration files; throws <see cref="ConfigException"/> naming the file and field at fault.</summary>
    public static GameDefinition Load(string? directory = null) =>
        ConfigFiles.Load(directory ?? ConfigFiles.DefaultDirectory, new KnownNames(AnimalModels.Names, StageModels.Names, GroundModels.Themes, ResourceIcons));

    /// <summary>The icons a resource may name.</summary>
    private static IReadOnlySet<string> ResourceIcons { get; } = new[] { CoinIcon }.ToFrozenSet();

    /// <summary>
    /// Builds the scene. The preferences store must be in place: environments restore their stages as they wake.
    /// With a wall clock the time the game was closed earns at start-up and every save carries its moment;
    /// without one nothing is credited.
    /// </summary>
    public static GameScene Build(Scene scene, GameDefinition definition, IUtcClock? clock = null)
    {
        scene.MakeCurrent();
        // Everything is put together under inactive roots, so each part wakes already wired.
        var managersObject = scene.CreateObject("Managers", null, active: false);
        var managers = managersObject.AddComponent<Managers>();
        scene.CreateObject("InputManager", managersObject.Transform).AddComponent<InputManager>();
        scene.CreateObject("GameManager", managersObject.Transform).AddComponent<GameManager>();
        var resources = scene.CreateObject("ResourceManager", managersObject.Transform).AddComponent<ResourceManager>();
        var configManager = scene.CreateObject("ConfigManager", managersObject.Transform).AddComponent<ConfigManager>();
        var levelsObject = scene.CreateObject("LevelManager", managersObject.Transform);
        var levelManager = levelsObject.AddComponent<LevelManager>();
        scene.CreateObject("PoolManager", managersObject.Transform).AddComponent<PoolManager>();
        // Listening before the away credit at start, so it is counted.
        scene.CreateObject("PlayStatistics", managersObject.Transform).AddComponent<Munchyard.Game.Stats.PlayStatistics>();
        var away = scene.CreateObject("AwayEarnings", managersObject.Transform).AddComponent<AwayEarnings>();
        away.Clock = clock;
        away.Config = definition.Away;

        var icons = new IconFactory(scene);
        var mergeEffect = MergeEffect();
        var levelConfigs = new LevelConfig[definition.Levels.Count];
        var breedData = new Dictionary<string, AnimalData>(StringComparer.Ordinal);
        for (var i = 0; i < definition.Levels.Count; i++)
        {
            // The definition may build several scenes side by side: each gets its own copy, holding its own breeds.
            var level = definition.Levels[i];
            levelConfigs[i] = level.Economy.WithAnimals(level.Breeds.Select(id => breedData.TryGetValue(id, out var d) ? d : breedData[id] = animalData(definition.Breed(id), icons)).ToArray());
        }

        var coin = icons.Coin();
        var resourceConfig = new ResourceConfig
        {
            AssetName = ConfigFiles.ResourcesFile,
            ResourceInfos = definition.Resources.Select(r => new ResourceInfo
            {
                Name = r.Name,
                Icon = r.Icon == CoinIcon ? coin : null,
                InitialValue = r.InitialValue,
                HasMinLimit = r.HasMinLimit,
                MinValue = r.MinValue,
                HasMaxLimit = r.HasMaxLimit,
                MaxValue = r.MaxValue,
            }).ToArray(),
        };
        configManager.Assign(new Configs
        {
            AssetName = "Configs",
            InputConfig = definition.Input,
            CameraConfig = definition.Camera,
            ResourceConfig = resourceConfig,
            LevelConfigs = levelConfigs,
        });

        var levels = new List<Level>();
        for (var i = 0; i < definition.Levels.Count; i++)
        {
            levels.Add(LevelBuilder.Build(levelsObject.Transform, definition.Levels[i], levelConfigs[i], i, mergeEffect));
        }

        var rigObject = scene.CreateObject("CameraRig", null, active: false);
        var camera = cameraRig(rigObject, definition.Levels.Select(l => GroundModels.Theme(l.Ground)).ToArray());
        levelManager._cameraController = camera;
        levelManager._resourceManager = resources;
        LevelBuilder.Sun(scene, null);

        var firstBreeds = levelConfigs[0].AvailableAnimals;
        var hudIcons = new HudIcons(
            firstBreeds[0].Icon,
            coin,
            icons.Clock(),
            firstBreeds.Length > 1 ? firstBreeds[1].Icon : firstBreeds[0].Icon,
            icons.Tree(),
            icons.Paw(),
            coin);
        var uiRoot = scene.CreateObject("Interface", null, active: false);
        var breedCount = levelConfigs.Sum(c => c.AvailableAnimals.Length);
        var hud = HudBuilder.Build(scene, uiRoot.Transform, hudIcons, breedCount);
        uiRoot.AddComponent<EventSystem>();
        resourceConfig.ViewTemplate = hud.CounterTemplate;

        ((IAuthoringHooks)managers).OnValidate();
        ((IAuthoringHooks)levelManager).OnValidate();
        ((IAuthoringHooks)camera).OnValidate();
        HudBuilder.Wire(hud, levels);
        away.Window = hud.WelcomeBack;

        // Wake order: the managers and levels, then the resources are built, then the camera and the HUD,
        // whose buttons take the Cash property as they are enabled.
        managersObject.SetActive(true);
        ((IAuthoringHooks)resourceConfig).OnValidate();
        rigObject.SetActive(true);
        uiRoot.SetActive(true);
        return new GameScene(scene, managers, hud.Menu, camera, levels);
    }

    private static AnimalData animalData(BreedDefinition breed, IconFactory icons)
    {
        AnimalData? data = null;
        var template = AnimalTemplates.Create(breed.Model, () => data!);
        data = new AnimalData
        {
            AssetName = breed.Id,
            BreedName = breed.BreedName,
            BaseIncome = breed.BaseIncome,
            AnimalTemplate = template,
            Icon = icons.Animal(template, silhouette: false),
            LockedIcon = icons.Animal(template, silhouette: true),
        };
        return data;
    }

    private static CameraController cameraRig(SceneObject rig, GroundTheme[] places)
    {
        var scene = rig.Scene;
        var controller = rig.AddComponent<CameraController>();
        var horizontal = scene.CreateObject(WiredNames.HorizontalPivot, rig.Transform);
        horizontal.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var vertical = scene.CreateObject(WiredNames.VerticalPivot, horizontal.Transform);
        var container = scene.CreateObject(WiredNames.CameraContainer, vertical.Transform);
        container.Transform.LocalPosition = new Vector3(0f, 0f, -16f);
        var cameraObject = scene.CreateObject("Main Camera", container.Transform);
        var camera = cameraObject.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 50f;
        // Each place's sky, pale near the ground and deeper overhead, follows the camera from place to place.
        camera.Background = places[0].SkyLow;
        camera.SkyTop = places[0].SkyTop;
        var sky = horizontal.AddComponent<SkyTint>();
        sky.Camera = camera;
        sky.Low = places.Select(p => p.SkyLow).ToArray();
        sky.Top = places.Select(p => p.SkyTop).ToArray();
        return controller;
    }

    /// <summary>The burst of sparkles where a merge ends.</summary>
    public static Template<ParticleEffect> MergeEffect() => new("MergeEffect", root =>
    {
        var effect = root.AddComponent<ParticleEffect>();
        effect.Color = Rgba.Hex("#FFF6C8");
        effect.Burst = 40;
        effect.Capacity = 40;
        effect.Speed = 3.2f;
        effect.Spread = 2.2f;
        effect.Lifetime = 0.9f;
        effect.Size = 0.16f;
        effect.Gravity = new Vector3(0f, -2f, 0f);
        return effect;
    });
}
