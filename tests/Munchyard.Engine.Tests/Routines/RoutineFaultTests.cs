/*
 * Checks that a failure in a routine or a frame task ends up in the log and does not break out
 * into the scene's step or the caller. The failing code runs partly at the start call and partly
 * in later frames, and both moments are covered.
 */
using System.Collections;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Tests.Tweening;
using GameScene = Munchyard.Engine.Scene.Scene;

namespace Munchyard.Engine.Tests.Routines;

public class RoutineFaultTests
{
    [Fact]
    public void AFailingRoutineIsLoggedAndStopsAlone()
    {
        using var log = new LogCapture();
        var scene = new GameScene();
        var ticks = 0;
        IEnumerator failing()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }

        IEnumerator ticking()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var broken = scene.Routines.Start(failing());
        scene.Routines.Start(ticking());
        Frames.Run(scene, 3, 0.1f);

        Assert.False(broken.IsRunning);
        // One tick comes from Start, which runs the routine to its first yield, and one from each
        // of the three frames.
        Assert.Equal(4, ticks);
        Assert.True(log.Lines.Contains(LogLevel.Error, "broken step"));
    }

    [Fact]
    public void AFaultedTaskIsLogged()
    {
        using var log = new LogCapture();
        var scene = new GameScene();
        async Task failing()
        {
            await scene.Frames.NextFrame();
            throw new InvalidOperationException("broken task");
        }

        scene.Frames.Run(failing);
        // This one throws before it has returned any task, so the failure must be caught and
        // logged inside Run itself.
        scene.Frames.Run(() => throw new InvalidOperationException("broken start"));
        Assert.True(log.Lines.Contains(LogLevel.Error, "broken start"));
        // The first task is still waiting for the next frame, so it has not thrown yet.
        Assert.False(log.Lines.Contains(LogLevel.Error, "broken task"));

        scene.Step(0.1f);

        Assert.True(log.Lines.Contains(LogLevel.Error, "broken task"));
    }
}
