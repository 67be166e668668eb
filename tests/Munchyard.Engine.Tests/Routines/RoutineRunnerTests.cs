/*
 * Tests the routine runner, which advances C# iterators as the scene steps. Start runs a routine
 * to its first yield before returning, and what it yields decides the frame in which it continues.
 * The tests log frame numbers to check waits, then cover stopping by handle, by owner and from
 * within, and finally allocations. Time moves only through scene.Step or the Frames.Run helper, so
 * the frame numbers are predictable.
 */
using System.Collections;
using Munchyard.Engine.Routines;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tests.Tweening;
using GameScene = Munchyard.Engine.Scene.Scene;

namespace Munchyard.Engine.Tests.Routines;

public class RoutineRunnerTests
{
    /// <summary>
    /// Has no behaviour; it gives routines a component whose destruction should end them.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    /// <summary>The merge's rhythm: a step now, one after 0.15 s, one 0.4 s after that.</summary>
    private static IEnumerator steps(GameScene scene, List<(string Step, long Frame)> log)
    {
        log.Add(("pick up", scene.FrameCount));
        yield return new WaitForSeconds(0.15f);
        log.Add(("rise", scene.FrameCount));
        yield return new WaitForSeconds(0.4f);
        log.Add(("gather", scene.FrameCount));
    }

    [Fact]
    public void TheFirstStepRunsInsideStartAndEachWaitEndsAtTheFirstFrameAtOrAfterIt()
    {
        var scene = new GameScene();
        var log = new List<(string, long)>();
        // Starting at 0.05 s rather than at zero shows that a wait counts from the moment it is
        // yielded.
        scene.Step(0.05f);

        var routine = scene.Routines.Start(steps(scene, log));
        Assert.Equal(new[] { ("pick up", 1L) }, log);
        Assert.True(routine.IsRunning);

        Frames.Run(scene, 20, 0.05f);

        // 0.05 + 0.15 = 0.2 (frame 4), then 0.2 + 0.4 = 0.6 (frame 12).
        Assert.Equal(new[] { ("pick up", 1L), ("rise", 4L), ("gather", 12L) }, log);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, scene.Routines.RunningCount);
    }

    /// <summary>
    /// Null yields null itself, while 0 and -1 go through WaitForSeconds; all three must resume
    /// once per frame, neither looping within a frame nor stalling.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AShortOrEmptyWaitStillLastsAFrame(float? seconds)
    {
        var scene = new GameScene();
        var frames = new List<long>();
        IEnumerator body()
        {
            while (true)
            {
                frames.Add(scene.FrameCount);
                yield return seconds is { } s ? new WaitForSeconds(s) : null;
            }
        }

        scene.Routines.Start(body());
        Frames.Run(scene, 3, 0.1f);

        Assert.Equal(new long[] { 0, 1, 2, 3 }, frames);
    }

    [Fact]
    public void StopAndTheOwnersDestructionEndARoutineAndRunItsFinallyBlock()
    {
        var scene = new GameScene();
        var owner = scene.CreateObject("bowl").AddComponent<Owner>();
        var cleaned = new List<string>();
        IEnumerator body(string name)
        {
            // The loop never ends by itself, so the finally block runs only if the runner disposes
            // the suspended iterator when it ends the routine.
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                cleaned.Add(name);
            }
        }

        var stopped = scene.Routines.Start(body("stopped"));
        var owned = scene.Routines.Start(body("owned"), owner);
        var other = scene.Routines.Start(body("other"), owner);
        var free = scene.Routines.Start(body("free"));
        Frames.Run(scene, 2, 0.1f);
        Assert.Equal(4, scene.Routines.RunningCount);

        scene.Routines.Stop(stopped);
        scene.Routines.StopAll(owner);
        // The clean-up is checked after a further step, so the test does not require it to happen
        // inside the Stop calls.
        scene.Step(0.1f);
        Assert.Equal(new[] { "stopped", "owned", "other" }, cleaned);
        Assert.True(free.IsRunning);

        var late = scene.Routines.Start(body("late"), owner);
        scene.DestroyImmediate(owner.SceneObject);
        scene.Step(0.1f);
        Assert.False(late.IsRunning);
        Assert.False(owned.IsRunning || other.IsRunning);
        // Starting a routine for a destroyed owner gives back one that is not running, instead of
        // throwing.
        Assert.False(scene.Routines.Start(body("never"), owner).IsRunning);
        // Only "free", which has no owner and was not stopped, is left.
        Assert.Equal(1, scene.Routines.RunningCount);
    }

    [Fact]
    public void ARoutineMayStopItselfAndStartOthers()
    {
        var scene = new GameScene();
        var log = new List<string>();
        Routine? self = null;
        IEnumerator child()
        {
            log.Add("child");
            yield break;
        }

        IEnumerator body()
        {
            // Start runs the first step before it returns, so without this yield self would still
            // be null at the Stop call.
            yield return null;
            scene.Routines.Start(child());
            // Stop does not cut the current step short; the body goes on to its next yield and is
            // not resumed from there.
            scene.Routines.Stop(self!);
            yield return null;
            log.Add("after stop");
        }

        self = scene.Routines.Start(body());
        Frames.Run(scene, 3, 0.1f);

        Assert.Equal(new[] { "child" }, log);
        Assert.Equal(0, scene.Routines.RunningCount);
    }

    [Fact]
    public void WaitingRoutinesAllocateNothingPerFrame()
    {
        var scene = new GameScene();
        // One wait object is yielded again and again, since creating one per pass would itself
        // allocate.
        var wait = new WaitForSeconds(0.25f);
        var steps = 0;
        IEnumerator body()
        {
            while (true)
            {
                steps++;
                yield return wait;
                yield return null;
            }
        }

        scene.Routines.Start(body());
        Frames.Run(scene, 10, 0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(scene, 400, 0.1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Starting at time 0, the 0.25 s wait ends in frame 3 and the null in frame 4, so steps
        // rises in frames 0, 4, 8 and so on up to 408 of the 410 run.
        Assert.Equal(103, steps); // one every fourth frame: three for the wait, one for the null
    }
}
