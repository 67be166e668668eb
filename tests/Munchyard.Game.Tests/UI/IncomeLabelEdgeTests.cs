/*
 * Runs games with animals on two levels and follows the income labels that their meals send up.
 * One test checks each visible label's box on every frame against the window's sides and the level
 * arrows, at several window shapes. The other changes level while a label is in flight, and checks
 * that the labels vanish from view but their Cash still arrives. Both start from fullRing, which
 * prepares the save, the window size and a first second of play.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Storage;
using Munchyard.Engine.UI;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The income labels stay where they can be read: inside the window, off the level arrows, and only over the level on show.</summary>
public class IncomeLabelEdgeTests
{
    /// <summary>
    /// The store is filled before the game is built, because the game loads its levels from it. The
    /// meadow is unlocked so that there is a level to move to.
    /// </summary>
    private static Play.Game fullRing(int width, int height)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(TestKeys.Farm.Animals, "22222");
        store.SetInt(TestKeys.Meadow.IsUnlocked, 1);
        store.SetString(TestKeys.Meadow.Animals, "22222");
        foreach (var breed in new[] { "Chick", "Duckling", "Bunny", "Piglet", "Lamb" })
        {
            store.SetInt(breed + "_Unlocked", 1);
        }

        var game = new Play.Game(store);
        game.Scene.Screen.Width = width;
        game.Scene.Screen.Height = height;
        game.Run(1f);
        return game;
    }

    private static IEnumerable<Play.FlyingLabel> flying(Play.Game game) => game.Labels;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(432, 1000)]
    [InlineData(600, 1000)]
    public void EveryLabelStaysInsideTheWindowAndOffTheArrowsAllTheWayUp(int width, int height)
    {
        var game = fullRing(width, height);
        var canvas = game.World.Managers.UIManager!.ScreenSpaceCameraCanvas!;
        // Label positions are measured from the canvas's centre, so its sides lie at plus and
        // minus half the width.
        var half = canvas.Size * 0.5f;
        // Arrows faded out entirely are left out, as a label may cross them. The rest are moved
        // from corner to centre coordinates: on a canvas 540 wide, x 480 becomes 210.
        var arrows = game.Menu.SceneObject.GetComponentsInChildren<LevelNavigationButton>()
            .Where(a => UiTree.GetGroupAlpha(a.SceneObject) > 0f)
            .Select(a => UiTree.GetCanvasRect(a.Transform))
            .Select(r => new RectF(r.X - half.X, r.Y - half.Y, r.Width, r.Height))
            .ToArray();
        // Without an arrow to test against, the overlap check below would pass for nothing.
        Assert.NotEmpty(arrows);
        var seen = 0;
        var faults = new List<string>();
        for (var frame = 0; frame < 600; frame++)
        {
            game.Step();
            foreach (var label in flying(game))
            {
                var scale = label.Scale;
                if (scale <= 0f)
                {
                    continue;
                }

                seen++;
                // The size comes from the crowd's own estimate by character count, and Position is
                // the middle of the box.
                var size = IncomeLabelCrowd.SizeOf(label.Value.Length, label.FontSize, scale);
                var p = label.Position;
                var box = new RectF(p.X - (size.X * 0.5f), p.Y - (size.Y * 0.5f), size.X, size.Y);
                if (box.X < -half.X || box.XMax > half.X)
                {
                    faults.Add($"\"{label.Value}\" spans x {box.X:F0} to {box.XMax:F0} of ±{half.X:F0}");
                }

                // Strict comparisons let a label touch an arrow's edge without counting as lying
                // on it.
                if (arrows.Any(a => box.X < a.XMax && box.XMax > a.X && box.Y < a.YMax && box.YMax > a.Y))
                {
                    faults.Add($"\"{label.Value}\" at {p.X:F0}, {p.Y:F0} lies on an arrow");
                }
            }
        }

        // Guards against a run in which hardly any label flew and so no fault could be found.
        Assert.True(seen > 100, $"{seen} label frames");
        // Faults are gathered over the whole run and repeats dropped, so one failure shows up to
        // twenty different ones.
        Assert.True(faults.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", faults.Distinct().Take(20)));
    }

    [Fact]
    public void MovingToAnotherLevelTakesTheLeftLevelsLabelsAwayAndStillPaysThem()
    {
        var game = fullRing(540, 960);
        // Some label in full view, mid-flight.
        static bool shown(Play.FlyingLabel l) => l.Scale > 0f && l.Alpha > 0.9f;
        // Stops at the first frame with a clearly visible label, or gives up after 600 and lets
        // the next assertion fail.
        for (var frame = 0; frame < 600 && !flying(game).Any(shown); frame++)
        {
            game.Step();
        }

        Assert.Contains(flying(game), shown);
        var cash = game.Cash.BaseValue;
        game.Levels.GoToNextLevel();
        game.Step();
        // One step after the move, a label must be scaled to nothing or already faded below half.
        Assert.All(flying(game), l => Assert.True(l.Scale == 0f || l.Alpha < 0.5f, "a label shown over the level left"));

        // The hidden labels still pay when their flight ends.
        game.Run(1f);
        Assert.True(game.Cash.BaseValue > cash);
    }
}
