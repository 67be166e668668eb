/*
 * Plays one game for 100,000 frames under random pointer input and checks its state after each
 * frame. The loop turns a random roll into at most one pointer action, sometimes grants cash,
 * steps the game and calls check. That method compares the balance, the animals in slots and
 * merges, and the saved animal records with one another. The unlocks dictionary links the two: an
 * event listener fills it during play and check reads it.
 */
using System.Numerics;
using Munchyard.Engine.UI;
using Munchyard.Game.Bowl;
using Munchyard.Game.Levels;
using Munchyard.Game.Tests.UI;
using Xunit.Abstractions;

namespace Munchyard.Game.Tests.Reliability;

/// <summary>
/// Frantic input on the manual clock: random presses, drags, scrolls and taps on random controls of
/// the HUD, with the game's promises checked after every frame.
/// </summary>
public class FuzzTests(ITestOutputHelper output)
{
    private const int Frames = 100_000;

    [Fact]
    public void AHundredThousandFramesOfRandomInputKeepEveryPromise()
    {
        var game = new Play.Game();
        game.Grant(50);
        // The fixed seed repeats the same rolls on each run, so a failing frame can be reached
        // again.
        var random = new Random(20261223);
        var unlocks = new Dictionary<Level, int>();
        game.Levels.OnLevelUnlockedEvent.AddListener(l => unlocks[l] = unlocks.GetValueOrDefault(l) + 1);
        // Gathered once, hidden buttons included, so that a control shown later in the game can
        // still be tapped.
        var buttons = game.Scene.FindObjectsByType<Button>(includeInactive: true);
        var taps = 0;

        for (var frame = 0; frame < Frames; frame++)
        {
            // Rolls of 58 and above add no input. With nothing held, the drag and release branches
            // fall through: a roll of 20 then ends in the scroll branch.
            var roll = random.Next(100);
            var pointer = game.Pointer;
            if (roll < 6)
            {
                // A tap on a random control, shown or not.
                var button = buttons[random.Next(buttons.Count)];
                if (button.SceneObject.ActiveInHierarchy)
                {
                    // No release follows here. The pointer stays held until a later roll releases
                    // it, so a tap may turn into a drag first.
                    pointer.Press(Taps.CentreOf(button.SceneObject));
                    taps++;
                }
            }
            else if (roll < 10)
            {
                pointer.Press(new Vector2(random.Next(540), random.Next(960)));
            }
            else if (roll < 40 && pointer.Held)
            {
                pointer.MoveTo(pointer.Position + new Vector2(random.Next(-40, 41), random.Next(-40, 41)));
            }
            else if (roll < 55 && pointer.Held)
            {
                pointer.Release();
            }
            else if (roll < 58)
            {
                pointer.ScrollDelta = random.Next(-3, 4);
                pointer.PinchDelta = pointer.ScrollDelta;
            }

            // Now and then a windfall, so dear purchases happen too.
            if (frame % 3000 == 0)
            {
                // The upper bound is exclusive, so the grant lies between 10 and 100,000,000.
                // Frame 0 gets one too.
                game.Grant(Math.Pow(10, random.Next(1, 9)));
            }

            game.Step();
            check(game, unlocks);
        }

        output.WriteLine($"{Frames} frames, {taps} taps; levels unlocked: {unlocks.Count}; animals: {game.Scene.FindObjectsByType<Animal>().Count}");
        Assert.True(taps > 1000);
    }

    private static void check(Play.Game game, Dictionary<Level, int> unlocks)
    {
        var cash = game.Cash.BaseValue;
        Assert.True(double.IsFinite(cash) && cash >= 0, $"Cash is {cash}");

        var inSlots = 0;
        var merging = 0;
        foreach (var level in game.Levels.Levels)
        {
            var bowl = level.FoodBowl!;
            // A new set for each bowl finds doubles within that bowl. An animal standing in two
            // bowls is counted twice in inSlots and fails the total below.
            var seen = new HashSet<Animal>();
            foreach (var slot in bowl.AnimalSlots)
            {
                if (slot.IsOccupied)
                {
                    Assert.True(seen.Add(slot.Animal!), "an animal stands in two slots");
                    inSlots++;
                }
            }

            // A running merge stands for three animals that are out of their slots but still in
            // the scene: ten in slots and one merge must make 13. The saved record is compared
            // with a bowl while no merge runs there.
            merging += 3 * bowl.RunningMerges;
            if (bowl.RunningMerges == 0)
            {
                var breeds = level.Config.AvailableAnimals.Length;
                var saved = Level.ParseAnimalRecord(level.GetSavedAnimals(), breeds);
                for (var i = 0; i < breeds; i++)
                {
                    Assert.True(saved[i] == bowl.GetAnimalCountByIndex(i), $"{level.Name}: the save holds {saved[i]} of breed {i}, the bowl {bowl.GetAnimalCountByIndex(i)}");
                }
            }
        }

        var animals = game.Scene.FindObjectsByType<Animal>().Count;
        Assert.True(animals == inSlots + merging, $"{animals} animals, {inSlots} in slots and {merging} in merges");
        Assert.All(unlocks.Values, n => Assert.Equal(1, n));
    }
}
