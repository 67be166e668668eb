using System.Text.Json;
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
        var (paw, list, row, closed) = (shot("paw"), shot("list"), shot("row"), shot("closed"));
        play(
            "wait 10",
            "key Tab", "wait 2", $"screenshot {paw}",
            "key Enter", "wait 40", $"screenshot {list}", "key Enter", "wait 40",
            "key Down", "key Down", "key Down",
            "key Enter", "wait 40", "key Enter", "wait 40",
            "key Enter", "wait 20", "key Enter", "wait 20",
            "key Right", "key Enter", "wait 20",
            "key Right", "key Enter", "wait 20",
            "key Right", "key Enter", "wait 200", "key Esc", "wait 40",
            "key Right", "key Enter", "wait 90",
            "key Up", "key Up", "key Enter", "wait 5", "key Esc", "wait 40",
            "key Up", "key Enter", "wait 5",
            "key Down", "key Enter", "wait 2", $"screenshot {row}",
            "key Esc", "wait 5", $"screenshot {closed}",
            "quit");

        // The ring's bright band: down the left of the paw, of the breed list's panel, of the volume's plus, then of the gear.
        Assert.True(Shots.Share(paw, 8, 30, 12, 90, isRing) > 0.8, "the ring round the paw");
        Assert.True(Shots.Share(list, 14, 300, 18, 700, isRing) > 0.8, "the ring round the breed list");
        Assert.True(Shots.Share(row, 416, 130, 420, 170, isRing) > 0.8, "the ring round the volume's plus");
        Assert.True(Shots.Share(closed, 8, 124, 12, 184, isRing) > 0.8, "back on the gear once the settings close");
        Assert.True(Shots.Share(closed, 8, 30, 12, 90, isRing) < 0.1, "and only there");
    }

    [Fact]
    public void ThePadAloneDoesTheSameAndShowsItsButtonsNames()
    {
        var (paw, list, row, closed) = (shot("paw"), shot("list"), shot("row"), shot("closed"));
        play(
            "wait 10",
            "pad A", "wait 2", $"screenshot {paw}",
            "pad A", "wait 40", $"screenshot {list}", "pad A", "wait 40",
            "pad-stick left 0.0 -1.0 30", "pad Down",
            "pad A", "wait 40", "pad B", "wait 40",
            "pad A", "wait 20", "pad A", "wait 20",
            "pad Right", "pad A", "wait 20",
            "pad-stick left 1.0 0.0 2", "pad A", "wait 20",
            "pad Right", "pad A", "wait 200", "pad B", "wait 40",
            "pad Right", "pad A", "wait 90",
            "pad-stick left 0.1 0.9 30", "pad A", "wait 5", "pad B", "wait 40",
            "pad Start", "wait 5",
            "pad Down", "pad A", "wait 2", $"screenshot {row}",
            "pad B", "wait 5", $"screenshot {closed}",
            "quit");

        Assert.True(Shots.Share(paw, 8, 30, 12, 90, isRing) > 0.8, "the ring round the paw");
        Assert.True(Shots.Share(list, 14, 300, 18, 700, isRing) > 0.8, "the ring round the breed list");
        Assert.True(Shots.Share(row, 416, 130, 420, 170, isRing) > 0.8, "the ring round the volume's plus");
        Assert.True(Shots.Share(closed, 8, 218, 12, 278, isRing) > 0.8, "back on the star once the settings close");

        // A in the ring's colour on a dark chip at the ring's lower right corner, and B at the card's upper right.
        Assert.True(Shots.Share(paw, 96, 100, 116, 116, isRing) > 0.05, "A on the ring");
        Assert.True(Shots.Share(row, 486, 40, 506, 58, isRing) > 0.05, "B on the card");
    }

    // Both scripts buy the same, on a save with Cash enough, and raise the volume from 0.8 to 0.9.
    private void play(params string[] lines)
    {
        Display.Require();
        var config = Path.Combine(m_Folder, "config");
        var data = Path.Combine(m_Folder, "data");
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
            Assert.Equal(
                new[] { 3, 1, 1, 1, 1 },
                new[] { LevelPurchases.Animal, LevelPurchases.Income, LevelPurchases.Speed, LevelPurchases.Merge, LevelPurchases.Stage }.Select(p => store.GetInt(p.KeyIn(TestKeys.Farm))));
        }

        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(config, "munchyard", "settings.json")));
        Assert.Equal(0.9, settings.RootElement.GetProperty("audio").GetProperty("master").GetDouble(), 3);
    }

    private string shot(string name) => Path.Combine(m_Folder, name + ".png");

    // The ring's inner band.
    private static bool isRing(Raylib_cs.Color c) => c.R > 230 && c.G is > 190 and < 235 && c.B < 110;
}
