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
            if (File.Exists($"/tmp/.X{n}-lock"))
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
        if (!m_Server.HasExited)
        {
            m_Server.Kill();
        }

        m_Server.WaitForExit();
        m_Server.Dispose();
    }
}
