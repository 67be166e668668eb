using System.Numerics;
using Munchyard.Content.Config;
using Munchyard.Content.Models;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Game.Bowl;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;

namespace Munchyard.Content.World;

/// <summary>Builds one level: its ground, its bowl with the ring of slots and the food, and its environment stages.</summary>
internal static class LevelBuilder
{
    public const float Spacing = 18f;

    // How far the outer levels' ground runs on past their sides.
    private const float Beyond = 60f;

    public static Level Build(Transform parent, LevelDefinition definition, LevelConfig config, int index, int count, Template<ParticleEffect> mergeEffect, PurchaseTable purchases, LevelManager manager, ILevelHud? hud, ResourceManager resources)
    {
        var scene = parent.SceneObject.Scene;
        var o = scene.CreateObject(definition.Name, parent);
        o.Transform.LocalPosition = new Vector3(index * Spacing, 0f, 0f);
        var info = o.AddComponent<LevelInfo>();
        info.Title = definition.Title;
        info.Theme = definition.Ground;
        var level = o.AddComponent(new Level { Manager = manager, Hud = hud });
        level.Config = config;
        level.SaveId = definition.Id;
        level.Purchases = purchases;

        var ground = scene.CreateObject("Ground", o.Transform);
        PropModels.Ground(ground, definition.Ground, Spacing, 26f, index == 0 ? Beyond : 0f, index == count - 1 ? Beyond : 0f);

        var bowlObject = scene.CreateObject("FoodBowl", o.Transform);
        var parts = PropModels.Bowl(bowlObject, GroundModels.Theme(definition.Ground).Bowl);
        var food = bowlObject.AddComponent<FoodAnimations>();
        food._foodInBowl = parts.FoodSurface;
        food._foodDecreaseYPos = parts.EmptyHeight;
        food.m_FoodDecreaseSpeedPerDog = (parts.FullHeight - parts.EmptyHeight) / 40f;
        food.m_BowlFillUpTime = 1.2f;
        var boxObject = scene.CreateObject("FoodBox", bowlObject.Transform);
        boxObject.Transform.LocalPosition = new Vector3(-0.9f, 1.5f, 0.5f);
        var box = PropModels.FoodBox(boxObject);
        food._foodBox = box.Box;
        food._foodParticle = box.Pour;
        food._foodBoxRotate = new Vector3(0f, 0f, -115f);
        box.Pour.SceneObject.SetActive(false);

        var bowl = bowlObject.AddComponent(new FoodBowl { Resources = resources });
        bowl.m_MaxAnimals = definition.Slots;
        bowl.m_BowlRadius = definition.BowlRadius;
        bowl._levelConfig = config;
        bowl._level = level;
        bowl._foodAnimations = food;
        bowl.m_MergeParticlesTemplate = mergeEffect;

        var environmentObject = scene.CreateObject("Environment", o.Transform);
        var environment = environmentObject.AddComponent<LevelEnvironment>();
        environment.saveKey = level.Keys.Stages;
        for (var i = 0; i < definition.Environment.Count; i++)
        {
            var stage = scene.CreateObject(definition.Environment[i], environmentObject.Transform);
            StageModels.Build(definition.Environment[i], stage, (index * 31) + i);
            stage.AddComponent<EviromentObject>();
            stage.SetActive(false);
        }

        foreach (var hook in o.GetComponentsInChildren<IAuthoringHooks>(includeInactive: true))
        {
            hook.OnValidate();
        }

        return level;
    }

    /// <summary>The sun: from above, a little from the camera's left.</summary>
    public static void Sun(Scene scene, Transform? parent)
    {
        var sun = scene.CreateObject("Sun", parent);
        sun.Transform.Rotation = Rotations.FromEuler(52f, 32f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Rgba(255, 246, 230);
        light.Ambient = new Rgba(120, 128, 150);
    }
}
