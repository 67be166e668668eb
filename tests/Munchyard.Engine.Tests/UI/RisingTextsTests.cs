/*
 * Checks the labels of RisingTexts by stepping a scene by hand with fixed frame lengths. The first
 * test flies a label beside a tween sequence of the same durations and compares them frame by
 * frame; the others cover the order of endings, the growth of the ring that holds the flights, and
 * the draw list. Launches go through a component's Update, because a flight's start time is the
 * scene's time at that moment.
 */
using System.Numerics;
using Munchyard.Engine.Tests.Tweening;
using Munchyard.Engine.UI;
using GameScene = Munchyard.Engine.Scene.Scene;

namespace Munchyard.Engine.Tests.UI;

public class RisingTextsTests
{
    /// <summary>
    /// The look is a disabled Text, so it lends its style to the labels without being drawn itself.
    /// </summary>
    private static RisingTexts rising(GameScene scene, float rise = 0.5f, float fade = 0.15f)
    {
        var o = scene.CreateObject("labels");
        var look = o.AddComponent<Text>();
        look.Enabled = false;
        var texts = o.AddComponent<RisingTexts>();
        texts.Look = look;
        texts.RiseSeconds = rise;
        texts.FadeSeconds = fade;
        return texts;
    }

    /// <summary>Launches from an Update, as a meal does; the launch's time is the scene's then.</summary>
    private static void launchInUpdate(GameScene scene, Action launch) =>
        scene.CreateObject("spawner").AddComponent<RunOnFirstUpdate>().Action = launch;

    /// <summary>
    /// With a 0.5 s rise and 0.15 s fades a flight lasts 0.65 s, so a 0.7 s frame passes all of it
    /// in one step. The last two rows take a fade longer than the rise, and a flight of no length.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.5f, 0.15f)]
    [InlineData(0.05f, 0.5f, 0.15f)]
    [InlineData(0.3f, 0.5f, 0.15f)]
    [InlineData(0.7f, 0.5f, 0.15f)]
    [InlineData(1f / 60f, 0.2f, 0.3f)]
    [InlineData(1f / 60f, 0f, 0f)]
    public void StandsWhereTheSequenceOfAFadeInARiseAndAFadeOutWouldAndEndsInItsFrame(float frame, float rise, float fade)
    {
        var scene = new GameScene { ThrowHookExceptions = true };
        var texts = rising(scene, rise, fade);
        var old = scene.CreateObject("old").AddComponent<Text>();
        old.Transform.LocalPosition = new Vector3(3f, -2f, 0f);
        old.Alpha = 0f;
        long? oldDoneAt = null;
        long? newDoneAt = null;
        launchInUpdate(scene, () =>
        {
            var tweens = scene.Tweens;
            var s = tweens.Sequence();
            s.Append(tweens.Fade(old, 1f, fade));
            s.Insert(0f, tweens.LocalMoveY(old.Transform, 5f, rise));
            s.Append(tweens.Fade(old, 0f, fade));
            s.OnComplete(() => oldDoneAt ??= scene.FrameCount);
            texts.Launch("7$", new Vector2(3f, -2f), 5f, 1f, () => newDoneAt ??= scene.FrameCount);
        });

        for (var i = 0; i < 80 && oldDoneAt is null; i++)
        {
            scene.Step(frame);
            // Before the launch and after the landing there is no label at index 0 to compare.
            if (texts.Count == 1)
            {
                // Compared without a tolerance: the label must give the very floats the tweens
                // give.
                Assert.Equal(old.Alpha, texts.AlphaAt(0));
                Assert.Equal(new Vector2(old.Transform.LocalPosition.X, old.Transform.LocalPosition.Y), texts.PositionAt(0));
            }
        }

        Assert.NotNull(oldDoneAt);
        Assert.Equal(oldDoneAt, newDoneAt);
        Assert.Equal(0, texts.Count);
    }

