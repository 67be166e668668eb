/*
 * Checks single tweens and the runner that steps them: when they start, which values they write,
 * how they end and what callbacks may do meanwhile. A test creates tweens through scene.Tweens,
 * steps the scene by fixed amounts and compares values or the order of callbacks. Without SetEase
 * the progress is linear, so expected values are plain fractions of the duration. ActiveCount
 * tells how many tweens the runner still plays on their own.
 */
using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using GameScene = Munchyard.Engine.Scene.Scene;

namespace Munchyard.Engine.Tests.Tweening;

public class TweenRunnerTests
{
    /// <summary>
    /// A delay between two frames waits for the later one: 0.25 at 0.1 per frame is due in frame 3.
    /// In the 1.2 and 1/60 cases, float rounding in the summed steps must not push the call one
    /// frame further.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0.1f, 12)]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(0.25f, 0.1f, 3)]
    [InlineData(0f, 0.1f, 1)]
    [InlineData(2f, 0.5f, 4)]
    public void ADelayedCallRunsInTheFirstFrameAtOrAfterItsTime(float delay, float deltaTime, int expectedFrame)
    {
        var scene = new GameScene();
        long firedAt = -1;
        scene.Tweens.DelayedCall(delay, () => firedAt = scene.FrameCount);

        // The three extra frames let a late or repeated call show up as a wrong frame number.
        Frames.Run(scene, expectedFrame + 3, deltaTime);

        Assert.Equal(expectedFrame, firedAt);
    }

    /// <summary>
    /// The tween is made inside a component's Update and takes its first step later in that same
    /// frame, at elapsed zero, so it writes its start value 3. Two steps of 0.1 over a duration of
    /// 0.2 then give 4 and 5. A delayed call of zero also runs in the frame that made it.
    /// </summary>
    [Fact]
    public void ATweenMadeDuringUpdateTakesItsFirstStepInThatFrameAtElapsedZero()
    {
        var scene = new GameScene { ThrowHookExceptions = true };
        scene.Step(0.1f);
        var seen = new List<float>();
        var value = 3f;
        var called = false;
        scene.CreateObject("input").AddComponent<RunOnFirstUpdate>().Action = () =>
        {
            scene.Tweens.To(() => value, v => seen.Add(value = v), 5f, 0.2f);
            scene.Tweens.DelayedCall(0f, () => called = true);
        };

        scene.Step(0.1f);
        Assert.Equal(new[] { 3f }, seen);
        Assert.True(called);

        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal(new[] { 3f, 4f, 5f }, seen);
    }

