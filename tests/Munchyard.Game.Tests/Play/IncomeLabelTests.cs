using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Storage;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Play;

/// <summary>The income labels in the 540 × 960 window, measured from the game's state frame by frame.</summary>
public class IncomeLabelTests
{
    // The label font's digits are a little over half as wide as they are tall.
    private const float GlyphWidth = 0.6f;

    [Fact]
    public void AFullRingAtHighSpeedFliesSmallerLabelsThatNeitherPileUpNorHideTheAnimals()
    {
        // Two animals of each of the five breeds put ten in the ring.
        var game = farm("22222", speedLevel: 11);
        var worst = new Worst();
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            var labels = flying(game);
            // Measured after each step, since an overlap may last a single frame and be gone by
            // the end of the run.
            worst.Take(labels, animals(game));
        }

        // This lower bound gives the limits below their meaning: with no labels in flight every
        // peak would stay at 0 and pass.
        Assert.True(worst.MostInFlight >= 9, $"at most {worst.MostInFlight} labels flew at once");
        Assert.True(worst.LargestScale <= 0.62f, $"a label was drawn at {worst.LargestScale} of its size with the ring full");
        Assert.True(worst.Overlap <= 0.15f, $"two labels shared {worst.Overlap:P0} of the smaller one");
        Assert.True(worst.AnimalHidden <= 0.4f, $"labels covered {worst.AnimalHidden:P0} of an animal");
    }

    [Fact]
    public void ALoneAnimalsLabelsKeepTheirFullSizeAndRiseFromAboveItsHead()
    {
        // One animal of the first breed, so no neighbour's labels are in the air.
        var game = farm("10000", speedLevel: 0);
        var animal = game.Current.FoodBowl!.AnimalSlots.First(s => s.IsOccupied).Animal!;
        var camera = game.Scene.MainCamera!;
        var seen = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            game.Step();
            foreach (var label in flying(game))
            {
                // Counts labels per frame, not distinct labels; it only proves that the scale
                // check inside this loop ran at all.
                seen++;
                Assert.Equal(1f, label.Scale);
            }
        }

        Assert.True(seen > 0);
        var head = camera.WorldToScreenPoint(animal.m_IncomeSpawnPoint!.Position);
        var spawned = flyingAfterMeal(game);
        // The bottom edge of the box must not lie below the projected head, with one pixel of
        // slack.
        Assert.True(spawned.Box.Min.Y >= head.Y - 1f, $"the label's bottom {spawned.Box.Min.Y:F0} is under the head at {head.Y:F0}");
    }

    [Fact]
    public void TheLabelsOfAMergeDoNotStackOnOnePoint()
    {
        // Shared by all the merges below, so a single bad frame in any of them fails the test.
        var worst = new Worst();
        // The ring eats in step. The merge gathers its three above one point for its last 0.2 s and
        // the new animal eats there as it lands; started at each point of the ring's round of meals,
        // some merges meet a round there.
        for (var delay = 0; delay < 48; delay += 4)
        {
            // Three of the first breed make a merge possible, and the ring still starts with ten
            // animals. Each delay gets a new game, because the merge changes the ring.
            var game = farm("33211", speedLevel: 11);
            // Stepping to the first visible label brings each run to the same point in the round
            // of meals, so that the delay alone decides where the merge begins.
            flyingAfterMeal(game);
            game.Run(delay * Fresh.Frame);
            Assert.True(game.Current.MergeAnimals());
            for (var frame = 0; frame < 80; frame++)
            {
                game.Step();
                // The empty list leaves the hidden-animal measure out; only overlap matters here.
                worst.Take(flying(game), []);
            }
        }

        Assert.True(worst.Overlap <= 0.15f, $"two labels shared {worst.Overlap:P0} of the smaller one");
    }

    [Fact]
    public void AMealStillPaysWhenItsLabelLands()
    {
        var game = farm("10000", speedLevel: 0);
        var cash = game.Cash.Value;
        // Seconds from the label's appearance to the payment. The checks close in from both sides:
        // two frames short of it the cash is unchanged, and three frames later, one past it, the
        // cash has grown.
        var meal = 0.65f;
        while (flying(game).Count == 0)
        {
            game.Step();
        }

        Assert.Equal(cash, game.Cash.Value);
        game.Run(meal - (2f * Fresh.Frame));
        Assert.Equal(cash, game.Cash.Value);
        game.Run(3f * Fresh.Frame);
        Assert.True(game.Cash.Value > cash);
    }

    private static Game farm(string animals, int speedLevel)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(TestKeys.Farm.Animals, animals);
        store.SetInt(LevelPurchases.Speed.KeyIn(TestKeys.Farm), speedLevel);
        foreach (var breed in new[] { "Chick", "Duckling", "Bunny", "Piglet", "Lamb" })
        {
            store.SetInt(SaveSchema.BreedMet(breed), 1);
        }

        var game = new Game(store);
        // The camera settles and the animals start their rounds.
        game.Run(3f);
        return game;
    }

    /// <summary>
    /// Steps at least once before it looks, then returns the first label found. There is no frame
    /// limit, so the ring must hold an animal that eats, or the loop never ends.
    /// </summary>
    private static Label flyingAfterMeal(Game game)
    {
        while (true)
        {
            game.Step();
            var labels = flying(game);
            if (labels.Count > 0)
            {
                return labels[0];
            }
        }
    }

    /// <summary>The labels on screen now, as screen boxes of their text (pixels from the bottom left).</summary>
    private static List<Label> flying(Game game)
    {
        var labels = new List<Label>();
        var items = new List<UiDrawItem>();
        UiTree.CollectDrawList(game.Scene, items);
        // Each label as it is drawn: its rectangle where its flight stands now.
        foreach (var item in items)
        {
            if (item.Value is not { } value || item.Graphic is not Text text || item.Alpha <= 0f)
            {
                continue;
            }

            var canvas = item.Canvas;
            var rect = item.ScreenRect;
            // The HUD itself is drawn at its own size: the scale is the label's.
            var scale = item.Scale.Y;
            var size = new Vector2(value.Length * GlyphWidth, 1f) * text.FontSize * scale * canvas.ScaleFactor;
            var centre = new Vector2(rect.CenterX, rect.CenterY);
            labels.Add(new Label(new Box(centre - (size * 0.5f), centre + (size * 0.5f)), scale));
        }

        return labels;
    }

    /// <summary>The screen boxes of the animals in the ring.</summary>
    private static List<Box> animals(Game game)
    {
        var camera = game.Scene.MainCamera!;
        var boxes = new List<Box>();
        foreach (var slot in game.Current.FoodBowl!.AnimalSlots)
        {
            if (slot.Animal is not { } animal)
            {
                continue;
            }

            // The corners start inverted, so the first part's point replaces both of them.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var part in animal.SceneObject.GetComponentsInChildren<MeshRenderer>())
            {
                var p = camera.WorldToScreenPoint(part.Transform.Position);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }

            boxes.Add(new Box(min, max));
        }

        return boxes;
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// Each side is clamped before multiplying, since an inverted box would otherwise turn two
        /// negative sides into a positive area.
        /// </summary>
        public float Area => MathF.Max(0f, Max.X - Min.X) * MathF.Max(0f, Max.Y - Min.Y);

        public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

        /// <summary>
        /// The area common to both boxes. For (0,0)-(10,10) and (6,8)-(20,20) the width is 10 - 6 =
        /// 4 and the height 10 - 8 = 2, which gives 8. Boxes apart on both axes have two negative
        /// sides, so the signs are tested before the product is taken.
        /// </summary>
        public float Shared(Box other)
        {
            var w = MathF.Min(Max.X, other.Max.X) - MathF.Max(Min.X, other.Min.X);
            var h = MathF.Min(Max.Y, other.Max.Y) - MathF.Max(Min.Y, other.Min.Y);
            return w <= 0f || h <= 0f ? 0f : w * h;
        }
    }

    private readonly record struct Label(Box Box, float Scale);

    /// <summary>The worst of each measure over the frames seen.</summary>
    private sealed class Worst
    {
        public int MostInFlight { get; private set; }

        public float LargestScale { get; private set; }

        public float Overlap { get; private set; }

        public float AnimalHidden { get; private set; }

        /// <summary>
        /// Folds one frame into the peaks. They start at 0 and can only rise, so the order of
        /// frames does not matter and one instance can span several games.
        /// </summary>
        public void Take(List<Label> labels, List<Box> animals)
        {
            MostInFlight = Math.Max(MostInFlight, labels.Count);
            for (var i = 0; i < labels.Count; i++)
            {
                LargestScale = MathF.Max(LargestScale, labels[i].Scale);
                for (var j = i + 1; j < labels.Count; j++)
                {
                    // Dividing by the smaller area makes a small label wholly behind a large one
                    // count as 1. With areas of 100 and 20 and 8 shared, the overlap is 0.4.
                    var smaller = MathF.Min(labels[i].Box.Area, labels[j].Box.Area);
                    Overlap = MathF.Max(Overlap, labels[i].Box.Shared(labels[j].Box) / smaller);
                }
            }

            // The share of points over each animal's body (the box of its parts' centres) that some label covers.
            foreach (var animal in animals)
            {
                var covered = 0;
                const int steps = 8;
                for (var x = 0; x < steps; x++)
                {
                    for (var y = 0; y < steps; y++)
                    {
                        // Samples the centres of an 8 × 8 grid, from 1/16 to 15/16 of the box on
                        // each axis. A point under several labels counts once, so overlapping
                        // labels do not inflate the share. A limit of 0.4 allows 25 of the 64
                        // points.
                        var p = animal.Min + (new Vector2(x + 0.5f, y + 0.5f) / steps * (animal.Max - animal.Min));
                        if (labels.Exists(l => l.Box.Contains(p)))
                        {
                            covered++;
                        }
                    }
                }

                AnimalHidden = MathF.Max(AnimalHidden, covered / (float)(steps * steps));
            }
        }
    }
}
