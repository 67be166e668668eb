/*
 * Checks how async tasks started through scene.Frames advance with the scene's frames. A task runs
 * up to its first NextFrame inside Run, and later steps of the scene resume it. The tests log
 * FrameCount on each pass to show which frame it ran in, and one measures allocations.
 */
using Munchyard.Engine.Tests.Tweening;
using GameScene = Munchyard.Engine.Scene.Scene;

namespace Munchyard.Engine.Tests.Routines;

public class FrameSchedulerTests
{
    /// <summary>
    /// Logs before awaiting, so the first entry is the frame in which the task was started.
    /// </summary>
    private static async Task passes(GameScene scene, List<long> frames, int count)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Add(scene.FrameCount);
            await scene.Frames.NextFrame();
        }
    }

    [Fact]
    public void ATaskStartedBetweenFramesRunsAtOnceThenOncePerFrame()
    {
        var scene = new GameScene();
        var frames = new List<long>();

        scene.Frames.Run(() => passes(scene, frames, 4));
        Assert.Equal(new long[] { 0 }, frames);

        // Frames.Run is the helper that steps the scene; scene.Frames is the scheduler under test.
        Frames.Run(scene, 5, 0.1f);
        Assert.Equal(new long[] { 0, 1, 2, 3 }, frames);
    }

    [Fact]
    public void ATaskStartedDuringUpdateResumesOnTheNextFrameNotThisOne()
    {
        var scene = new GameScene();
        var frames = new List<long>();
        scene.CreateObject("camera").AddComponent<RunOnFirstUpdate>().Action = () => scene.Frames.Run(() => passes(scene, frames, 3));

        Frames.Run(scene, 4, 0.1f);

        // The first update happens in frame 1, so a resume within that same frame would log 1
        // twice.
        Assert.Equal(new long[] { 1, 2, 3 }, frames);
    }

    [Fact]
    public void TwoTasksAlternateOnePassEachPerFrame()
    {
        var scene = new GameScene();
        var order = new List<string>();
        async Task named(string name)
        {
            for (var i = 0; i < 2; i++)
            {
                order.Add($"{name}{scene.FrameCount}");
                await scene.Frames.NextFrame();
            }
        }

        scene.Frames.Run(() => named("a"));
        scene.Frames.Run(() => named("b"));
        Frames.Run(scene, 3, 0.1f);

        Assert.Equal(new[] { "a0", "b0", "a1", "b1" }, order);
    }

    [Fact]
    public void WaitingForFramesAllocatesNothingOnceStarted()
    {
        var scene = new GameScene();
        var passesDone = 0;
        async Task forever()
        {
            while (true)
            {
                passesDone++;
                await scene.Frames.NextFrame();
            }
        }

        scene.Frames.Run(forever);
        // Warms up first, so one-time allocations fall outside the measurement.
        Frames.Run(scene, 10, 0.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(scene, 500, 0.1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One pass at the start, 10 in the warm-up and 500 while measuring.
        Assert.Equal(511, passesDone);
    }
}
