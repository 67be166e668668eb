/*
 * Assembles a level's object tree under a parent and returns its Level component, and also lights
 * the scene. Build places the level by its index, adds ground, bowl and environment from the
 * definition, wires their components to one another, and runs the OnValidate hooks last. Sun and
 * InSun share the same sun constants, so the seam colours that reach mixes follow the light the
 * scene is given.
 */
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
    /// <summary>
    /// Level i stands at x = i * 18, so level 2 is at 36. SkyTint divides by this value by default
    /// to turn x back into a level.
    /// </summary>
    public const float Spacing = 18f;

    // How far the ground runs on past the patch: the outer levels' past their sides, every level's away
    // from the camera and toward it; the haze has taken it into the sky well before it ends.
    private const float Beyond = 120f;
    private const float Far = 120f;
    private const float Near = 60f;

    private static readonly Vector3 s_SunEuler = new(52f, 32f, 0f);
    private static readonly Rgba s_SunColor = new(255, 246, 230);
    private static readonly Rgba s_SunAmbient = new(120, 128, 150);

    /// <summary>
    /// The index must lie within grounds, since reach looks up that entry and, except for the last,
    /// the one after it.
    /// </summary>
    public static Level Build(Transform parent, LevelDefinition definition, LevelConfig config, int index, IReadOnlyList<string> grounds, Template<ParticleEffect> mergeEffect, PurchaseTable purchases, LevelManager manager, ILevelHud? hud, ResourceManager resources)
    {
        var scene = parent.SceneObject.Scene;
        var o = scene.CreateObject(definition.Name, parent);
        o.Transform.LocalPosition = new Vector3(index * Spacing, 0f, 0f);
        var info = o.AddComponent<LevelInfo>();
        info.Title = definition.Title;
        info.Theme = definition.Ground;
        // Manager and Hud are set before the component joins the object, so whatever AddComponent
        // sets off already finds them.
        var level = o.AddComponent(new Level { Manager = manager, Hud = hud });
        level.Config = config;
        level.SaveId = definition.Id;
        level.Purchases = purchases;

        var ground = scene.CreateObject("Ground", o.Transform);
        PropModels.Ground(ground, definition.Ground, Spacing, 26f, reach(grounds, index));

        var bowlObject = scene.CreateObject("FoodBowl", o.Transform);
        var parts = PropModels.Bowl(bowlObject, GroundModels.Theme(definition.Ground).Bowl);
        var food = bowlObject.AddComponent<FoodAnimations>();
        food._foodInBowl = parts.FoodSurface;
        food._foodDecreaseYPos = parts.EmptyHeight;
        // Scaled to the depth of the bowl model: a drop of 0.4 from full to empty gives 0.01.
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
            // The last argument differs from stage to stage: level 1, stage 2 gives 33. Levels
            // share no number as long as each has at most 31 stages.
            StageModels.Build(definition.Environment[i], stage, (index * 31) + i);
            stage.AddComponent<EviromentObject>();
            stage.SetActive(false);
        }

        // Runs after the wiring above, so the hooks see filled fields. Inactive objects are
        // included because the stages were just switched off.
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
        sun.Transform.Rotation = Rotations.FromEuler(s_SunEuler);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = s_SunColor;
        light.Ambient = s_SunAmbient;
    }

    /// <summary>How the ground at <paramref name="index"/> of these ground themes runs on past its patch.</summary>
    private static GroundReach reach(IReadOnlyList<string> grounds, int index)
    {
        var first = index == 0;
        var last = index == grounds.Count - 1;
        // An even mix of this ground and the next, both as lit. The last level has no neighbour,
        // so it gets null and index + 1 stays in range.
        Rgba? seam = last ? null : SkyTint.Blend(InSun(GroundModels.Theme(grounds[index]).Ground), InSun(GroundModels.Theme(grounds[index + 1]).Ground), 0.5f);
        // A lone level is both first and last, so it runs on by 120 at both sides.
        return new GroundReach(first ? Beyond : 0f, last ? Beyond : 0f, Far, Near, seam);
    }

    /// <summary>A flat, upward surface of <paramref name="color"/> as the sun lights it (the soft patches are drawn unlit).</summary>
    public static Rgba InSun(Rgba color)
    {
        // How squarely the light meets flat ground: 1 from straight above, 0 from the horizon or
        // below.
        var facing = MathF.Max(0f, -Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(s_SunEuler)).Y);
        // The factor can pass 1, hence the clamp: with facing at 0.79, red gets (120 + 255 * 0.79)
        // / 255, about 1.26, so 200 becomes 252 and 210 stops at 255.
        byte channel(byte c, byte ambient, byte light) => (byte)Math.Clamp(MathF.Round(c * ((ambient + (light * facing)) / 255f)), 0f, 255f);
        return new Rgba(channel(color.R, s_SunAmbient.R, s_SunColor.R), channel(color.G, s_SunAmbient.G, s_SunColor.G), channel(color.B, s_SunAmbient.B, s_SunColor.B), color.A);
    }
}
