using System.Diagnostics;
using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The game without a window: a frame budget, or a signal, and always a clean save.</summary>
public sealed class HeadlessTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-headless-" + Guid.NewGuid().ToString("N"));

    public HeadlessTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void RunsItsFramesWithoutADisplayAndSaves()
    {
        var data = Path.Combine(m_Folder, "data");
        var run = GameProcess.RunWithoutDisplay("--headless", "--frames", "600", "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        using var store = FilePreferenceStore.Open(data);
        Assert.True(store.HasKey("Farm_ENVIRONMENT_SAVE"));
        Assert.Equal(0, store.GetInt("_currentLevelIndex"));
    }

    [Fact]
    public void ALostLastSaveIsNeverACleanQuit()
    {
        // Every write fails in /proc/self, even for a user who may write anywhere.
        var run = GameProcess.RunWithoutDisplay("--headless", "--frames", "300", "--data-dir", "/proc/self");

        Assert.True(run.ExitCode == 4, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        var last = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.Contains("progress was not saved: the changes since the game started could not be written to /proc/self/save.dat", last, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGTERM", 15)]
    public async Task ASignalStopsItCleanlyWithTheSaveWritten(string name, int signal)
    {
        var data = Path.Combine(m_Folder, name);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(GameProcess.GamePath);
        start.ArgumentList.Add("--headless");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(data);
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();

        // Wait until the game has opened its save, then ask it to stop.
        var lockFile = Path.Combine(data, "save.lock");
        var waited = Stopwatch.StartNew();
        while (!File.Exists(lockFile) && waited.Elapsed < TimeSpan.FromSeconds(60) && !process.HasExited)
        {
            await Task.Delay(20);
        }

        await Task.Delay(300);
        Assert.Equal(0, kill(process.Id, signal));
        Assert.True(process.WaitForExit(60_000), "the game did not stop on the signal");
        var errors = await stderr;
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}; it printed: {errors}");
        using var store = FilePreferenceStore.Open(data);
        Assert.True(store.HasKey("Farm_ENVIRONMENT_SAVE"));
    }

    [Fact]
    public void ScreenshotsNeedTheWindow()
    {
        var run = GameProcess.Run("--headless", "--screenshot", Path.Combine(m_Folder, "a.png"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--screenshot", run.StandardError, StringComparison.Ordinal);
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
