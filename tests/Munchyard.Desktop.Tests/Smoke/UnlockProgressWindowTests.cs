using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Tests;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The bar to the next level and the unlock's banner, in the real window.</summary>
[Collection(GameWindows.Name)]
public sealed class UnlockProgressWindowTests : IDisposable
{
    // Window pixels of the 540 × 960 window: the bar's track under the title, and the banner under it.
    private const int BarLeft = 140;
    private const int BarRight = 320;
    private const int BarTop = 170;
    private const int BarBottom = 183;

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-unlock-" + Guid.NewGuid().ToString("N"));

    public UnlockProgressWindowTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private static bool isGold(Color c) => c.R > 230 && c.G is > 170 and < 225 && c.B < 120;

    private static bool isOrange(Color c) => c.R > 215 && c.G is > 130 and < 185 && c.B < 100;

    [Fact]
    public void TheBarFillsAsCashNearsTheSecondLevelAndItsUnlockShowsTheBannerThenTheBarMovesOn()
    {
        Display.Require();
        var fresh = Path.Combine(m_Folder, "fresh.png");
        var freshScript = Path.Combine(m_Folder, "fresh.txt");
        File.WriteAllLines(freshScript, ["wait 5", $"screenshot {fresh}", "quit"]);
        var first = GameProcess.Run("--input-script", freshScript, "--data-dir", Path.Combine(m_Folder, "fresh"));
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}; it printed: {first.StandardError}");
        Assert.True(Shots.Share(fresh, BarLeft + 20, BarTop, BarRight, BarBottom, isGold, step: 2) < 0.05, "a new game's 12 of 1K fills next to none of the bar");
        // The sky and the grass around it are far brighter (about 200 and 170).
        Assert.True(Shots.Brightness(fresh, BarLeft + 20, BarTop + 3, BarRight, BarBottom - 3) < 150, "but its darker track is there");

        // Five chicks a meal away from 1K: the bar is nearly full, then the level unlocks.
        var data = Path.Combine(m_Folder, "near");
        using (var store = FilePreferenceStore.Open(data))
        {
            store.SetString(TestKeys.CashBase, "996");
            store.SetString(TestKeys.Farm.Animals, "50000");
            store.SetInt(LevelPurchases.Animal.KeyIn(TestKeys.Farm), 5);
            store.SetInt(SaveSchema.BreedMet("Chick"), 1);
        }

        var script = Path.Combine(m_Folder, "near.txt");
        var lines = new List<string> { "wait 2" };
        var shots = new List<string>();
        for (var i = 0; i < 16; i++)
        {
            var shot = Path.Combine(m_Folder, $"near-{i:00}.png");
            shots.Add(shot);
            lines.Add($"screenshot {shot}");
            lines.Add("wait 14");
        }

        lines.Add("quit");
        File.WriteAllLines(script, lines);
        var run = GameProcess.Run("--input-script", script, "--data-dir", data);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        using (var store = FilePreferenceStore.Open(data))
        {
            Assert.Equal(1, store.GetInt(TestKeys.Meadow.IsUnlocked));
        }

        Assert.True(Shots.Share(shots[0], BarLeft, BarTop, BarRight, BarBottom, isGold, step: 2) > 0.8, "996 of 1K fills the bar");
        Assert.True(Shots.Share(shots[0], 70, 210, 470, 255, isOrange) < 0.05, "no banner before the unlock");
        var banner = shots.FindIndex(s => Shots.Share(s, 70, 210, 470, 255, isOrange) > 0.4);
        Assert.True(banner > 0, "a banner names the new level after the unlock");
        // After the fill and its hold the bar measures the third level, of which 1K is a sliver.
        Assert.True(Shots.Share(shots[^1], BarLeft + 20, BarTop, BarRight, BarBottom, isGold, step: 2) < 0.05, "the bar moved on to the next level");
        Assert.True(Shots.Brightness(shots[^1], BarLeft + 20, BarTop + 3, BarRight, BarBottom - 3) < 150, "and is still there");
    }
}
