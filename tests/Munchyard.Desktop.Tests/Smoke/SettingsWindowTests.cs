using System.Text.Json;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The settings window in the real game: what its controls set is in the settings file, and stays after a restart.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    // Window pixels of the 540 × 960 window: the gear, the rows' controls, and a point outside the card.
    private const string Gear = "58 154";
    private const string VolumeDown = "306 210";
    private const string SoundChip = "380 384";
    private const string FrameCapChip = "380 500";
    private const string RestChip = "380 558";
    private const string Outside = "270 930";

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsWindowTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void TheWindowsControlsAreKeptInTheSettingsFileAcrossARestart()
    {
        Display.Require();
        var config = Path.Combine(m_Folder, "config");
        var data = Path.Combine(m_Folder, "data");
        var open = Path.Combine(m_Folder, "open.png");
        var closed = Path.Combine(m_Folder, "closed.png");
        var script = Path.Combine(m_Folder, "set.txt");
        File.WriteAllLines(script, new[]
        {
            "wait 10", $"click {Gear}", "wait 5", $"screenshot {open}",
            $"click {VolumeDown}", $"click {SoundChip}", $"click {FrameCapChip}", $"click {FrameCapChip}", $"click {RestChip}",
            $"click {Outside}", "wait 5", $"screenshot {closed}", "quit",
        });

        var first = GameProcess.RunWithSettings(config, "--input-script", script, "--data-dir", data);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}; it printed: {first.StandardError}");
        Assert.True(Shots.CreamShare(open, 60, 770, 480, 800) > 0.5, "the gear opens the window");
        Assert.True(Shots.CreamShare(closed, 60, 770, 480, 800) < 0.1, "a press outside the card closes it");
        expectSet();

        // A second run reads them, and Esc opens the window and closes it again, changing nothing.
        var again = Path.Combine(m_Folder, "again.txt");
        var reopened = Path.Combine(m_Folder, "reopened.png");
        File.WriteAllLines(again, ["wait 5", "key Esc", "wait 5", $"screenshot {reopened}", "key Esc", "wait 3", "quit"]);
        var second = GameProcess.RunWithSettings(config, "--input-script", again, "--data-dir", data);
        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}; it printed: {second.StandardError}");
        Assert.True(Shots.CreamShare(reopened, 60, 770, 480, 800) > 0.5, "Esc opens the window when no other is open");
        expectSet();
    }

    private void expectSet()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(m_Folder, "config", "munchyard", "settings.json")));
        var audio = document.RootElement.GetProperty("audio");
        var window = document.RootElement.GetProperty("window");
        Assert.Equal(0.7, audio.GetProperty("master").GetDouble(), 3);
        Assert.True(audio.GetProperty("muted").GetBoolean());
        Assert.Equal(30, window.GetProperty("frameCap").GetInt32());
        Assert.False(window.GetProperty("slowWhenUnfocused").GetBoolean());
    }
}
