/*
 * Runs the real game on written input scripts and judges it by its exit code, by the save it
 * leaves and by its screenshots. A test writes its script, and a prepared save where it needs one,
 * under m_Folder, waits for GameProcess.Run to return, and only then opens the store or the
 * pictures. The two picture helpers, creamShare and changedShare, sample a grid of pixels and
 * return a share from 0 to 1, which the tests hold against a threshold.
 */
using Munchyard.Engine.Storage;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The real game in its window, played with scripted mouse clicks on the HUD.</summary>
[Collection(GameWindows.Name)]
public sealed class ScriptedPlayTests : IDisposable
{
    // Window pixels from the top-left of the 540 × 960 window, the first purchase button and the middle:
    // these clicks stay in pixels, to play the pointer path itself where the other tests click by name.
    private const string AddAnimal = "60 871";
    private const string Middle = "270 480";

    /// <summary>
    /// A fresh name for each test, since xUnit makes a new instance each time; a save left by
    /// another test would change what the clicks do.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-play-" + Guid.NewGuid().ToString("N"));

    public ScriptedPlayTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void TheFirstPurchaseGreetsTheBreedAndTheNextBringsASecondAnimal()
    {
        Display.Require();
        var first = Path.Combine(m_Folder, "first.png");
        var second = Path.Combine(m_Folder, "second.png");
        var script = Path.Combine(m_Folder, "play.txt");
        // The order matters: the first purchase opens the new-breed window, and the press in the
        // middle must close it before the second purchase is clicked. The words after # are inside
        // the string, so they reach the game's script reader, which has to pass over them.
        File.WriteAllLines(script, new[]
        {
            "wait 10",
            $"click {AddAnimal}",
            "wait 45",
            $"screenshot {first}",
            $"click {Middle}      # a press on the window closes it",
            "wait 40",
            $"click {AddAnimal}",
            "wait 30",
            $"screenshot {second}",
            "quit",
        });
        var data = Path.Combine(m_Folder, "data");

        var run = GameProcess.Run("--input-script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        using (var store = FilePreferenceStore.Open(data))
        {
            // The digits add up to the animals in the ring, here 2 + 0 + 0 + 0 + 0 = 2, in step
            // with the purchase level of 2. The press that closed the window therefore bought
            // nothing.
            Assert.Equal("20000", store.GetString("Farm_AnimalSaveInfo"));
            Assert.Equal(2, store.GetInt("Farm_AddAnimalUpgradeLevel"));
            Assert.Equal(1, store.GetInt("Chick_Unlocked"));
        }

        // The window's cream panel fills the middle of the first picture and is gone from the second.
        Assert.True(creamShare(first) > 0.5, "the new-breed window shows after the first purchase");
        Assert.True(creamShare(second) < 0.1, "the window is closed for the second purchase");
    }

    [Fact]
    public void ANamedClickOnWhatIsNotThereEndsTheRunWithOneLineAndExit2KeepingWhatWasPlayed()
    {
        Display.Require();
        var script = Path.Combine(m_Folder, "missing.txt");
        File.WriteAllLines(script, ["wait 5", "click @Animal", "wait 40", "click @card", "wait 40", "click @card", "wait 5", "quit"]);
        var data = Path.Combine(m_Folder, "data");

        var run = GameProcess.Run("--input-script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        Assert.Contains($"input script {script}, line 6: cannot click @card: 'card' is on a card, and no card is open", run.StandardError, StringComparison.Ordinal);
        using var store = FilePreferenceStore.Open(data);
        Assert.Equal(1, store.GetInt("Farm_AddAnimalUpgradeLevel"));
    }

    /// <summary>
    /// Share of cream among 900 points in the middle of the window: 60 columns (150 to 386) by 15
    /// rows (300 to 356), 4 pixels apart.
    /// </summary>
    private static double creamShare(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            var cream = 0;
            var total = 0;
            for (var y = 300; y < 360; y += 4)
            {
                for (var x = 150; x < 390; x += 4)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    total++;
                    // The upper limit on blue keeps out pure white, whose blue is 255; the lower
                    // limits keep out darker colours.
                    if (c.R > 235 && c.G > 225 && c.B > 200 && c.B < 245)
                    {
                        cream++;
                    }
                }
            }

            // The cast comes before the division; between two integers any share below 1 would
            // become 0.
            return cream / (double)total;
        }
        finally
        {
            // The image's pixels are native memory that the garbage collector does not free, so
            // they are released even when the sampling throws.
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void ADragTurnsTheViewAndTheWheelZoomsIt()
    {
        Display.Require();
        var still = Path.Combine(m_Folder, "still.png");
        var turned = Path.Combine(m_Folder, "turned.png");
        var zoomed = Path.Combine(m_Folder, "zoomed.png");
        var script = Path.Combine(m_Folder, "look.txt");
        // The drag starts at height 600, inside the scene and clear of the buttons, and goes 240
        // pixels right and 40 up.
        File.WriteAllLines(script, new[]
        {
            "wait 30",
            $"screenshot {still}",
            "drag 150 600 390 560 20",
            "wait 5",
            $"screenshot {turned}",
            "wheel 3",
            "wheel 3",
            "wait 5",
            $"screenshot {zoomed}",
            "quit",
        });

        var run = GameProcess.Run("--input-script", script, "--data-dir", Path.Combine(m_Folder, "data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        Assert.True(changedShare(still, turned) > 0.05, "the drag turns the view");
        // Compared with the turned picture, not the still one, so the drag's change cannot pass
        // for the wheel's.
        Assert.True(changedShare(turned, zoomed) > 0.05, "the wheel zooms");
    }

    [Fact]
    public void APreparedSaveShowsItsAnimalsAroundTheBowl()
    {
        Display.Require();
        var empty = Path.Combine(m_Folder, "empty.png");
        var full = Path.Combine(m_Folder, "full.png");
        var fullData = Path.Combine(m_Folder, "full");
        // The block closes the store before the game starts, so the game finds the prepared save
        // complete and not in use.
        using (var store = FilePreferenceStore.Open(fullData))
        {
            // 3 + 3 + 2 + 1 + 1 makes the ten animals the picture is checked for.
            store.SetString("Farm_AnimalSaveInfo", "33211");
            store.SetInt("Chick_Unlocked", 1);
        }

        // Same frame count and a new data folder, so the animals are the intended difference
        // between the two pictures.
        Assert.Equal(0, GameProcess.Run("--frames", "40", "--screenshot", empty, "--data-dir", Path.Combine(m_Folder, "empty")).ExitCode);
        var run = GameProcess.Run("--frames", "40", "--screenshot", full, "--data-dir", fullData);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        Assert.True(changedShare(empty, full) > 0.03, "ten animals stand in the ring");
        using var after = FilePreferenceStore.Open(fullData);
        // Nothing was bought, so loading and closing must leave the ring as it was prepared.
        Assert.Equal("33211", after.GetString("Farm_AnimalSaveInfo"));
    }

    /// <summary>The share of sampled pixels of the scene (between the HUD's top and bottom) that differ between two pictures.</summary>
    private static double changedShare(string a, string b)
    {
        Assert.True(File.Exists(a), $"no screenshot {a}");
        Assert.True(File.Exists(b), $"no screenshot {b}");
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            var changed = 0;
            var total = 0;
            // 122 rows by 108 columns give 13176 points, so a share above 0.05 needs at least 659
            // changed ones, and above 0.03 at least 396.
            for (var y = 170; y < 780; y += 5)
            {
                for (var x = 0; x < 540; x += 5)
                {
                    var p = Raylib.GetImageColor(first, x, y);
                    var q = Raylib.GetImageColor(second, x, y);
                    total++;
                    // The three channel differences are added up: 20 + 20 + 20 = 60 still counts
                    // as the same, 21 + 20 + 20 = 61 as changed. Small shifts in shading are
                    // passed over this way.
                    if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60)
                    {
                        changed++;
                    }
                }
            }

            return changed / (double)total;
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
