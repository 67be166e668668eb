/*
 * Compares RiseAndFade with an equivalent three-part sequence, frame by frame, and then tests it
 * alone when its label is destroyed and when one flight starts another from its completion
 * callback. Time moves only through Scene.Step, so the frame in which a tween ends can be worked
 * out from its durations.
 */
using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using GameScene = Munchyard.Engine.Scene.Scene;

namespace Munchyard.Engine.Tests.Tweening;

public class RiseAndFadeTests
{
    /// <summary>Two labels from one Update: one by the three-part sequence, one by the single tween.</summary>
    private sealed class Pair
    {
        public Pair(GameScene scene, float startAlpha, float rise, float fade)
        {
            Old = scene.CreateObject("old").AddComponent<Text>();
            New = scene.CreateObject("new").AddComponent<Text>();
            // Both labels start alike, and x and z differ from zero so that a move touching more
            // than y would show.
            Old.Transform.LocalPosition = New.Transform.LocalPosition = new Vector3(3f, -2f, 1f);
            Old.Alpha = New.Alpha = startAlpha;
            // Both animations start inside the same Update, so they see the same frame times from
            // their first step on.
            scene.CreateObject("spawner").AddComponent<RunOnFirstUpdate>().Action = () =>
            {
                var tweens = scene.Tweens;
                var s = tweens.Sequence();
                s.Append(tweens.Fade(Old, 1f, fade));
                // Inserted at 0, the rise runs beside the fade-in; the fade-out appended next
                // waits for the longer of the two.
                s.Insert(0f, tweens.LocalMoveY(Old.Transform, 5f, rise));
                s.Append(tweens.Fade(Old, 0f, fade));
                // Keeps the frame of the first completion; a later call would not overwrite it.
                s.OnComplete(() => OldDoneAt ??= scene.FrameCount);
                tweens.RiseAndFade(New.Transform, New, 5f, rise, fade, () => NewDoneAt ??= scene.FrameCount);
            };
        }

        public Text Old { get; }

        public Text New { get; }

        public long? OldDoneAt { get; private set; }

        public long? NewDoneAt { get; private set; }
    }

    /// <summary>
    /// Frames of 0.3 and 0.7 seconds jump over whole phases of a 0.65 second flight, one row has a
    /// fade longer than its rise, and the last has no duration at all.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0f, 0.5f, 0.15f)]
    [InlineData(0.05f, 0f, 0.5f, 0.15f)]
    [InlineData(0.1f, 0.4f, 0.5f, 0.15f)]
    [InlineData(0.3f, 0f, 0.5f, 0.15f)]
    [InlineData(0.7f, 0f, 0.5f, 0.15f)]
    [InlineData(1f / 60f, 0f, 0.2f, 0.3f)]
    [InlineData(1f / 60f, 1f, 0f, 0f)]
    public void PlaysTheSameValuesAndEndsInTheSameFrameAsTheSequenceItReplaces(float frame, float startAlpha, float rise, float fade)
    {
        var scene = new GameScene { ThrowHookExceptions = true };
        var pair = new Pair(scene, startAlpha, rise, fade);
        // At 1/60 second the longest flight takes about 39 frames, so 80 is only a stop for one
        // that never ends.
        for (var i = 0; i < 80 && pair.OldDoneAt is null; i++)
        {
            scene.Step(frame);
            Assert.Equal(pair.Old.Alpha, pair.New.Alpha);
            Assert.Equal(pair.Old.Transform.LocalPosition, pair.New.Transform.LocalPosition);
        }

        // Without this, two flights that never ended would pass the next check as null equal to
        // null.
        Assert.NotNull(pair.OldDoneAt);
        Assert.Equal(pair.OldDoneAt, pair.NewDoneAt);
        Assert.Equal(0f, pair.New.Alpha);
        Assert.Equal(new Vector3(3f, 5f, 1f), pair.New.Transform.LocalPosition);
    }

    [Fact]
    public void ALabelDestroyedInFlightIsLeftAloneAndTheTweenStillEndsOnTime()
    {
        var scene = new GameScene { ThrowHookExceptions = true };
        var text = scene.CreateObject("label").AddComponent<Text>();
        long? doneAt = null;
        scene.Tweens.RiseAndFade(text.Transform, text, 2f, 0.5f, 0.15f, () => doneAt = scene.FrameCount);
        // At 0.3 of 0.5 seconds the label is still rising, so a tween that went on writing to it
        // would change y.
        Frames.Run(scene, 3, 0.1f);
        var alpha = text.Alpha;
        var y = text.Transform.LocalPosition.Y;
        scene.DestroyImmediate(text.SceneObject);

        Frames.Run(scene, 10, 0.1f);

        Assert.Equal(alpha, text.Alpha);
        Assert.Equal(y, text.Transform.LocalPosition.Y);
        // The flight lasts 0.5 + 0.15 = 0.65 seconds, first reached by the seventh step of 0.1.
        Assert.Equal(7, doneAt);
    }

    [Fact]
    public void AFlightStartedByAnEndingOneTakesItsFirstStepInTheSameUpdate()
    {
        var scene = new GameScene { ThrowHookExceptions = true };
        var first = scene.CreateObject("first").AddComponent<Text>();
        var second = scene.CreateObject("second").AddComponent<Text>();
        // A value between the two fade targets, so a first step that reset alpha to 0 or 1 would
        // be seen.
        second.Alpha = 0.5f;
        var ended = new List<string>();
        scene.Tweens.RiseAndFade(first.Transform, first, 1f, 0.2f, 0.1f, () =>
        {
            ended.Add("first");
            scene.Tweens.RiseAndFade(second.Transform, second, 1f, 0.2f, 0.1f, () => ended.Add("second"));
        });
        Assert.Equal(1, scene.Tweens.ActiveCount);

        // The first flight lasts 0.2 + 0.1 = 0.3 seconds and ends on the third step, where its
        // callback starts the second.
        Frames.Run(scene, 3, 0.1f);
        Assert.Equal(new[] { "first" }, ended);
        // Its first step, at elapsed 0, read the alpha it had and wrote it back.
        Assert.Equal(0.5f, second.Alpha);
        Assert.Equal(1, scene.Tweens.ActiveCount);

        // Three more steps suffice only because the second flight had its step at elapsed 0 in
        // frame 3; begun a frame later, it would be at 0.2 of 0.3 seconds here.
        Frames.Run(scene, 3, 0.1f);
        Assert.Equal(new[] { "first", "second" }, ended);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }
}