    [Fact]
    public void FlightsEndOldestFirstHiddenOrNotAndACompletionMayLaunchAnother()
    {
        var scene = new GameScene { ThrowHookExceptions = true };
        var texts = rising(scene);
        var ended = new List<string>();
        launchInUpdate(scene, () =>
        {
            texts.Launch("a", Vector2.Zero, 1f, 1f, () =>
            {
                ended.Add("a");
                texts.Launch("c", Vector2.Zero, 1f, 1f, () => ended.Add("c"));
            });
            texts.Launch("b", Vector2.Zero, 1f, 1f, () => ended.Add("b"));
        });

        Frames.Run(scene, 5, 0.1f);
        texts.HideAll();
        // Hiding sets the scale to zero but leaves the flight running, so its completion still
        // comes below.
        Assert.Equal(0f, texts.ScaleAt(1));
        // Eight frames of 0.1 s pass the 0.65 s of "a" and "b"; "c", launched as "a" ended, is
        // still in the air and has moved to index 0.
        Frames.Run(scene, 3, 0.1f);

        Assert.Equal(new[] { "a", "b" }, ended);
        Assert.Equal("c", texts.TextAt(0));
        Frames.Run(scene, 7, 0.1f);
        Assert.Equal(new[] { "a", "b", "c" }, ended);
    }

    [Fact]
    public void ManyInTheAirGrowTheArrayOnceAndKeepTheirOrderAcrossTheRingsEnd()
    {
        var scene = new GameScene { ThrowHookExceptions = true };
        var texts = rising(scene);
        var ended = new List<int>();
        var next = 0;
        // One launched every frame for longer than a flight lasts, so the ring wraps while it grows.
        var spawner = scene.CreateObject("every frame").AddComponent<EveryFrame>();
        spawner.Action = () =>
        {
            // A copy for each launch; a completion reading the shared counter would record a later
            // number.
            var n = next++;
            texts.Launch(n.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, 1f, 1f, () => ended.Add(n));
        };
        Frames.Run(scene, 200, 1f / 60f);
        spawner.Enabled = false;
        Frames.Run(scene, 60, 1f / 60f);

        Assert.Equal(Enumerable.Range(0, next), ended);
        // A flight of 0.65 s at 60 frames a second keeps about 39 labels in the air at once, which
        // 64 places hold with room to spare.
        Assert.Equal(64, texts.Capacity);
    }

    [Fact]
    public void TheDrawListHoldsEachShownTextInItsLookNewestFirstSoTheOldestIsOnTop()
    {
        var ui = new UiFixture();
        var rect = ui.Box("labels", 0f, 0f, 100f, 40f);
        var look = rect.SceneObject.AddComponent<Text>();
        look.Enabled = false;
        var texts = rect.SceneObject.AddComponent<RisingTexts>();
        texts.Look = look;
        launchInUpdate(ui.Scene, () =>
        {
            texts.Launch("old", new Vector2(10f, 0f), 50f, 1f, null);
            texts.Launch("hidden", new Vector2(20f, 0f), 50f, 0f, null);
            texts.Launch("new", new Vector2(30f, 0f), 50f, 0.5f, null);
        });
        for (var i = 0; i < 20; i++)
        {
            ui.Step();
        }

        var items = new List<UiDrawItem>();
        UiTree.CollectDrawList(ui.Scene, items);

        // The label launched with scale 0 is left out of the list.
        Assert.Equal(new[] { "new", "old" }, items.Select(i => i.Value));
        Assert.All(items, i => Assert.Same(look, i.Graphic));
        Assert.Equal(0.5f, items[0].Scale.Y);
        // Risen and shown in full by now (a third of a second in).
        Assert.Equal(1f, items[1].Alpha);
        // The rectangle has its pivot at its lower-left corner: it starts where the text stands.
        Assert.Equal(texts.PositionAt(0).X - texts.PositionAt(2).X, items[1].Rect.X - items[0].Rect.X, 3);
        Assert.True(items[1].Rect.CenterY > 0f);
    }
}
