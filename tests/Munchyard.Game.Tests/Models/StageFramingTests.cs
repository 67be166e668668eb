/*
 * Projects the stages, the bowl, the animals and the HUD controls into pixels of one fixed window
 * and checks that they keep out of each other's way. fullLevel writes a save into a memory store
 * and starts a game from it, so both theories begin with the camera at rest. The first theory
 * compares screen boxes with the stages already shown; the second adds the stages one by one and
 * follows two points through each camera look. Boxes and points share one system, pixels from the
 * bottom left with Y upwards, so they can be compared directly.
 */
using System.Numerics;
using Munchyard.Content.Models;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Engine.UI;
using Munchyard.Game.Bowl;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;

namespace Munchyard.Game.Tests.Models;

/// <summary>
/// The stages as the player sees them in the 540 × 960 window: where the camera rests, and while it
/// turns to a stage just bought, with a full ring in the bowl.
/// </summary>
public class StageFramingTests
{
    /// <summary>
    /// Projected points use this size while the controls' boxes come from the canvas, so the
    /// comparisons hold only while the game lays out its UI for the same window.
    /// </summary>
    private const float Width = 540f;
    private const float Height = 960f;

    // Measuring against a transform at the origin gives a part's box in world axes.
    private static Transform? s_World;

    /// <summary>
    /// Indexes into the names in fullLevel; a level added there needs its index here to be tested.
    /// </summary>
    public static TheoryData<int> Levels => new(0, 1, 2, 3, 4, 5, 6, 7);

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryStageStandsInTheRestingViewAboveTheButtonsAndHidesNoAnimal(int index)
    {
        // fullLevel cuts int.MaxValue down to the number of stages the level has.
        var game = fullLevel(index, stagesShown: int.MaxValue);
        var level = game.Current;
        var camera = game.Scene.MainCamera!;
        var barTop = buttonBarTop(game);
        var animals = level.SceneObject.GetComponentInChildren<FoodBowl>()!.AnimalSlots.Where(s => s.Animal is not null).Select(s => box(camera, s.Animal!.SceneObject)).ToArray();
        // With an empty ring the check for hidden animals further down would pass without
        // comparing anything.
        Assert.Equal(10, animals.Length);

        var controls = hudControls(game);
        // Faults are gathered rather than asserted one at a time, so a single run lists all the
        // parts of the level that need moving.
        var faults = new List<string>();
        foreach (var stage in level.Environment!.props)
        {
            Assert.True(stage.SceneObject.ActiveInHierarchy);
            foreach (var part in stage.SceneObject.GetComponentsInChildren<MeshRenderer>())
            {
                var p = box(camera, part);
                var where = $"{part.Name} of {stage.Name} spans x {p.Min.X:F0} to {p.Max.X:F0}, y {p.Min.Y:F0} to {p.Max.Y:F0}";
                if (p.Min.X < 0f || p.Max.X > Width)
                {
                    faults.Add($"{where}: out of the window's sides");
                }

                if (p.Min.Y < barTop)
                {
                    faults.Add($"{where}: under the buttons, whose top is at {barTop:F0}");
                }

                foreach (var (name, control) in controls)
                {
                    var hidden = shared(p, control);
                    // A tenth of the part's box may be covered. For a part of 100 × 50 pixels, a
                    // 20 × 20 overlap is 400 / 5000 = 8% and passes, while 30 × 20 is 12% and is a
                    // fault.
                    if (hidden > 0.1f)
                    {
                        faults.Add($"{where}: {hidden:P0} of it behind the {name}");
                    }
                }

                // A part may cross an animal's box as long as it is farther from the camera. Boxes
                // are compared, not outlines, so a part that only passes an animal's corner is
                // reported too.
                if (animals.Any(animal => p.Depth < animal.Depth && overlap(p, animal)))
                {
                    faults.Add($"{where}: in front of an animal");
                }
            }
        }

        Assert.True(faults.Count == 0, $"On level {level.Name}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WhileTheCameraLooksAtABoughtStageTheStageAndTheBowlStayAboveTheButtons(int index)
    {
        // Starting from no stages makes the i-th LevelUp below the one that shows props[i].
        var game = fullLevel(index, stagesShown: 0);
        var level = game.Current;
        var environment = level.Environment!;
        var camera = game.Scene.MainCamera!;
        var barTop = buttonBarTop(game);
        var bowl = level.SceneObject.GetComponentInChildren<FoodBowl>()!.Transform;
        var lowestBowl = float.MaxValue;
        var lowestStage = float.MaxValue;
        for (var i = 0; i < environment.props.Count; i++)
        {
            var stage = environment.props[i];
            environment.LevelUp();
            // If the camera never left its rest, the frame loop would pass without testing a look.
            Assert.True(game.World.Camera.IsLooking);
            // The look lasts 1.5 s; the camera is back at rest well within 3.
            for (var frame = 0; frame < 180; frame++)
            {
                // Checking after each step covers the way out and the way back, not only the two
                // ends.
                game.Step();
                var b = camera.WorldToScreenPoint(bowl.Position, Width, Height);
                var s = camera.WorldToScreenPoint(stage.Transform.Find(StageModels.LookAtPointName)!.Position, Width, Height);
                lowestBowl = MathF.Min(lowestBowl, b.Y);
                lowestStage = MathF.Min(lowestStage, s.Y);
                Assert.True(inView(b, barTop), $"the bowl of {level.Name} is at {b.X:F0}, {b.Y:F0} {frame} frames after buying {stage.Name}");
                Assert.True(inView(s, barTop), $"{stage.Name} of {level.Name} is at {s.X:F0}, {s.Y:F0} {frame} frames after it was bought");
            }

            // The next stage has to start from rest, or two looks would run into one another.
            Assert.False(game.World.Camera.IsLooking);
        }

        // The bowl keeps a margin above the bar: the whole of it, not only its centre, stays in sight.
        Assert.True(lowestBowl > barTop + 100f, $"the bowl came down to {lowestBowl:F0}");
        Assert.True(lowestStage > barTop, $"a stage came down to {lowestStage:F0}");
    }

    /// <summary>
    /// Z is the depth: a point behind the camera can still project to coordinates inside the
    /// window, so it has to be ruled out first.
    /// </summary>
    private static bool inView(Vector3 p, float barTop) => p.Z > 0f && p.X > 0f && p.X < Width && p.Y > barTop && p.Y < Height;

    /// <summary>A level with ten animals in its ring and its first stages shown, entered, the camera settled.</summary>
    private static Play.Game fullLevel(int index, int stagesShown)
    {
        // The save must be complete before the game is constructed, because the constructor
        // already picks the current level from it.
        var store = new MemoryPreferenceStore();
        // The order must follow the game's level indexes; the name check after the start catches a
        // mismatch for the level asked for.
        var names = new[] { "Farm", "Meadow", "Forest", "Arctic", "Oasis", "Jungle", "Seaside", "Savanna" };
        foreach (var name in names)
        {
            store.SetInt(SaveSchema.Level(name).IsUnlocked, 1);
        }

        store.SetInt(SaveSchema.CurrentLevelIndex, index);
        // Five twos give the ten animals the first theory counts.
        store.SetString(SaveSchema.Level(names[index]).Animals, "22222");
        // The first three levels have five stages, the others four: int.MaxValue becomes 5 at
        // index 2 and 4 at index 3, and 0 stays 0.
        store.SetInt(SaveSchema.Level(names[index]).Stages, Math.Min(stagesShown, index < 3 ? 5 : 4));
        var game = new Play.Game(store);
        Assert.Equal(names[index], game.Current.Name);
        game.Run(3f);
        Assert.False(game.World.Camera.IsLooking);
        return game;
    }

    /// <summary>The top of the purchase buttons, in pixels from the bottom of the window.</summary>
    private static float buttonBarTop(Play.Game game)
    {
        var bar = game.Menu.Transform.FindDeepChild("Purchases")!.SceneObject.GetComponent<RectTransform>()!;
        var canvas = UiTree.GetCanvas(bar.SceneObject)!;
        // Converted from canvas units to screen pixels, since the callers compare it with
        // projected points.
        return canvas.CanvasToScreen(bar.GetCanvasRect()).YMax;
    }

    /// <summary>
    /// Encloses all the pieces of an object in one box. The depth is the mean of the pieces'
    /// depths, so one piece close to the camera shifts it only by its share.
    /// </summary>
    private static ScreenBox box(Engine.Rendering.Camera camera, SceneObject root)
    {
        var all = ModelProbe.Pieces(root).Select(p => box(camera, ModelBounds.OfShape(p.Shape, p.World))).ToArray();
        return new ScreenBox(
            new Vector2(all.Min(b => b.Min.X), all.Min(b => b.Min.Y)),
            new Vector2(all.Max(b => b.Max.X), all.Max(b => b.Max.Y)),
            all.Average(b => b.Depth));
    }

    /// <summary>The screen box of the world-axis box a part fills, and the depth of its centre.</summary>
    private static ScreenBox box(Engine.Rendering.Camera camera, MeshRenderer part)
    {
        // Made on first use and shared by later tests; moving it would shift all the boxes
        // measured against it.
        s_World ??= new Scene().CreateObject("World").Transform;
        return box(camera, ModelBounds.OfPart(part, s_World));
    }

    private static ScreenBox box(Engine.Rendering.Camera camera, (Vector3 Min, Vector3 Max) world)
    {
        var (lo, hi) = world;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the counter choose low or high per axis: corner 5 is binary 101,
            // so high X, low Y, high Z. All eight are needed, as perspective can make any of them
            // the outermost.
            var p = camera.WorldToScreenPoint(new Vector3((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y, (corner & 4) == 0 ? lo.Z : hi.Z), Width, Height);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return new ScreenBox(min, max, camera.WorldToScreenPoint((lo + hi) * 0.5f, Width, Height).Z);
    }

    /// <summary>The HUD's controls over the scene in the resting view (the paw, the gear, the arrows on show), in pixels from the bottom left.</summary>
    private static (string Name, ScreenBox Box)[] hudControls(Play.Game game)
    {
        var canvas = UiTree.GetCanvas(game.Menu.SceneObject)!;
        // A control is looked for under the menu's parent first, then under the menu. One that is
        // missing, inactive or fully faded is left out, as it hides nothing.
        return new[] { "MyAnimalsButton", "SettingsButton", "PreviousLevelButton", "NextLevelButton" }
            .Select(name => game.Menu.Transform.Parent!.FindDeepChild(name) ?? game.Menu.Transform.FindDeepChild(name))
            .Where(t => t is not null && t.SceneObject.ActiveInHierarchy && UiTree.GetGroupAlpha(t.SceneObject) > 0f)
            .Select(t =>
            {
                var r = canvas.CanvasToScreen(t!.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect());
                return (t.SceneObject.Name, new ScreenBox(new Vector2(r.X, r.Y), new Vector2(r.XMax, r.YMax), 0f));
            })
            .ToArray();
    }

    /// <summary>The share of a part's screen box that lies under a control.</summary>
    private static float shared(ScreenBox part, ScreenBox control)
    {
        // Width and height of the common area; either is negative when the boxes lie apart on that
        // axis.
        var w = MathF.Min(part.Max.X, control.Max.X) - MathF.Max(part.Min.X, control.Min.X);
        var h = MathF.Min(part.Max.Y, control.Max.Y) - MathF.Max(part.Min.Y, control.Min.Y);
        var area = (part.Max.X - part.Min.X) * (part.Max.Y - part.Min.Y);
        // Testing the sides before multiplying matters: boxes apart on both axes, say by -10 and
        // -20, would otherwise yield a positive 200. The area test avoids dividing by zero for a
        // part seen edge-on.
        return w <= 0f || h <= 0f || area <= 0f ? 0f : w * h / area;
    }

    private static bool overlap(ScreenBox a, ScreenBox b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Depth has a meaning only for things in the scene; controls carry 0, and shared does not read
    /// it.
    /// </summary>
    private readonly record struct ScreenBox(Vector2 Min, Vector2 Max, float Depth);
}
