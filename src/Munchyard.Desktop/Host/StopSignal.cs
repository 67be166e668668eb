using System.Runtime.InteropServices;

namespace Munchyard.Desktop.Host;

/// <summary>
/// SIGINT and SIGTERM as a request to stop after the current frame, so the game quits cleanly and saves. A host that
/// does not take the request up within <see cref="Grace"/> (its main thread is held outside a frame: a window that
/// never opens, a file that never answers) is ended by a watchdog, which writes the save through
/// <see cref="WhenStuck"/> once no frame holds <see cref="Gate"/>.
/// </summary>
public sealed class StopSignal : IDisposable
{
    /// <summary>How long a host has to take a request up before the watchdog ends the game itself.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(0.5);

    /// <summary>How long the watchdog waits for a frame or the game's building to let go of <see cref="Gate"/>.</summary>
    public static readonly TimeSpan GateWait = TimeSpan.FromSeconds(10);

    private readonly PosixSignalRegistration[] m_Registrations;
    private readonly ManualResetEventSlim m_TakenUp = new();
    private volatile bool m_Requested;
    private volatile Func<ExitCode>? m_WhenStuck;

    public StopSignal()
    {
        m_Registrations = new[]
        {
            PosixSignalRegistration.Create(PosixSignal.SIGINT, onSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, onSignal),
        };
    }

    /// <summary>
    /// Held by whatever uses the game's scene or save (a frame, the building, the quit), so the watchdog never writes
    /// the save while they do. The one game of the process, so one lock.
    /// </summary>
    public static object Gate { get; } = new();

    /// <summary>Whether a signal asked the game to stop; reading it true tells the watchdog the host has taken the request up.</summary>
    public bool Requested
    {
        get
        {
            if (!m_Requested)
            {
                return false;
            }

            m_TakenUp.Set();
            return true;
        }
    }

    /// <summary>What ends the game when the host does not come back, run holding <see cref="Gate"/>: saves and closes what is open; its exit code is the process's. Nothing open, nothing set: exit 0.</summary>
    public Func<ExitCode>? WhenStuck
    {
        get => m_WhenStuck;
        set => m_WhenStuck = value;
    }

    public void Dispose()
    {
        foreach (var registration in m_Registrations)
        {
            registration.Dispose();
        }
    }

    /// <summary>
    /// The watchdog's work once the grace is over: null when the host took the request up meanwhile (it quits as
    /// usual); else the exit code of ending the game here. The gate is kept when the game is ended, so no frame runs
    /// on while the process exits.
    /// </summary>
    internal ExitCode? EndStuck(TimeSpan gateWait)
    {
        if (m_TakenUp.IsSet)
        {
            return null;
        }

        if (!Monitor.TryEnter(Gate, gateWait))
        {
            // A frame that does not end holds the game: what it has not saved cannot be saved safely.
            return m_TakenUp.IsSet ? null : ExitCode.SaveLost;
        }

        if (m_TakenUp.IsSet)
        {
            Monitor.Exit(Gate);
            return null;
        }

        return m_WhenStuck?.Invoke() ?? ExitCode.Clean;
    }

    /// <summary>What the first signal does, the watchdog aside.</summary>
    internal void Request() => m_Requested = true;

    private void onSignal(PosixSignalContext context)
    {
        // The loop ends at the next frame and saves; a second signal is left to the runtime.
        if (!m_Requested)
        {
            context.Cancel = true;
            Request();
            new Thread(watch) { IsBackground = true, Name = "stop watchdog" }.Start();
        }
    }

    private void watch()
    {
        if (m_TakenUp.Wait(Grace) || EndStuck(GateWait) is not { } exitCode)
        {
            return;
        }

        Environment.Exit((int)exitCode);
    }
}
