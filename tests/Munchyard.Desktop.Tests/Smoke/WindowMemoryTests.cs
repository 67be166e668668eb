/*
 * Plays the game three times on one settings file, each run starting from what the one before left
 * there: a size and place written by hand, then F11, then a plain start that must come up
 * fullscreen. Pictures show the size the window had, and the file, read again after a run, shows
 * what was remembered. The order of the runs therefore matters.
 */
using System.Text.Json;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The real window keeps its size and fullscreen in the settings file across runs.</summary>
[Collection(GameWindows.Name)]
public sealed class WindowMemoryTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-window-" + Guid.NewGuid().ToString("N"));

    public WindowMemoryTests() => Directory.CreateDirectory(m_Folder);

    /// <summary>
    /// Runs are given the config folder; the game looks for the rest of this path under it.
    /// </summary>
    private string SettingsPath => Path.Combine(m_Folder, "config", "munchyard", "settings.json");

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void TheWindowComesBackAtItsSizeAndFullscreenAsTheKeyLeftIt()
    {
        Display.Require();
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, """{ "window": { "width": 600, "height": 800, "x": 40, "y": 30 } }""");
        var config = Path.Combine(m_Folder, "config");
        var sized = Path.Combine(m_Folder, "sized.png");
        var data = Path.Combine(m_Folder, "data");

        var first = GameProcess.RunWithSettings(config, "--frames", "5", "--screenshot", sized, "--data-dir", data);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}; it printed: {first.StandardError}");
        Assert.Equal((600, 800), Shots.Size(sized));
        // Read after the exit, so a run that wrote back another place fails here.
        Assert.Equal((40, 30), place(window()));

        var script = Path.Combine(m_Folder, "full.txt");
        File.WriteAllLines(script, ["wait 3", "key F11", "wait 3", "quit"]);
        var second = GameProcess.RunWithSettings(config, "--input-script", script, "--data-dir", data);
        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}; it printed: {second.StandardError}");
        Assert.True(window().GetProperty("fullscreen").GetBoolean(), "F11 went fullscreen, and the file says so");
        // Fullscreen must not overwrite the windowed width, or there would be no size to go back
        // to.
        Assert.Equal(600, window().GetProperty("width").GetInt32());

        var full = Path.Combine(m_Folder, "full.png");
        // No key is pressed in this run, so fullscreen can come only from the file.
        var third = GameProcess.RunWithSettings(config, "--frames", "5", "--screenshot", full, "--data-dir", data);
        Assert.True(third.ExitCode == 0, $"exit code {third.ExitCode}; it printed: {third.StandardError}");
        var (width, height) = Shots.Size(full);
        // The screen's size differs between machines, so the picture need only exceed the windowed
        // size both ways.
        Assert.True(width > 600 && height > 800, $"it comes back fullscreen ({width} × {height})");
    }

    private JsonElement window()
    {
        // Parsed anew at each call to see the latest run's file. The clone is needed because an
        // element cannot be read once its document is disposed.
        using var document = JsonDocument.Parse(File.ReadAllText(SettingsPath));
        return document.RootElement.GetProperty("window").Clone();
    }

    private static (int, int) place(JsonElement window) => (window.GetProperty("x").GetInt32(), window.GetProperty("y").GetInt32());
}
