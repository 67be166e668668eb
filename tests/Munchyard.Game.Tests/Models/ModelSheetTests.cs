/*
 * Checks that the scenes ModelSheet lays out can be read as pictures: animals fit their cells,
 * ring neighbours keep apart, and pivots fall inside the main camera's view. Each test lets
 * ModelSheet fill a new scene, takes the main camera it added, and projects positions through
 * onScreen. The grid test also writes each breed's size and primitive count to the test output.
 */
using System.Numerics;
using Munchyard.Content.Models;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Xunit.Abstractions;

namespace Munchyard.Game.Tests.Models;

public class ModelSheetTests(ITestOutputHelper output)
{
    /// <summary>
    /// The row index is the level, in the same order as ModelProbe.AnimalsByLevel; rows may differ
    /// in length.
    /// </summary>
    private static readonly string[][] s_Stages =
    [
        ["fence", "haybales", "flowers", "barn", "windmill"],
        ["trees", "pond", "rocks", "stable"],
        ["pines", "mushrooms", "logs", "cabin"],
        ["snowmen", "icebergs", "igloo", "crystals"],
        ["palms", "cacti", "spring", "tent"],
        ["bamboo", "ferns", "blooms", "ruins"],
        ["shells", "parasols", "boat", "lighthouse"],
        ["grasses", "acacias", "mounds", "hut"],
    ];

    [Fact]
    public void TheAnimalSheetShowsEveryBreedInItsOwnCell()
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var animals = ModelSheet.Animals(scene);
        var camera = scene.MainCamera!;

        Assert.Equal(AnimalModels.Names.Count, animals.Count);
        foreach (var animal in animals)
        {
            // Measured in the sheet's space, so the box includes the animal's turn toward the
            // camera, which is what has to fit the cell.
            var (min, max) = ModelBounds.Of(animal, animal.Transform.Parent);
            var size = max - min;
            output.WriteLine($"{animal.Name,-10} {size.X:F2} x {size.Y:F2} x {size.Z:F2} high {size.Y:F2}, {ModelProbe.PrimitiveCount(animal)} parts");
            Assert.True(MathF.Max(size.X, size.Z) < ModelSheet.CellSize, $"{animal.Name} spills out of its cell");
            Assert.True(onScreen(camera, animal.Transform.Position), $"{animal.Name} is off the sheet's picture");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void ALevelSheetRingsItsAnimalsAroundTheBowlWithoutCrowding(int level)
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var (bowl, animals, stages) = ModelSheet.Level(scene, level, s_Stages[level]);
        var camera = scene.MainCamera!;
        scene.Step(1f / 60f);

        Assert.True(onScreen(camera, bowl.Transform.Position));
        // Neighbours stand a chord apart; facing the bowl, each takes its own width of it.
        var chord = 2f * ModelSheet.RingRadius * MathF.Sin(MathF.PI / ModelSheet.RingSlots);
        // Own-space widths, so the animal's turn in the ring does not change them. The chord is 2
        // * 2.6 * sin(pi / 8), about 1.99.
        var widths = animals.Select(a => ModelBounds.Of(a)).Select(b => b.Max.X - b.Min.X).ToArray();
        for (var i = 0; i < animals.Count; i++)
        {
            Assert.True(onScreen(camera, animals[i].Transform.Position), $"{animals[i].Name} in slot {i} is off screen");
            // Wraps round the ring, so slot 7 is compared with slot 0.
            var next = (i + 1) % animals.Count;
            // Half of each width lies toward the neighbour, and the sum must stay under 80% of the
            // chord, about 1.59.
            Assert.True((widths[i] + widths[next]) * 0.5f < chord * 0.8f, $"{animals[i].Name} and {animals[next].Name} crowd each other");
        }

        Assert.All(stages, s => Assert.NotNull(s.Transform.Find(StageModels.LookAtPointName)));
    }

    private static bool onScreen(Engine.Rendering.Camera camera, Vector3 point)
    {
        // Projects onto a 540 by 960 portrait picture. Depth must be positive too, since a point
        // behind the camera can still land within those limits.
        var p = camera.WorldToScreenPoint(point, 540f, 960f);
        return p.Z > 0f && p.X >= 0f && p.X <= 540f && p.Y >= 0f && p.Y <= 960f;
    }
}
