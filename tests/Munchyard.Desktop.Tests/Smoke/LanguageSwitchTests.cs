namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>
/// In the real window a press on the settings card's Language row changes every text at once: the script reads
/// known words of the card and of the HUD behind it before and after, and the choice is kept for the next start.
/// </summary>
[Collection(GameWindows.Name)]
public sealed class LanguageSwitchTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-language-" + Guid.NewGuid().ToString("N"));

    public LanguageSwitchTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void APressOnTheLanguageRowSaysEveryTextInTheNextLanguageAtOnce()
    {
        Display.Require();
        var config = Path.Combine(m_Folder, "config");
        var script = Path.Combine(m_Folder, "switch.txt");
        File.WriteAllLines(script, new[]
        {
            "wait 10",
            "see Income",
            "click @Settings",
            "wait 30",
            "click @card:More",
            "wait 2",
            "see Language",
            "see English",
            "click @card:Language",
            "wait 1",
            // The next language in the list, on the card and on the HUD behind it, in the same frame.
            "see Deutsch",
            "see Sprache",
            "see Optionen",
            "see Ertrag",
            "see Tempo",
            "quit",
        });

        var run = GameProcess.RunWithSettings(config, "--input-script", script, "--data-dir", Path.Combine(m_Folder, "data"), "--lang", "en");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        Assert.Contains("\"language\": \"de\"", File.ReadAllText(Path.Combine(config, "munchyard", "settings.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void AWordThatIsNotOnScreenStopsTheScriptNamingIt()
    {
        Display.Require();
        var script = Path.Combine(m_Folder, "missing.txt");
        File.WriteAllLines(script, ["wait 5", "see Einstellungen", "quit"]);

        var run = GameProcess.RunWithSettings(Path.Combine(m_Folder, "config"), "--input-script", script, "--data-dir", Path.Combine(m_Folder, "data"), "--lang", "en");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2: no text on screen says 'Einstellungen'", run.StandardError, StringComparison.Ordinal);
    }
}
