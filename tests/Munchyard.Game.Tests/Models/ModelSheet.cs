using System.Numerics;
using Munchyard.Content.Models;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Tests.Models;

/// <summary>
/// Scenes that lay the models out for a look: every breed in a grid, or one level as play shows it
/// (ground, bowl, a ring of its animals and all its stages). Each comes with a sun and a main camera,
/// ready for a renderer to take a screenshot of.
/// </summary>
public static class ModelSheet
{
    public const float CellSize = 2.6f;
    public const int RingSlots = 8;
    public const float RingRadius = 2.6f;

    private static readonly string[] s_Themes = ["farm", "meadow", "forest", "arctic", "oasis", "jungle", "seaside", "savanna"];

    /// <summary>
    /// Every breed, the breeds of a level growing from front to back in a column, each turned three
    /// quarters toward the camera; four columns fit the portrait window best, so the later four levels
    /// stand behind the first four.
    /// </summary>
    public static List<SceneObject> Animals(Scene scene)
    {
        addSun(scene);
        var sheet = scene.CreateObject("AnimalSheet");
        const int columns = 4;
        var rows = ((ModelProbe.AnimalsByLevel.Length + columns - 1) / columns) * 5;
        PropModels.Ground(scene.CreateObject("Ground", sheet.Transform), "meadow", CellSize * (columns + 1f), CellSize * (rows + 1f));
        var animals = new List<SceneObject>();
        for (var level = 0; level < ModelProbe.AnimalsByLevel.Length; level++)
        {
            var names = ModelProbe.AnimalsByLevel[level];
            var column = level % columns;
            for (var i = 0; i < names.Length; i++)
            {
                var row = ((level / columns) * 5) + i;
                var animal = scene.CreateObject(names[i], sheet.Transform);
                animal.Transform.LocalPosition = new Vector3((1.5f - column) * CellSize, 0f, (row - ((rows - 1) * 0.5f)) * CellSize);
                animal.Transform.LocalRotation = Rotations.FromEuler(0f, 215f, 0f);
                AnimalModels.Build(names[i], animal);
                animals.Add(animal);
            }
        }

        addCamera(scene, Vector3.Zero, 12f + (rows * 2f));
        return animals;
    }

    /// <summary>One level as it is played, with every stage bought.</summary>
    public static (SceneObject Bowl, List<SceneObject> Animals, List<SceneObject> Stages) Level(Scene scene, int level, string[] stages)
    {
        addSun(scene);
        var root = scene.CreateObject($"Level{level + 1}");
        PropModels.Ground(scene.CreateObject("Ground", root.Transform), s_Themes[level], 24f, 22f);
        var bowl = scene.CreateObject("Bowl", root.Transform);
        var parts = PropModels.Bowl(bowl, new Rgba(70, 150, 235));
        var box = scene.CreateObject("FoodBoxHolder", bowl.Transform);
        box.Transform.LocalPosition = new Vector3(0.9f, 1.1f, 0.3f);
        PropModels.FoodBox(box);

        var animals = new List<SceneObject>();
        var names = ModelProbe.AnimalsByLevel[level];
        for (var i = 0; i < RingSlots; i++)
        {
            var angle = i * (MathF.PI * 2f / RingSlots);
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * RingRadius;
            var animal = scene.CreateObject(names[i % names.Length], parts.AnimalContainer);
            animal.Transform.LocalPosition = at;
            animal.Transform.LocalRotation = Rotations.LookRotation(-at, Vector3.UnitY);
            AnimalModels.Build(animal.Name, animal);
            animals.Add(animal);
        }

        var built = new List<SceneObject>();
        foreach (var name in stages)
        {
            var stage = scene.CreateObject(name, bowl.Transform);
            StageModels.Build(name, stage, level);
            built.Add(stage);
        }

        addCamera(scene, Vector3.Zero, 16f);
        return (bowl, animals, built);
    }

    private static void addSun(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Rotations.FromEuler(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();
    }

    /// <summary>A main camera on the -Z side, looking down at 40 degrees onto <paramref name="target"/>.</summary>
    private static void addCamera(Scene scene, Vector3 target, float distance)
    {
        var camera = scene.CreateObject("Main Camera");
        var pitch = 40f * Rotations.Deg2Rad;
        camera.Transform.Position = target + new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch)) * distance;
        camera.Transform.LookAt(target);
        camera.AddComponent<Engine.Rendering.Camera>();
    }
}
