using Munchyard.Content.Models;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Tests.Models;

/// <summary>Builds models into a fresh scene and measures them.</summary>
internal static class ModelProbe
{
    public static readonly string[][] AnimalsByLevel =
    [
        ["chick", "duckling", "bunny", "piglet", "lamb"],
        ["goat", "sheep", "pony", "cow", "horse"],
        ["hedgehog", "fox", "raccoon", "deer", "bear"],
        ["penguin", "seal", "arcticfox", "reindeer", "polarbear"],
        ["meerkat", "fennec", "tortoise", "ostrich", "camel"],
        ["frog", "toucan", "monkey", "tiger", "elephant"],
        ["crab", "gull", "otter", "pelican", "walrus"],
        ["warthog", "lion", "zebra", "rhino", "giraffe"],
    ];

    public static (Scene Scene, SceneObject Root, AnimalParts Parts) Animal(string name)
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var root = scene.CreateObject(name);
        var parts = AnimalModels.Build(name, root);
        return (scene, root, parts);
    }

    /// <summary>Stands in for the window's renderer: marks every active mesh as drawn this frame.</summary>
    public static void DrawAll(Scene scene)
    {
        foreach (var r in scene.FindObjectsByType<MeshRenderer>())
        {
            if (r.IsActiveAndEnabled)
            {
                r.MarkSeen();
            }
        }
    }

    public static int PrimitiveCount(SceneObject root) => root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count;

    public static float Volume((System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) box)
    {
        var size = box.Max - box.Min;
        return size.X * size.Y * size.Z;
    }
}
