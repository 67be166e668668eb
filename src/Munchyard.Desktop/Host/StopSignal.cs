using System.Runtime.InteropServices;

namespace Munchyard.Desktop.Host;

/// <summary>SIGINT and SIGTERM as a request to stop after the current frame, so the game quits cleanly and saves.</summary>
public sealed class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration[] m_Registrations;
    private volatile bool m_Requested;

    public StopSignal()
    {
        m_Registrations = new[]
        {
            PosixSignalRegistration.Create(PosixSignal.SIGINT, onSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, onSignal),
        };
    }

    public bool Requested => m_Requested;

    public void Dispose()
    {
        foreach (var registration in m_Registrations)
        {
            registration.Dispose();
        }
    }

    private void onSignal(PosixSignalContext context)
    {
        // The loop ends at the next frame and saves; a second signal is left to the runtime.
        if (!m_Requested)
        {
            context.Cancel = true;
            m_Requested = true;
        }
    }
}
