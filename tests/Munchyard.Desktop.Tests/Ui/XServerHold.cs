using System.Runtime.InteropServices;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>
/// The virtual X server resets itself whenever its last client leaves, and a window opened while it
/// resets cannot reach the display (raylib then takes the process down). One connection held open
/// for the rest of the test run keeps the server from resetting between the tests' windows.
/// </summary>
internal static class XServerHold
{
    private static IntPtr s_Connection;

    public static void Take()
    {
        if (s_Connection != IntPtr.Zero || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }

        try
        {
            // A window closed just before may have started a reset: give it a moment to finish.
            for (var attempt = 0; attempt < 100 && s_Connection == IntPtr.Zero; attempt++)
            {
                s_Connection = XOpenDisplay(IntPtr.Zero);
                if (s_Connection == IntPtr.Zero)
                {
                    Thread.Sleep(20);
                }
            }
        }
        catch (DllNotFoundException)
        {
            // No X client library: the display check says so.
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);
}
