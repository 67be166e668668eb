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
/// The game's one scene from the checked configuration: the managers, every level side by side along x,
/// the camera rig, the sun and the HUD. It stands in for an authoring editor: it makes the parts, and
/// <see cref="GameRoot"/> puts them together, wires them and builds the resources before anything runs.
/// </summary>
public static class GameContent
{
    private const string CoinIcon = "coin";

    /// <summary>
    /// The game as players get it: the configuration files and the achievements of the same folder, read
    /// and checked. Every host builds from this (the game, headless runs, the benchmarks, the simulator).
    /// </summary>
    public static GameDefinition LoadGame(string? directory = null) => LoadGoals(Load(directory), directory);

    /// <summary>
    /// Reads and checks the basic configuration files, without the achievements, so every figure is the basic
    /// game's; throws <see cref="ConfigException"/> naming the file and field at fault.
    /// </summary>
    public static GameDefinition Load(string? directory = null) =>
        ConfigFiles.Load(directory ?? ConfigFiles.DefaultDirectory, new KnownNames(AnimalModels.Names, StageModels.Names, GroundModels.Themes, ResourceIcons));

    /// <summary><paramref name="definition"/> with the achievements of the folder beside it.</summary>
    public static GameDefinition LoadGoals(GameDefinition definition, string? directory = null) =>
        ConfigFiles.LoadGoals(directory ?? ConfigFiles.DefaultDirectory, definition, AchievementIcons);

    /// <summary>The icons a resource may name.</summary>
    private static IReadOnlySet<string> ResourceIcons { get; } = new[] { CoinIcon }.ToFrozenSet();

    /// <summary>The interface's icons an achievement may show, beside the breeds.</summary>
    public static IReadOnlySet<string> AchievementIcons { get; } = new[] { CoinIcon, "clock", "tree", "paw" }.ToFrozenSet();

    /// <summary>
    /// Builds the scene (see <see cref="GameRoot"/>, where it is put together); its <see cref="Scene.Preferences"/>
    /// is the save. With a wall clock the time the game was closed earns at start-up and every save carries
    /// its moment; without one nothing is credited. The scene sells what <paramref name="purchases"/> lists,
    /// the game's own purchases when none is given.
    /// </summary>
    public static GameScene Build(Scene scene, GameDefinition definition, IUtcClock? clock = null, PlayerOptions? options = null, PurchaseTable? purchases = null) =>
        GameRoot.Build(scene, definition, clock, options: options, purchases: purchases);

    /// <summary>The resources of the definition, each counter made from <paramref name="counter"/>.</summary>
    internal static ResourceConfig Resources(GameDefinition definition, Sprite coin, Template<ResourceView> counter) => new()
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
        ViewTemplate = counter,
    };

    internal static AnimalData AnimalData(BreedDefinition breed, IconFactory icons)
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

    /// <summary>The camera rig; the sky takes the colours of the place the camera looks at, one place a level.</summary>
    internal static CameraController CameraRig(SceneObject rig, GroundTheme[] places, CameraConfig tuning, InputManager input)
    {
        var scene = rig.Scene;
        var controller = rig.AddComponent(new CameraController { Config = tuning, Input = input });
        var horizontal = scene.CreateObject(WiredNames.HorizontalPivot, rig.Transform);
        horizontal.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var vertical = scene.CreateObject(WiredNames.VerticalPivot, horizontal.Transform);
        var container = scene.CreateObject(WiredNames.CameraContainer, vertical.Transform);
        container.Transform.LocalPosition = new Vector3(0f, 0f, -16f);
        var cameraObject = scene.CreateObject("Main Camera", container.Transform);
        var camera = cameraObject.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 50f;
        camera.FitWidth = true;
        camera.FitWidthRise = 0.6f;
        // Each place's sky, pale near the ground and deeper overhead, follows the camera from place to place.
        camera.Background = places[0].SkyLow;
        camera.SkyTop = places[0].SkyTop;
        // Clear over the level's patch and a little past it; the far ground goes into the sky.
        camera.HazeFrom = 14f;
        camera.HazeTo = 30f;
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
