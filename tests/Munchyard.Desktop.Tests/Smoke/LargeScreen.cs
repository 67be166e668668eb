using System.Diagnostics;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>
/// A virtual X screen of the test's own, larger than the one the tests run under, for windows of
/// desktop sizes; stopped when disposed. It takes the first free display number from 150 up.
/// </summary>
internal sealed class LargeScreen : IDisposable
{
    private readonly Process m_Server;

    public LargeScreen(int width, int height)
    {
        Display.Require();
        for (var n = 150; n < 200; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") && !clearedStale(n))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { $":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(arg);
            }

            var server = Process.Start(start)!;
            var socket = $"/tmp/.X11-unix/X{n}";
            var waited = Stopwatch.StartNew();
            while (!File.Exists(socket) && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(20);
            }

            if (File.Exists(socket) && !server.HasExited)
            {
                m_Server = server;
                Name = $":{n}";
                return;
            }

            if (!server.HasExited)
            {
                server.Kill();
            }

            server.WaitForExit();
            server.Dispose();
        }

        throw new InvalidOperationException("no virtual X screen could be started on displays :150 to :199");
    }

    /// <summary>The display to run the game on, as DISPLAY takes it.</summary>
    public string Name { get; } = "";

    public void Dispose()
    {
        // Asked to stop, the server removes its lock file and socket; killed outright, it leaves them behind
        // and the display number looks taken to every later run.
        if (!m_Server.HasExited && (kill(m_Server.Id, SigTerm) != 0 || !m_Server.WaitForExit(5000)))
        {
            m_Server.Kill();
        }

        m_Server.WaitForExit();
        m_Server.Dispose();
    }

    /// <summary>Removes a lock file (and socket) left by a server that is no longer running; true when the display is free.</summary>
    private static bool clearedStale(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        try
        {
            if (!int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}"))
            {
                return false;
            }

            File.Delete(lockFile);
            File.Delete($"/tmp/.X11-unix/X{n}");
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private const int SigTerm = 15;

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
