/*
 * Steps a scene's tweens by hand to check two rules: an exception in a callback ends in the log,
 * and a sequence that has begun to play takes no more parts. LogCapture holds the log while each
 * test runs.
 */
using Munchyard.Engine.Logging;
using Munchyard.Engine.Tweening;
using GameScene = Munchyard.Engine.Scene.Scene;

namespace Munchyard.Engine.Tests.Tweening;

public class TweenFaultTests
{
    [Fact]
    public void AFailingCallbackIsLoggedAndTheOtherTweensPlayOn()
    {
        using var log = new LogCapture();
        // Even with this set, the exceptions must not leave Step, or the test would fail there.
        var scene = new GameScene { ThrowHookExceptions = true };
        var calls = new List<string>();
        scene.Tweens.DelayedCall(0.1f, () => throw new InvalidOperationException("broken callback"));
        var s = scene.Tweens.Sequence();
        s.AppendCallback(() => throw new InvalidOperationException("broken part"));
        s.AppendCallback(() => calls.Add("next part"));
        s.OnComplete(() => calls.Add("sequence"));
        scene.Tweens.DelayedCall(0.1f, () => calls.Add("other"));

        scene.Step(0.1f);

        // The sequence has no length, so its parts and completion run in one step, ahead of the
        // call created after it.
        Assert.Equal(new[] { "next part", "sequence", "other" }, calls);
        Assert.True(log.Lines.Contains(LogLevel.Error, "broken callback"));
        Assert.True(log.Lines.Contains(LogLevel.Error, "broken part"));
    }

    [Fact]
    public void ASequenceRefusesPartsOnceItPlays()
    {
        using var log = new LogCapture();
        var scene = new GameScene();
        var s = scene.Tweens.Sequence().AppendInterval(1f);
        scene.Step(0.1f);
        var fade = scene.Tweens.Fade(new Fader(), 1f, 0.1f);

        s.Append(fade).AppendInterval(1f);

        Assert.Equal(1f, s.Duration);
        // The refused fade is not lost: it plays on its own beside the sequence.
        Assert.Equal(2, scene.Tweens.ActiveCount);
        Assert.True(log.Lines.Contains(LogLevel.Warning, "before it starts playing"));
    }
}
