/*
 * Exercises the stop watchdog directly: each test raises a request, then calls EndStuck with a
 * grace of zero, so the decision falls at once and on the test's own thread. The gate is a
 * process-wide monitor. Where the watchdog gets it, EndStuck returns with it still held, so the
 * test must release it on that same thread. Where another thread holds it, nothing is saved and
 * the exit code says so.
 */
using Munchyard.Desktop.Host;
using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Tests.Host;

/// <summary>What the stop watchdog does once a host has let the grace after a signal pass without taking it up.</summary>
public sealed class StopSignalTests : IDisposable
{
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "munchyard-stop-" + Guid.NewGuid().ToString("N"));
    private readonly StopSignal m_Stop = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this is the sink from before the
    /// memory one went in.
    /// </summary>
    private readonly ILogSink m_OldSink = Log.Sink;

    public StopSignalTests() => Log.Sink = new MemoryLogSink();

    public void Dispose()
    {
        m_Stop.Dispose();
        Log.Sink = m_OldSink;
        if (Directory.Exists(m_Data))
        {
            Directory.Delete(m_Data, recursive: true);
        }
    }

    [Fact]
    public void AGameHeldOutsideAFrameIsQuitAndSavedAndTheGateIsKept()
    {
        Assert.True(GameStart.TryOpen(GameHost.Title, m_Data, new ManualPointer(), out var game, out _));
        game.Store.SetInt("Stuck", 1);
        m_Stop.WhenStuck = game.Quit;
        m_Stop.Request();

        Assert.Equal(ExitCode.Clean, m_Stop.EndStuck(TimeSpan.Zero));
        // The gate now belongs to this thread. Were it not released after a failed check, every
        // later frame on another thread would wait for ever.
        try
        {
            // No frame may run on while the process exits.
            Assert.True(Monitor.IsEntered(StopSignal.Gate));
        }
        finally
        {
            Monitor.Exit(StopSignal.Gate);
        }

        Assert.Equal(ExitCode.Clean, game.Quit());
        using var saved = FilePreferenceStore.Open(m_Data);
        Assert.Equal(1, saved.GetInt("Stuck"));
    }

    [Fact]
    public async Task ItLeavesTheQuitToAHostThatTookTheRequestUpAndSavesNothingUnderAFrameThatHoldsTheGate()
    {
        var called = false;
        m_Stop.WhenStuck = () =>
        {
            called = true;
            return ExitCode.Clean;
        };
        m_Stop.Request();

        // A frame that never ends, on another thread.
        using var frameHeld = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var frame = Task.Factory.StartNew(
            () =>
            {
                lock (StopSignal.Gate)
                {
                    frameHeld.Set();
                    release.Wait();
                }
            },
            TaskCreationOptions.LongRunning);
        // EndStuck must not run before the other thread has the gate, or it would take the gate
        // itself and call the quit.
        frameHeld.Wait();
        Assert.Equal(ExitCode.SaveLost, m_Stop.EndStuck(TimeSpan.Zero));
        release.Set();
        await frame;

        Assert.True(m_Stop.Requested);
        // The gate is free again, but Requested has been read since: null leaves the exit code to
        // the host.
        Assert.Null(m_Stop.EndStuck(TimeSpan.Zero));
        Assert.False(Monitor.IsEntered(StopSignal.Gate));
        Assert.False(called);
    }

    [Fact]
    public void WithNothingOpenItEndsTheGameAsAQuitWould()
    {
        m_Stop.Request();
        try
        {
            Assert.Equal(ExitCode.Clean, m_Stop.EndStuck(TimeSpan.Zero));
        }
        finally
        {
            Monitor.Exit(StopSignal.Gate);
        }
    }
}
