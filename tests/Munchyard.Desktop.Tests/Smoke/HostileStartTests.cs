/*
 * Starts the game as a separate process in broken surroundings, then judges it by its exit code,
 * its standard error and what it left on disk. Most tests go through GameProcess.Run, which
 * returns once the game has exited by itself; the signal test holds a RunningGame instead, because
 * it must act while the game is still starting. The tests expect 0 for a clean end, 1 when no data
 * folder can be found and 2 for an option or script that is refused. Each case works in a
 * temporary folder of its own, removed afterwards.
 */
using System.Diagnostics;
using Munchyard.Engine.Storage;
using Munchyard.Game.Tests;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>
/// Starts as an attacker or an odd environment makes them: closed or full standard streams, control characters in
/// options, no usable home folder, input scripts that are not files, a signal while the window opens. Each ends
/// with its documented exit code and a readable message, never a crash or a hang.
/// </summary>
[Collection(GameWindows.Name)]
public sealed class HostileStartTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileStartTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// No test creates this folder: it appears when the game opens its save, so its absence shows
    /// that the game stopped earlier.
    /// </summary>
    private string Data => Path.Combine(m_Folder, "data");

    /// <summary>
    /// The redirects are shell syntax: "2&gt;&amp;-" closes the stream, while /dev/full opens
    /// normally and fails each write as if the disk were full.
    /// </summary>
    [Theory]
    [InlineData("2>&-", "--frames abc", 2)]
    [InlineData("2>/dev/full", "--frames abc", 2)]
    [InlineData(">&-", "--help", 0)]
    [InlineData(">/dev/full", "--help", 0)]
    [InlineData("<&- >&- 2>&-", "--headless --frames 200 --data-dir DATA", 0)]
    public void AClosedOrFullStandardStreamLeavesTheExitCodeAsItWas(string redirects, string args, int expected)
    {
        // DATA is replaced before the split on spaces, so the temporary folder's path must not
        // contain a space.
        var run = GameProcess.Run(new GameLaunch(args.Replace("DATA", Data, StringComparison.Ordinal).Split(' ')) { Redirects = redirects, WorkingDirectory = m_Folder });

        Assert.True(run.ExitCode == expected, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        // Applies to the headless row alone. With streams 0 to 2 closed, the next files opened
        // take those numbers, so a message meant for standard error could land in the save.
        if (args.Contains("DATA", StringComparison.Ordinal))
        {
            // Nothing the game said went into a file that took a closed stream's number.
            using var store = FilePreferenceStore.Open(Data);
            Assert.True(store.HasKey(TestKeys.Farm.Stages));
            Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));
        }
    }

    [Theory]
    [InlineData("--frames", "1\n2", "'1\\n2'")]
    [InlineData("--frames", "\u001b[2J\u001b[31m", "'\\x1B[2J\\x1B[31m'")]
    [InlineData("--bogus\u001b]0;owned\u0007", null, "'--bogus\\x1B]0;owned\\x07'")]
    [InlineData("--frames", "9\r\u009b2J\u202e", "'9\\r\\x9B2J\\u202E'")]
    public void ControlCharactersInAnOptionAreShownEscapedOnOneLine(string option, string? value, string expected)
    {
        var run = value is null ? GameProcess.Run(option) : GameProcess.Run(option, value);

        Assert.Equal(2, run.ExitCode);
        // An unescaped newline in the echoed value would split the message into two entries and
        // fail here.
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line, StringComparison.Ordinal);
        // char.IsControl covers U+009B but not U+202A to U+202E, which are format characters that
        // reorder text, so they are tested by range.
        Assert.DoesNotContain(line, c => char.IsControl(c) || c is >= '\u202A' and <= '\u202E');
    }

    [Theory]
    [InlineData("relative/home")]
    [InlineData("/nonexistent")]
    public void WithoutAnAbsoluteDataFolderItSaysSoAndExits1(string home)
    {
        // The null removes XDG_DATA_HOME from the game's environment, so that HOME is what remains
        // to be tried.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null };
        var run = GameProcess.Run(new GameLaunch("--headless", "--frames", "5") { Environment = environment, WorkingDirectory = m_Folder });

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--data-dir", line, StringComparison.Ordinal);
        Assert.Contains("XDG_DATA_HOME", line, StringComparison.Ordinal);
        // The game's working directory is this folder, so a relative home taken at its word would
        // leave a "relative" folder here.
        Assert.Empty(Directory.GetFileSystemEntries(m_Folder));
    }

    [Theory]
    [InlineData("pipe", "it is a pipe, not a file")]
    [InlineData("/dev/zero", "it is a device, not a file")]
    [InlineData("too large", "it is larger than 4 MB")]
    [InlineData("nul in a path", "line 2: 'screenshot' needs a file path, not 'a\\x00.png'")]
    public void AnInputScriptThatCannotBePlayedExits2WithoutWaitingOrCrashing(string what, string expected)
    {
        var script = Path.Combine(m_Folder, "script.txt");
        switch (what)
        {
            case "pipe":
                // The mode is octal 644 in binary, as C# has no octal literals. Nothing ever
                // writes to the pipe, so a plain open for reading would block forever.
                Assert.Equal(0, mkfifo(script, 0b110_100_100));
                break;
            case "/dev/zero":
                script = what;
                break;
            case "too large":
                // Seven bytes repeated 700,000 times make 4,900,000 bytes, past the 4 MB limit.
                File.WriteAllText(script, string.Concat(Enumerable.Repeat("wait 1\n", 700_000)));
                break;
            default:
                File.WriteAllText(script, "wait 1\nscreenshot a\0.png\nquit\n");
                break;
        }

        var run = GameProcess.Run("--input-script", script, "--frames", "5", "--data-dir", Data);

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Data), "the save was opened for a script that cannot be played");
    }

    [Fact]
    public async Task ASignalWhileTheWindowOpensEndsTheGameCleanly()
    {
        Display.Require();
        using var game = RunningGame.Start(new GameLaunch("--data-dir", Data) { WorkingDirectory = m_Folder });

        // The lock file appears as the save is opened, before the game is built and its window opened.
        var lockFile = Path.Combine(Data, "save.lock");
        var waited = Stopwatch.StartNew();
        // Polls every 2 ms so the signal lands soon after the lock appears. If patience runs out
        // the loop ends too, and the signal is sent anyway.
        while (!File.Exists(lockFile) && waited.Elapsed < RunningGame.Patience)
        {
            await Task.Delay(2);
        }

        game.Signal(15);
        var run = game.Finish();
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        using var store = FilePreferenceStore.Open(Data);
        Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);
}
