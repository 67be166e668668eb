/*
 * Seeds a save in which the chosen level is current with a full ring and the level after it stays
 * locked, runs the game for three seconds, then compares boxes in screen pixels. The unlock
 * amount's rectangle goes from canvas to screen, each part of each animal is projected through the
 * main camera, and the two must not meet. The store is filled before the game is built on it.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Storage;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Play;

/// <summary>The locked level's unlock amount beside a full ring, in the 540 × 960 window.</summary>
public class ArrowAmountTests
{
    /// <summary>
    /// Indices into the test's level names: for 2, the farm, meadow and forest are unlocked and the
    /// arctic stays locked.
    /// </summary>
    public static TheoryData<int> LevelsWithALockedNext => new(0, 1, 2);

    [Theory]
    [MemberData(nameof(LevelsWithALockedNext))]
    public void TheNextLevelsAmountStandsWhereNoAnimalOfAFullRingStands(int index)
    {
        var names = new[] { "Farm", "Meadow", "Forest", "Arctic" };
        var store = new MemoryPreferenceStore();
        for (var i = 0; i <= index; i++)
        {
            store.SetInt(SaveSchema.Level(names[i]).IsUnlocked, 1);
        }

        store.SetInt(SaveSchema.CurrentLevelIndex, index);
        // One digit a breed, so this is two of each of five. The loop below dereferences each
        // slot's animal, so the save has to leave no slot empty.
        store.SetString(SaveSchema.Level(names[index]).Animals, "22222");
        var game = new Game(store);
        game.Run(3f);
        var arrow = game.Menu.SceneObject.GetComponentInChildren<NextLevelButton>()!;
        Assert.EndsWith("$", arrow.CostText);

        var amount = arrow.Transform.FindDeepChild("Upgrade_Cost")!.SceneObject.GetComponent<RectTransform>()!;
        var canvas = UiTree.GetCanvas(amount.SceneObject)!;
        var rect = canvas.CanvasToScreen(amount.GetCanvasRect());
        var camera = game.Scene.MainCamera!;
        foreach (var slot in game.Current.FoodBowl!.AnimalSlots)
        {
            foreach (var part in Models.ModelProbe.Pieces(slot.Animal!.SceneObject))
            {
                // The part's box on screen, from the corners of the unit cube it fills.
                var world = part.World;
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                for (var corner = 0; corner < 8; corner++)
                {
                    // The three low bits of the number pick the sides: corner 5 is binary 101 and
                    // gives (0.5, -0.5, 0.5).
                    var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                    var p = camera.WorldToScreenPoint(Vector3.Transform(local, world));
                    min = Vector2.Min(min, new Vector2(p.X, p.Y));
                    max = Vector2.Max(max, new Vector2(p.X, p.Y));
                }

                // One axis apart is enough to be clear. The comparisons are strict, so boxes that
                // just touch count as covered.
                var clear = max.X < rect.X || min.X > rect.XMax || max.Y < rect.Y || min.Y > rect.YMax;
                Assert.True(clear, $"{arrow.CostText} at {rect} covers {part.Name} of {slot.Animal.AnimalData!.BreedName} at {min} to {max}");
            }
        }
    }
}
