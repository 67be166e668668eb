/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline and plays them as the
 * scene is stepped. A test builds a GameScene, takes parts from scene.Tweens, places them with
 * Append or Insert, then moves time on with Frames.Run or Step and samples the results. Parts have
 * to be in place before the first step. Refill holds a longer timeline that several tests share,
 * and it logs its callbacks with the scene time at which they ran.
 */
using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using GameScene = Munchyard.Engine.Scene.Scene;

namespace Munchyard.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>The bowl refill: the box grows, tips and pours while the food rises, then shrinks away.</summary>
    private sealed class Refill
    {
        public const float FillTime = 1f;

        public Refill(GameScene scene)
        {
            Scene = scene;
            Box = scene.CreateObject("box").Transform;
            Food = scene.CreateObject("food").Transform;
            Food.Position = new Vector3(3, 0.5f, 4);
        }

        public GameScene Scene { get; }

        public Transform Box { get; }

        public Transform Food { get; }

        public List<(string What, float At)> Events { get; } = new();

        /// <summary>
        /// Builds the timeline and returns it before any of it has played. The parts follow one
        /// another: grow to 0.2, turn to 0.55, pause to 0.65, food rising to 1.65, pause to 1.75,
        /// shrink to 1.95. Callbacks take up no time, so "pour on" falls at 0.2 with the end of the
        /// growth.
        /// </summary>
        public Sequence Start()
        {
            var tweens = Scene.Tweens;
            var s = tweens.Sequence();
            s.AppendCallback(() => log("box on"));
            s.Append(tweens.Scale(Box, Vector3.One, 0.2f).OnComplete(() => log("grown")));
            s.AppendCallback(() => log("pour on"));
            s.Append(tweens.Rotate(Box, Rotations.FromEuler(0, 0, 120), 0.35f));
            s.AppendInterval(0.1f);
            s.Append(tweens.MoveY(Food, 1f, FillTime));
            s.AppendCallback(() => log("pour off"));
            s.AppendInterval(0.1f);
            s.Append(tweens.Scale(Box, Vector3.Zero, 0.2f));
            s.AppendCallback(() => log("box off"));
            s.OnComplete(() => log("complete"));
            // This may come after the tweens are made, because a tween reads its start value when
            // it begins to play; the growth then runs from zero to one.
            Box.LocalScale = Vector3.Zero;
            return s;
        }

        /// <summary>
        /// The time is read when the callback runs, so an entry holds the time of the frame that
        /// reached it, not the planned one.
        /// </summary>
        private void log(string what) => Events.Add((what, Scene.Time));
    }

    [Fact]
    public void TheRefillTimelineHitsItsTimes()
    {
        var scene = new GameScene();
        var refill = new Refill(scene);
        var sequence = refill.Start();
        Assert.Equal(0.95f + Refill.FillTime, sequence.Duration, 5);

        Frames.Run(scene, 2, 0.05f);
        Assert.Equal(new Vector3(0.5f), refill.Box.LocalScale);
        Frames.Run(scene, 10, 0.05f); // 0.6, in the pause
        // The absolute value is needed because a quaternion and its negation stand for the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.FromEuler(0, 0, 120), refill.Box.Rotation)) > 0.99999f);
        Assert.Equal(0.5f, refill.Food.Position.Y);
        Frames.Run(scene, 11, 0.05f); // 1.15: half full
        // The food starts at 0.65, so at 1.15 it is half way: 0.5 + 0.5 * 0.5 = 0.75.
        Assert.Equal(0.75f, refill.Food.Position.Y, 4);
        Frames.Run(scene, 30, 0.05f);

        Assert.Equal(new Vector3(3, 1, 4), refill.Food.Position);
        Assert.Equal(Vector3.Zero, refill.Box.LocalScale);
        // "box on" is planned at 0 but can run no sooner than the first frame, which ends at 0.05.
        // The other times are multiples of the frame length and are met as planned.
        var expected = new (string, float)[]
        {
            ("box on", 0.05f), ("grown", 0.2f), ("pour on", 0.2f), ("pour off", 1.65f), ("box off", 1.95f), ("complete", 1.95f),
        };
        Assert.Equal(expected.Length, refill.Events.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Item1, refill.Events[i].What);
            Assert.Equal(expected[i].Item2, refill.Events[i].At, 4);
        }
    }

    /// <summary>
    /// A step of 10 passes the whole 1.95 timeline at once. The scale must still go to one before
    /// it goes to zero, and callbacks must keep their order instead of being skipped.
    /// </summary>
    [Fact]
    public void OneLongFrameRunsEveryPartInTimeOrderAndSetsTheEndValues()
    {
        var scene = new GameScene();
        var refill = new Refill(scene);
        refill.Start();

        scene.Step(10f);

        Assert.Equal(new[] { "box on", "grown", "pour on", "pour off", "box off", "complete" }, refill.Events.Select(e => e.What));
        Assert.Equal(new Vector3(3, 1, 4), refill.Food.Position);
        Assert.Equal(Vector3.Zero, refill.Box.LocalScale);
    }

    /// <summary>
    /// The part starting at 0.5 is inserted before the one starting at 0, so the order of insertion
    /// differs from the order of time. At 0.75 the late move is half done (0.25 of 0.5) and the
    /// early one three quarters done, which fails if an unstarted part holds up those added after
    /// it.
    /// </summary>
    [Fact]
    public void PartsAddedOutOfTimeOrderAllMoveWhileTheyOverlap()
    {
        var scene = new GameScene();
        var late = scene.CreateObject("late").Transform;
        var early = scene.CreateObject("early").Transform;
        var s = scene.Tweens.Sequence();
        s.Insert(0.5f, scene.Tweens.LocalMove(late, new Vector3(1, 0, 0), 0.5f));
        s.InsertCallback(0.25f, () => { });
        s.Insert(0f, scene.Tweens.LocalMove(early, new Vector3(0, 1, 0), 1f));

        Frames.Run(scene, 3, 0.25f);
        Assert.Equal(0.5f, late.LocalPosition.X, 4);
        Assert.Equal(0.75f, early.LocalPosition.Y, 4);
        Frames.Run(scene, 1, 0.25f);
        Assert.Equal(new Vector3(1, 0, 0), late.LocalPosition);
        Assert.Equal(new Vector3(0, 1, 0), early.LocalPosition);
    }

    [Fact]
    public void TheIncomeLabelTimelineFadesInRisesAndFadesOut()
    {
        var scene = new GameScene();
        var label = scene.CreateObject("label").Transform;
        var text = new Fader { Alpha = 1f };
        var completedAt = -1f;

        var s = scene.Tweens.Sequence();
        text.Alpha = 0f;
        s.Append(scene.Tweens.Fade(text, 1f, 0.15f));
        s.Insert(0f, scene.Tweens.LocalMoveY(label, 40f, 0.5f));
        // Append places a part at the end of the whole timeline, not after the last appended part.
        // The move inserted at 0 lasts until 0.5, so this fade runs from 0.5 to 0.65 and the label
        // stays opaque from 0.15 until then.
        s.Append(scene.Tweens.Fade(text, 0f, 0.15f));
        s.OnComplete(() => completedAt = scene.Time);
        Assert.Equal(0.65f, s.Duration, 5);

        var samples = new List<(float Alpha, float Y)>();
        for (var i = 0; i < 14; i++)
        {
            scene.Step(0.05f);
            samples.Add((text.Alpha, label.LocalPosition.Y));
        }

        Assert.InRange(samples[0].Alpha, 0.3f, 0.4f);     // 0.05: fading in
        Assert.Equal(1f, samples[2].Alpha);               // 0.15: opaque
        Assert.Equal(1f, samples[9].Alpha, 4);            // 0.5: still opaque, at the top
        Assert.Equal(40f, samples[9].Y);
        Assert.InRange(samples[10].Alpha, 0.6f, 0.7f);    // 0.55: fading out, no longer rising
        Assert.Equal(40f, samples[10].Y);
        Assert.Equal(0f, samples[12].Alpha);              // 0.65: done
        Assert.Equal(0.65f, completedAt, 4);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    /// <summary>
    /// The kill comes at 0.5, while the box is still turning. Completing plays the remaining parts
    /// and callbacks in timeline order within the call, with no further step.
    /// </summary>
    [Fact]
    public void KillingASequenceWithCompletionPlaysTheRestInOrder()
    {
        var scene = new GameScene();
        var refill = new Refill(scene);
        var sequence = refill.Start();
        Frames.Run(scene, 10, 0.05f);

        sequence.Kill(complete: true);

        Assert.Equal(new[] { "box on", "grown", "pour on", "pour off", "box off", "complete" }, refill.Events.Select(e => e.What));
        Assert.Equal(1f, refill.Food.Position.Y);
        Assert.Equal(Vector3.Zero, refill.Box.LocalScale);
        Assert.True(sequence.IsComplete);
    }

    /// <summary>
    /// At 1.0 the food is on its way up, so "pour off" and what follows are still ahead. After the
    /// kill, 40 more frames must neither move the food nor run those callbacks.
    /// </summary>
    [Fact]
    public void KillingASequenceStopsItsPartsAndItsLaterCallbacks()
    {
        var scene = new GameScene();
        var refill = new Refill(scene);
        var sequence = refill.Start();
        Frames.Run(scene, 20, 0.05f); // 1.0: the food is rising
        var y = refill.Food.Position.Y;

        sequence.Kill();
        Frames.Run(scene, 40, 0.05f);

        Assert.Equal(new[] { "box on", "grown", "pour on" }, refill.Events.Select(e => e.What));
        Assert.Equal(y, refill.Food.Position.Y);
        Assert.False(sequence.IsComplete);
    }

    /// <summary>
    /// The kill arrives while the sequence is running its own callback. With completion, "b" and
    /// "complete" follow although 0.5 has not been reached; "a" must not run a second time in
    /// either case.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "a" })]
    [InlineData(true, new[] { "a", "b", "complete" })]
    public void ASequenceCallbackMayKillItsOwnSequence(bool complete, string[] expected)
    {
        var scene = new GameScene();
        var calls = new List<string>();
        Sequence? s = null;
        s = scene.Tweens.Sequence();
        s.InsertCallback(0.1f, () =>
        {
            calls.Add("a");
            s.Kill(complete);
        });
        s.InsertCallback(0.5f, () => calls.Add("b"));
        s.OnComplete(() => calls.Add("complete"));

        Frames.Run(scene, 10, 0.1f);

        Assert.Equal(expected, calls);
    }

    /// <summary>
    /// The object is destroyed half way through its move. Its position must stay as it was then,
    /// while the other part and the completion callback carry on.
    /// </summary>
    [Fact]
    public void APartWhoseObjectIsDestroyedDropsOutAndTheSequenceStillCompletes()
    {
        var scene = new GameScene();
        var gone = scene.CreateObject("gone");
        var kept = scene.CreateObject("kept").Transform;
        var completed = false;
        var s = scene.Tweens.Sequence();
        s.Insert(0f, scene.Tweens.Move(gone.Transform, Vector3.One, 0.2f));
        s.Insert(0f, scene.Tweens.Move(kept, Vector3.One, 0.2f));
        s.OnComplete(() => completed = true);
        scene.Step(0.1f);
        var where = gone.Transform.LocalPosition;

        scene.DestroyImmediate(gone);
        Frames.Run(scene, 2, 0.1f);

        Assert.True(completed);
        Assert.Equal(Vector3.One, kept.Position);
        Assert.Equal(where, gone.Transform.LocalPosition);
    }

    /// <summary>
    /// Times add up through the levels: the inner callback runs at delay 1 + insert 0.1 + its own
    /// 0.2 = 1.3. The times are rounded before comparing because the scene time is a sum of float
    /// steps.
    /// </summary>
    [Fact]
    public void ADelayedSequenceAndNestedSequencesKeepTheirTimes()
    {
        var scene = new GameScene();
        var calls = new List<(string, float)>();
        var inner = scene.Tweens.Sequence();
        inner.InsertCallback(0.2f, () => calls.Add(("inner", scene.Time)));
        var outer = scene.Tweens.Sequence();
        outer.InsertCallback(0.1f, () => calls.Add(("before", scene.Time)));
        outer.Insert(0.1f, inner);
        outer.InsertCallback(0.4f, () => calls.Add(("after", scene.Time)));
        outer.SetDelay(1f);

        Frames.Run(scene, 20, 0.1f);

        Assert.Equal(new[] { "before", "inner", "after" }, calls.Select(c => c.Item1));
        Assert.Equal(new[] { 1.1f, 1.3f, 1.4f }, calls.Select(c => MathF.Round(c.Item2, 4)));
        Assert.True(inner.IsComplete);
    }
}
