using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>
/// A signal while the game's main thread is held outside a frame, here by an X server that never answers: the game
/// still ends within a few seconds of it, exit 0, with the save closed and unharmed.
/// </summary>
[Collection(GameWindows.Name)]
public sealed class StuckStartTests : IDisposable
{
    /// <summary>
    /// Bounds the wait for the game to get as far as the held connection; it is generous because a
    /// slow start is not what is tested.
    /// </summary>
    private static readonly TimeSpan s_StartGuard = TimeSpan.FromSeconds(90);
    /// <summary>
    /// The promise under test: the longest time from signal to exit.
    /// </summary>
    private static readonly TimeSpan s_SignalGuard = TimeSpan.FromSeconds(5);

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-stuck-" + Guid.NewGuid().ToString("N"));

    public StuckStartTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// The constructor does not create this folder, so its absence after a run shows that no save
    /// was opened.
    /// </summary>
    private string Data => Path.Combine(m_Folder, "data");

    /// <param name="answered">X connections passed through to the real display before one is held: 0 holds the display check, before the save opens; 1 holds the window's opening, with the save open.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task ASignalWhileTheXServerNeverAnswersEndsTheGameWithinSeconds(int answered)
    {
        Display.Require();
        if (answered > 0)
        {
            // A save of some play, to find unharmed afterwards.
            var played = GameProcess.Run("--headless", "--frames", "120", "--data-dir", Data);
            Assert.True(played.ExitCode == 0, played.StandardError);
        }

        // Null marks the case held before the save opens, and picks the final checks. Otherwise
        // the read throws if the headless run left no save.
        var before = answered > 0 ? File.ReadAllBytes(Path.Combine(Data, "save.dat")) : null;
        using var server = SilentXServer.Start(answered, Path.Combine(m_Folder, "Xauthority"));
        // The dotnet command line sets DOTNET_HOST_PATH; without it the dotnet found on the PATH
        // is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = m_Folder,
        };
        start.ArgumentList.Add(GameProcess.GamePath);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(Data);
        start.Environment["DISPLAY"] = server.Display;
        start.Environment["XAUTHORITY"] = server.Authority;
        // Keeps the settings of whoever runs the tests out of the run, and unchanged by it.
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(m_Folder, "config");
        using var process = Process.Start(start)!;
        try
        {
            process.StandardInput.Close();
            // Both streams are drained in the background. A full pipe would block the game on a
            // write and look like the hang under test.
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();

            // Throws TimeoutException if the game never reaches the held connection.
            await server.Held.WaitAsync(s_StartGuard);
            // The errors are awaited only if the game has exited: while it lives the stream stays
            // open, and the await would not return.
            Assert.False(process.HasExited, $"the game ended before it was held; it printed: {(process.HasExited ? await errors : "")}");
            // Signal 15 is SIGTERM, which a program can handle. Process.Kill would send SIGKILL,
            // which it cannot. A result of 0 means the signal was sent.
            Assert.Equal(0, kill(process.Id, 15));

            Assert.True(process.WaitForExit(s_SignalGuard), $"the game did not end within {s_SignalGuard.TotalSeconds} s of the signal");
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}; it printed: {await errors}");
        }
        finally
        {
            // Reached with a live game when a check above failed; left running, it would outlive
            // the test and its folder.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }

        if (before is null)
        {
            Assert.False(Directory.Exists(Data), "the save was opened");
            return;
        }

        // The folder is free again, and what was saved is all there.
        using var store = FilePreferenceStore.Open(Data);
        // Looked for after Open, so a file set aside by the game or by this opening shows up
        // alike.
        Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));
        Assert.True(store.HasKey("Farm_ENVIRONMENT_SAVE"));
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);

    /// <summary>
    /// A display of its own that passes the first <c>answered</c> connections through to the real X server and holds
    /// the next one without a word, as a hung server would.
    /// </summary>
    private sealed class SilentXServer : IDisposable
    {
        private readonly Socket m_Listener;
        /// <summary>
        /// Holds both ends of relayed connections and the held clients. The reference matters for
        /// the latter: a collected socket is closed, and the game would see a hang-up instead of
        /// silence.
        /// </summary>
        private readonly List<Socket> m_Connections = [];
        /// <summary>
        /// Without this option the waiting test could continue inside TrySetResult, on the accept
        /// loop's thread, and block it in WaitForExit.
        /// </summary>
        private readonly TaskCompletionSource m_Held = new(TaskCreationOptions.RunContinuationsAsynchronously);

        private SilentXServer(Socket listener, int number, string authority)
        {
            m_Listener = listener;
            Display = ":" + number.ToString(CultureInfo.InvariantCulture);
            Authority = authority;
        }

        public string Display { get; }

        public string Authority { get; }

        public Task Held => m_Held.Task;

        public static SilentXServer Start(int answered, string authority)
        {
            var real = Environment.GetEnvironmentVariable("DISPLAY")!;
            // The number between the colon and the screen: ":1.0" gives "1".
            var realNumber = real[(real.IndexOf(':', StringComparison.Ordinal) + 1)..].Split('.')[0];
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            int number;
            // A number already taken makes Bind throw. Failures at tries 0 to 19 are retried; one
            // at the 21st attempt escapes and fails the test.
            for (var tries = 0; ; tries++)
            {
                // Clients try the abstract name first; nothing is left in the file system.
                number = Random.Shared.Next(2000, 60000);
                try
                {
                    listener.Bind(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture)));
                    break;
                }
                catch (SocketException) when (tries < 20)
                {
                }
            }

            // Listening, and the cookie written, before the game is started: its first connection
            // then queues even if the accept loop is not yet waiting.
            listener.Listen();
            copyCookie(real, number, authority);
            var server = new SilentXServer(listener, number, authority);
            _ = server.accept(answered, "/tmp/.X11-unix/X" + realNumber);
            return server;
        }

        public void Dispose()
        {
            // Closing the listener ends the accept loop through the exception it catches; closing
            // the connections then ends the pumps.
            m_Listener.Dispose();
            lock (m_Connections)
            {
                foreach (var connection in m_Connections)
                {
                    connection.Dispose();
                }
            }
        }

        /// <summary>The real display's cookie, under this display's number, so the connections passed through are let in.</summary>
        private static void copyCookie(string real, int number, string authority)
        {
            // Gives the game an authority file to read even when the real display has no cookie to
            // copy.
            File.WriteAllBytes(authority, []);
            // No file is named here, so xauth reads the user's own authority file.
            var list = xauth(null, "list", real).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            foreach (var line in list)
            {
                var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // A line of the list holds display name, protocol name and key. The last two are
                // kept, and the name is replaced by this display's.
                if (words.Length == 3)
                {
                    xauth(authority, "add", ":" + number.ToString(CultureInfo.InvariantCulture), words[1], words[2]);
                }
            }
        }

        private static string xauth(string? file, params string[] args)
        {
            var start = new ProcessStartInfo("xauth") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            if (file is not null)
            {
                start.ArgumentList.Add("-f");
                start.ArgumentList.Add(file);
            }

            foreach (var arg in args)
            {
                start.ArgumentList.Add(arg);
            }

            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return output;
        }

        private async Task accept(int answered, string realSocket)
        {
            try
            {
                // n counts connections from 0. With answered at 1, n = 0 is relayed and n = 1 is
                // held; with 0 the very first is held.
                for (var n = 0; ; n++)
                {
                    var client = await m_Listener.AcceptAsync();
                    lock (m_Connections)
                    {
                        m_Connections.Add(client);
                    }

                    if (n >= answered)
                    {
                        // Later connections are held too and come through here again, where
                        // SetResult would throw the second time.
                        m_Held.TrySetResult();
                        continue;
                    }

                    var upstream = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                    await upstream.ConnectAsync(new UnixDomainSocketEndPoint(realSocket));
                    lock (m_Connections)
                    {
                        m_Connections.Add(upstream);
                    }

                    // One pump for each direction, not awaited, so the loop can go on to the
                    // connection it must hold.
                    _ = pump(client, upstream);
                    _ = pump(upstream, client);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // Closed at the end of the test.
            }
        }

        private static async Task pump(Socket from, Socket to)
        {
            var buffer = new byte[64 * 1024];
            try
            {
                int read;
                while ((read = await from.ReceiveAsync(buffer)) > 0)
                {
                    await to.SendAsync(buffer.AsMemory(0, read));
                }

                // Receiving 0 bytes means the sender has finished. Passing that on closes one
                // direction and leaves the other open for replies still under way.
                to.Shutdown(SocketShutdown.Send);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }
        }
    }
}
