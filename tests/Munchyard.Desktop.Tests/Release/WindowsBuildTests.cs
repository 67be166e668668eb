using System.Diagnostics;
using Munchyard.Desktop.Tests.Smoke;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Release;

/// <summary>
/// The Windows build run under Wine on the virtual X server: it plays a scripted purchase as the Linux build does,
/// draws what the Linux build draws, and keeps its save and its log where Windows keeps such things.
/// </summary>
[Collection(GameWindows.Name)]
public sealed class WindowsBuildTests : IDisposable
{
    private const string Wine = "/usr/lib/wine/wine64";

    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "munchyard-wine-" + Guid.NewGuid().ToString("N"));

    public WindowsBuildTests() => Directory.CreateDirectory(m_Root);

    private string Prefix => Path.Combine(m_Root, "prefix");

    public void Dispose()
    {
        wine(TimeSpan.FromSeconds(30), "/usr/lib/wine/wineserver64", "-k");
        Directory.Delete(m_Root, recursive: true);
    }

    [Fact]
    public void UnderWineItPlaysAPurchaseDrawsAsOnLinuxAndKeepsItsSaveAndLogInAppData()
    {
        Display.Require();
        Assert.True(File.Exists(Wine), $"This test runs the Windows build under Wine, but {Wine} is missing: install Debian's wine64 (bash .ci/test does).");
        var exe = WindowsBuild.Executable;
        string[] script = ["wait 60", "click @Animal", "wait 30", "screenshot SHOT", "wait 2", "quit"];

        var boot = wine(TimeSpan.FromMinutes(3), Wine, "wineboot", "--init");
        Assert.True(boot.ExitCode == 0, $"wineboot exited with {boot.ExitCode}: {boot.Output}");
        var windowsScript = Path.Combine(m_Root, "windows.txt");
        File.WriteAllLines(windowsScript, script.Select(l => l.Replace("SHOT", "Z:" + Path.Combine(m_Root, "windows.png").Replace('/', '\\'), StringComparison.Ordinal)));
        var run = wine(TimeSpan.FromMinutes(3), Wine, exe, "--input-script", "Z:" + windowsScript.Replace('/', '\\'), "--mute");
        Assert.True(run.ExitCode == 0, $"the Windows build exited with {run.ExitCode}: {run.Output}");

        var linuxScript = Path.Combine(m_Root, "linux.txt");
        GameProcess.Play(linuxScript, Path.Combine(m_Root, "linux-data"), script.Select(l => l.Replace("SHOT", Path.Combine(m_Root, "linux.png"), StringComparison.Ordinal)).ToArray());

        var user = Directory.GetDirectories(Path.Combine(Prefix, "drive_c", "users")).Single(d => Path.GetFileName(d) != "Public");
        var home = Path.Combine(user, "AppData", "Roaming", "Munchyard");
        Assert.True(File.Exists(Path.Combine(home, "save.dat")), $"no save in {home}; the prefix holds: {string.Join(", ", Directory.GetFiles(user, "save.dat", SearchOption.AllDirectories))}");
        Assert.False(Directory.Exists(Path.Combine(user, ".local")), "the save went to the Linux place");
        Assert.Contains("starting a new game", File.ReadAllText(Path.Combine(home, "munchyard.log")), StringComparison.Ordinal);
        var difference = meanDifference(Path.Combine(m_Root, "windows.png"), Path.Combine(m_Root, "linux.png"));
        // Text is rasterised a little differently; a different frame or layout would be far more.
        Assert.True(difference < 3f, $"the two builds' pictures differ by {difference:F2} a channel on average");
    }

    private static float meanDifference(string a, string b)
    {
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
            long total = 0;
            for (var y = 0; y < first.Height; y++)
            {
                for (var x = 0; x < first.Width; x++)
                {
                    var p = Raylib.GetImageColor(first, x, y);
                    var q = Raylib.GetImageColor(second, x, y);
                    total += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                }
            }

            return total / (3f * first.Width * first.Height);
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }

    /// <summary>
    /// Runs a program of Wine's with this test's prefix. Its output goes to a file, not a pipe: Wine's server and
    /// services outlive the program and would hold a pipe open.
    /// </summary>
    private (int ExitCode, string Output) wine(TimeSpan limit, string program, params string[] args)
    {
        if (!File.Exists(program))
        {
            return (-1, $"{program} is not there");
        }

        var output = Path.Combine(m_Root, $"wine-{Guid.NewGuid():N}.txt");
        var start = new ProcessStartInfo("sh") { UseShellExecute = false, WorkingDirectory = m_Root };
        foreach (var arg in new[] { "-c", "out=$1; shift; exec \"$@\" < /dev/null > \"$out\" 2>&1", "sh", output, program })
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["WINEPREFIX"] = Prefix;
        start.Environment["WINEDEBUG"] = "-all";
        // Wine would ask to install its Mono and Gecko: nothing here needs them.
        start.Environment["WINEDLLOVERRIDES"] = "mscoree,mshtml=";
        using var process = Process.Start(start)!;
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"it ran past {limit}: {read(output)}");
        }

        return (process.ExitCode, read(output));
    }

    private static string read(string path) => File.Exists(path) ? File.ReadAllText(path) : "";
}
