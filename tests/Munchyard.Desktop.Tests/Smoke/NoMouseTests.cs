/*
 * Plays the game through scripted keys or pad buttons and checks what it saved, drew and spoke.
 * The two scripts from NoMouseScripts go through the same helper, which seeds the Cash, runs the
 * game and checks purchases and volume; only then are the script's screenshots searched for the
 * focus ring by colour. The announce test writes its own script and settings, and compares the
 * spoken lines taken from the game's output with an exact list.
 */
using System.Text.Json;
using Munchyard.Desktop.Speech;
using Munchyard.Desktop.Tests.Input;
using Munchyard.Engine.Storage;
using Munchyard.Game.Levels;
using Munchyard.Game.Tests;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The real game in its window played without the mouse: the ring shows where a key goes, and keys reach every card.</summary>
[Collection(GameWindows.Name)]
public sealed class NoMouseTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-nomouse-" + Guid.NewGuid().ToString("N"));

    public NoMouseTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void KeysAloneOpenTheListBuyEachPurchaseChangeASettingAndCloseEveryCard()
    {
        // The script gets the test's folder because its screenshots must land there under the
        // names that shot looks up: paw, list, row and closed.
        play(NoMouseScripts.Keys(m_Folder));
        ringOnPawListAndRow();
        // The four numbers are left, top, right and bottom: a strip 4 pixels wide and 60 high at
        // the gear's left edge. The same strip 94 pixels higher, at the paw, must be nearly free
        // of the ring's colour.
        Assert.True(Shots.Share(shot("closed"), 8, 124, 12, 184, isRing) > 0.8, "back on the gear once the settings close");
        Assert.True(Shots.Share(shot("closed"), 8, 30, 12, 90, isRing) < 0.1, "and only there");
    }

    [Fact]
    public void ThePadAloneDoesTheSameAndShowsItsButtonsNames()
    {
        play(NoMouseScripts.Pad(m_Folder));
        ringOnPawListAndRow();
        // The pad's script ends on another button than the keys' script: this strip lies 94 pixels
        // below the gear's.
        Assert.True(Shots.Share(shot("closed"), 8, 218, 12, 278, isRing) > 0.8, "back on the star once the settings close");

        // A in the ring's colour on a dark chip at the ring's lower right corner, and B at the card's upper right.
        Assert.True(Shots.Share(shot("paw"), 96, 100, 116, 116, isRing) > 0.05, "A on the ring");
        // The bounds here are low because a letter's thin strokes fill only a small part of its
        // rectangle, unlike the ring's solid band.
        Assert.True(Shots.Share(shot("row"), 486, 40, 506, 58, isRing) > 0.05, "B on the card");
    }

    // The ring's bright band down the left of the paw, of the breed list's panel and of the volume's plus.
    private void ringOnPawListAndRow()
    {
        // Expects pictures that play has already produced, so it must be called after it.
        Assert.True(Shots.Share(shot("paw"), 8, 30, 12, 90, isRing) > 0.8, "the ring round the paw");
        Assert.True(Shots.Share(shot("list"), 14, 300, 18, 700, isRing) > 0.8, "the ring round the breed list");
        Assert.True(Shots.Share(shot("row"), 416, 130, 420, 170, isRing) > 0.8, "the ring round the volume's plus");
    }

    [Fact]
    public void WithAnnounceOnTheLogHoldsTheSpokenLinesInOrder()
    {
        Display.Require();
        var config = Path.Combine(m_Folder, "config");
        Directory.CreateDirectory(Path.Combine(config, "munchyard"));
        File.WriteAllText(Path.Combine(config, "munchyard", "settings.json"), "{ \"play\": { \"announce\": true } }");
        var script = Path.Combine(m_Folder, "spoken.txt");
        File.WriteAllLines(script, ["wait 10", "key Tab", "key Down", "key Down", "key Down", "key Enter", "wait 40", "key Esc", "wait 40", "key Right", "key Enter", "wait 5", "quit"]);
        var run = GameProcess.RunWithSettings(config, "--input-script", script, "--data-dir", Path.Combine(m_Folder, "data"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");

        // Keeps what follows the speaker's prefix wherever it stands in a line, and drops lines
        // without it: they become null, which OfType filters out. Order holds within each stream,
        // with standard output placed before standard error.
        var spoken = (run.StandardOutput + run.StandardError).Split('\n')
            .Select(l => l.IndexOf(VoiceSpeaker.Prefix, StringComparison.Ordinal) is var at and >= 0 ? l[(at + VoiceSpeaker.Prefix.Length)..].TrimEnd('\r') : null)
            .OfType<string>().ToArray();
        // The whole sequence must match, so an extra, missing or reordered line fails. The amounts
        // agree with each other: Income costs 30$ and 23$ are missing, so 7$ are in hand, just
        // enough for the next Animal at 7$.
        Assert.Equal(
            new[]
            {
                "Animals", "Settings", "Goals", "Animal, Level 1, 5$, can buy",
                "New animal: Chick", "Bought Animal for 5$", "Achievement: Hello, Chick",
                "New animal!, Chick, + 1$, Each meal it eats pays 4$, tap to continue",
                "Animal, Level 2, 7$, can buy",
                "Income, Level 1, 30$, cannot buy yet", "Income: Need 23$ more",
            },
            spoken);
    }

    // Both scripts buy the same, on a save with Cash enough, and raise the volume from 0.8 to 0.9.
    private void play(params string[] lines)
    {
        Display.Require();
        var config = Path.Combine(m_Folder, "config");
        var data = Path.Combine(m_Folder, "data");
        // Closed before the game starts, since the game works on the same folder; the save is
        // opened again only after the game has exited.
        using (var store = FilePreferenceStore.Open(data))
        {
            store.SetString(TestKeys.CashBase, "100000");
        }

        var script = Path.Combine(m_Folder, "play.txt");
        File.WriteAllLines(script, lines);
        var run = GameProcess.RunWithSettings(config, "--input-script", script, "--data-dir", data);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        using (var store = FilePreferenceStore.Open(data))
        {
            // The numbers stand in the order of the purchases below: Animal must be at level 3 and
            // the other four at level 1.
            Assert.Equal(
                new[] { 3, 1, 1, 1, 1 },
                new[] { LevelPurchases.Animal, LevelPurchases.Income, LevelPurchases.Speed, LevelPurchases.Merge, LevelPurchases.Stage }.Select(p => store.GetInt(p.KeyIn(TestKeys.Farm))));
        }

        // Nothing in this helper writes the settings file, so reading it also proves that the game
        // saved the changed setting.
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(config, "munchyard", "settings.json")));
        // Compared to 3 decimals, so a tiny floating-point error from stepping the volume does not
        // fail the test.
        Assert.Equal(0.9, settings.RootElement.GetProperty("audio").GetProperty("master").GetDouble(), 3);
    }

    private string shot(string name) => Path.Combine(m_Folder, name + ".png");

    // The ring's inner band.
    private static bool isRing(Raylib_cs.Color c) => c.R > 230 && c.G is > 190 and < 235 && c.B < 110;
}