    [Fact]
    public void StartValuesAreReadWhenTheDelayEndsAndTheEndValueIsExact()
    {
        var scene = new GameScene();
        var t = scene.CreateObject("box").Transform;
        var tween = scene.Tweens.Move(t, new Vector3(10, 0, 0), 1f).SetDelay(0.5f);

        Frames.Run(scene, 4, 0.1f);
        Assert.Equal(Vector3.Zero, t.Position);
        // The box is moved at 0.4, before the delay ends at 0.5, so the tween starts from 2. At
        // 1.0 it is half way: 2 + (10 - 2) * 0.5 = 6.
        t.Position = new Vector3(2, 0, 0);

        Frames.Run(scene, 6, 0.1f); // 1.0: half way from where it was when it started
        Assert.Equal(6f, t.Position.X, 4);
        Assert.True(tween.IsActive);

        Frames.Run(scene, 5, 0.1f); // 1.5: the end
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// X and Z are changed from outside while the tweens run, and must survive the later steps; a
    /// tween that wrote back the whole start position would undo them. The child's world Y ends at
    /// 3 + 5 = 8.
    /// </summary>
    [Fact]
    public void YOnlyMovesLeaveXAndZToOthers()
    {
        var scene = new GameScene();
        var parent = scene.CreateObject("parent").Transform;
        parent.Position = new Vector3(0, 1, 0);
        var child = scene.CreateObject("child", parent).Transform;
        scene.Tweens.MoveY(parent, 3f, 1f);
        scene.Tweens.LocalMoveY(child, 5f, 1f);

        Frames.Run(scene, 5, 0.1f);
        parent.Position = parent.Position with { X = 7 };
        child.LocalPosition = child.LocalPosition with { Z = -2 };
        Frames.Run(scene, 5, 0.1f);

        Assert.Equal(new Vector3(7, 3, 0), parent.Position);
        Assert.Equal(new Vector3(0, 5, -2), child.LocalPosition);
        Assert.Equal(new Vector3(7, 8, -2), child.Position);
    }

    [Fact]
    public void RotateTurnsTheWorldRotationTheShortWayAndScaleDrivesTheLocalScale()
    {
        var scene = new GameScene();
        var parent = scene.CreateObject("parent").Transform;
        parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var t = scene.CreateObject("box", parent).Transform;
        var start = t.Rotation;
        // From 90° to 330° about y: 120° back, not 240° on.
        var to = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 11 / 6);
        scene.Tweens.Rotate(t, to, 1f);
        scene.Tweens.Scale(t, 2f, 1f);

        Frames.Run(scene, 5, 0.1f);
        // The angle between two rotations is twice the arc cosine of their dot product. The
        // absolute value treats a quaternion and its negation as equal, and the cap at 1 keeps
        // rounding from giving NaN. Half of the 120° turn is 60°, or π/3.
        var turned = 2 * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(start, t.Rotation))));
        Assert.Equal(MathF.PI / 3, turned, 3);
        Assert.Equal(new Vector3(1.5f), t.LocalScale);

        Frames.Run(scene, 5, 0.1f);
        Assert.True(MathF.Abs(Quaternion.Dot(to, t.Rotation)) > 0.99999f);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void EaseShapesTheProgress()
    {
        var scene = new GameScene();
        var fader = new Fader();
        scene.Tweens.Fade(fader, 1f, 1f).SetEase(Ease.InQuad);

        Frames.Run(scene, 5, 0.1f);

        // Half of the time under InQuad gives 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, fader.Alpha, 4);
    }

    /// <summary>
    /// Losing the target ends the tween without completing it: it is no longer active, yet
    /// IsComplete stays false and the callback does not run.
    /// </summary>
    [Fact]
    public void ATweenWhoseObjectIsDestroyedStopsWithoutTouchingIt()
    {
        var scene = new GameScene();
        var o = scene.CreateObject("box");
        var completed = false;
        var tween = scene.Tweens.LocalMove(o.Transform, new Vector3(1, 0, 0), 1f).OnComplete(() => completed = true);
        Frames.Run(scene, 5, 0.1f);
        var where = o.Transform.LocalPosition;

        scene.DestroyImmediate(o);
        Frames.Run(scene, 10, 0.1f);

        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.False(completed);
        Assert.Equal(where, o.Transform.LocalPosition);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void KillStopsWhereItIsAndKillWithCompletionJumpsToTheEnd()
    {
        var scene = new GameScene();
        var a = new Fader();
        var b = new Fader();
        var calls = new List<string>();
        var stopped = scene.Tweens.Fade(a, 1f, 1f).OnComplete(() => calls.Add("a"));
        var finished = scene.Tweens.Fade(b, 1f, 1f).OnComplete(() => calls.Add("b"));
        Frames.Run(scene, 3, 0.1f);

        stopped.Kill();
        finished.Kill(complete: true);
        // A second kill on a tween that has already ended must not run its completion callback
        // again.
        finished.Kill(complete: true);
        Frames.Run(scene, 10, 0.1f);

        Assert.Equal(0.3f, a.Alpha, 4);
        Assert.Equal(1f, b.Alpha);
        Assert.Equal(new[] { "b" }, calls);
        Assert.False(stopped.IsComplete);
        Assert.True(finished.IsComplete);
    }

    /// <summary>
    /// Completion skips both the delay and the duration. Only the end value 4 is written; the start
    /// value 1 is never passed to the setter.
    /// </summary>
    [Fact]
    public void KillWithCompletionBeforeTheFirstStepReadsTheStartThenEnds()
    {
        var scene = new GameScene();
        var seen = new List<float>();
        var tween = scene.Tweens.To(() => 1f, seen.Add, 4f, 1f).SetDelay(5f);

        tween.Kill(complete: true);

        Assert.Equal(new[] { 4f }, seen);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// The three kills are the scale, the first move and the targeted sequence. The inner move also
    /// acts on t but is driven by a sequence whose target is other, so it is left alone. That
    /// sequence and the move of other make up the remaining count of 2.
    /// </summary>
    [Fact]
    public void KillTweensOfKillsOnlyThoseOfTheTargetPlayingOnTheirOwn()
    {
        var scene = new GameScene();
        var t = scene.CreateObject("menu").Transform;
        var other = scene.CreateObject("other").Transform;
        var calls = new List<string>();
        scene.Tweens.Scale(t, 1f, 0.5f).OnComplete(() => calls.Add("scale"));
        scene.Tweens.Move(t, Vector3.One, 0.5f);
        scene.Tweens.Move(other, Vector3.One, 0.5f);
        var inner = scene.Tweens.Move(t, Vector3.One, 0.5f);
        scene.Tweens.Sequence().Append(inner).SetTarget(other);
        var targeted = scene.Tweens.Sequence().AppendInterval(1f).SetTarget(t);
        scene.Step(0.1f);

        Assert.Equal(3, scene.Tweens.KillTweensOf(t));
        Assert.Equal(0, scene.Tweens.KillTweensOf(t));
        Assert.Equal(2, scene.Tweens.ActiveCount);
        Assert.False(targeted.IsActive);
        Assert.True(inner.IsActive);
        Assert.Empty(calls);

        Frames.Run(scene, 5, 0.1f);
        Assert.Equal(Vector3.One, t.Position); // the sequence moved it
    }

    /// <summary>
    /// The replacement is created on the same target while KillTweensOf is still at work. It must
    /// be neither killed nor counted, or a menu could not start its next animation from a
    /// completion callback.
    /// </summary>
    [Fact]
    public void ACompletionCallbackThatStartsATweenOnTheSameTargetKeepsIt()
    {
        var scene = new GameScene();
        var t = scene.CreateObject("menu").Transform;
        Tween? next = null;
        scene.Tweens.Scale(t, 1f, 0.5f).OnComplete(() => next = scene.Tweens.Scale(t, 0f, 0.5f));

        Assert.Equal(1, scene.Tweens.KillTweensOf(t, complete: true));

        Assert.NotNull(next);
        Assert.True(next.IsActive);
    }

    /// <summary>
    /// The first callback changes the runner's tweens in the middle of a step: it kills one that
    /// has not run yet, completes another and adds a new one. The new call has no delay but still
    /// runs after "last", which was there before it. Two actions would add "self", and the list
    /// holds it once, so just one of them may run even though the tween also kills itself.
    /// </summary>
    [Fact]
    public void CallbacksMayKillAndCreateTweensWhileTheRunnerIterates()
    {
        var scene = new GameScene();
        var calls = new List<string>();
        Tween? later = null;
        Tween? self = null;
        scene.Tweens.DelayedCall(0.1f, () =>
        {
            calls.Add("first");
            later!.Kill();
            self!.Kill(complete: true);
            scene.Tweens.DelayedCall(0f, () => calls.Add("made in a callback"));
        });
        self = scene.Tweens.DelayedCall(0.1f, () => calls.Add("self")).OnComplete(() =>
        {
            calls.Add("self");
            self!.Kill();
        });
        later = scene.Tweens.DelayedCall(0.1f, () => calls.Add("killed"));
        scene.Tweens.DelayedCall(0.1f, () => calls.Add("last"));

        Frames.Run(scene, 3, 0.1f);

        Assert.Equal(new[] { "first", "self", "last", "made in a callback" }, calls);
        Assert.Equal(0, scene.Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenAppendedToASequenceNoLongerPlaysOnItsOwn()
    {
        var scene = new GameScene();
        var fader = new Fader();
        var fade = scene.Tweens.Fade(fader, 1f, 0.2f);
        var sequence = scene.Tweens.Sequence().AppendInterval(0.5f).Append(fade);

        // The count is 1 because appending hands the fade over to the sequence, which then decides
        // when it plays: from 0.5 to 0.7.
        Assert.Equal(1, scene.Tweens.ActiveCount);
        Assert.Equal(0.7f, sequence.Duration, 5);
        Frames.Run(scene, 5, 0.1f);
        Assert.Equal(0f, fader.Alpha, 4);

        // A kill on a part has no effect while its sequence drives it, so the fade still reaches
        // 1.
        fade.Kill(); // driven by its sequence
        Frames.Run(scene, 2, 0.1f);
        Assert.Equal(1f, fader.Alpha);
        Assert.True(sequence.IsComplete);
    }
}
