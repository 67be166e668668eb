using Munchyard.Engine.Storage;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The scene as the real window shows it: the sky, the ground, the shadows, the camera's turn to a bought stage, and a locked level's amount beside a full ring.</summary>
[Collection(GameWindows.Name)]
public sealed class SceneLookTests : IDisposable
{
    // The Decor button, and the top of the button row in window pixels from the top-left of the 540 × 960 window.
    private const string Decor = "@Decor";
    private const int ButtonsTop = 796;

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-look-" + Guid.NewGuid().ToString("N"));

    public SceneLookTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void WhileTheCameraTurnsToABoughtStageTheBowlStaysInSightAboveTheButtons()
    {
        Display.Require();
        var data = Path.Combine(m_Folder, "data");
        using (var store = FilePreferenceStore.Open(data))
        {
            store.SetString("Farm_AnimalSaveInfo", "22222");
            store.SetString("Cash_BaseValue", "100000");
            foreach (var breed in new[] { "Chick", "Duckling", "Bunny", "Piglet", "Lamb" })
            {
                store.SetInt(breed + "_Unlocked", 1);
            }
        }

        // The look lasts a second and a half; pictures through it, for the fence and then the hay bales.
        var shots = Enumerable.Range(0, 6).Select(i => Path.Combine(m_Folder, $"look{i}.png")).ToArray();
        var script = Path.Combine(m_Folder, "look.txt");
        File.WriteAllLines(script, new[]
        {
            "wait 20",
            $"click {Decor}",
            "wait 15",
            $"screenshot {shots[0]}",
            "wait 30",
            $"screenshot {shots[1]}",
            "wait 40",
            $"screenshot {shots[2]}",
            "wait 60",
            $"click {Decor}",
            "wait 15",
            $"screenshot {shots[3]}",
            "wait 30",
            $"screenshot {shots[4]}",
            "wait 40",
            $"screenshot {shots[5]}",
            "quit",
        });

        var run = GameProcess.Run("--input-script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        using (var store = FilePreferenceStore.Open(data))
        {
            Assert.Equal(2, store.GetInt("Farm_ENVIRONMENT_SAVE"));
        }

        foreach (var shot in shots)
        {
            // The farm's bowl is the only thing of its red in the scene until the barn is built.
            var (count, lowest) = bowlPixels(shot);
            Assert.True(count > 400, $"{Path.GetFileName(shot)}: only {count} pixels of the bowl in sight");
            Assert.True(lowest < ButtonsTop - 40, $"{Path.GetFileName(shot)}: the bowl reaches down to {lowest}");
        }
    }

    [Fact]
    public void TheSkyShadesDownTheGroundHasManyShadesAndTheBowlCastsAShadow()
    {
        Display.Require();
        var shot = Path.Combine(m_Folder, "fresh.png");

        var run = GameProcess.Run("--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(m_Folder, "data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        var image = Raylib.LoadImage(shot);
        try
        {
            Color at(int x, int y) => Raylib.GetImageColor(image, x, y);

            // Deeper overhead than down by the ground's far edge.
            var top = at(270, 2);
            var low = at(470, 150);
            Assert.True(low.R - top.R > 40 && top.B > 200, $"the sky goes from {top} to {low}");

            // Shades of the ground, away from the bowl and the buttons: more than one flat green.
            var greens = new HashSet<(int, int, int)>();
            for (var y = 200; y < 780; y += 20)
            {
                for (var x = 10; x < 440; x += 20)
                {
                    var c = at(x, y);
                    greens.Add((c.R / 12, c.G / 12, c.B / 12));
                }
            }

            Assert.True(greens.Count >= 6, $"the ground shows {greens.Count} shades");

            // Under the bowl's front rim it is darker than the open ground nearby.
            var shade = at(270, 542);
            var open = at(270, 600);
            Assert.True(shade.G + 12 < open.G, $"under the bowl {shade}, beside it {open}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void ALockedLevelsAmountShowsAboveItsArrowBesideAFullRingAtSpeed()
    {
        Display.Require();
        var data = Path.Combine(m_Folder, "data");
        using (var store = FilePreferenceStore.Open(data))
        {
            store.SetInt("MeadowIsUnlocked", 1);
            store.SetInt("_currentLevelIndex", 1);
            store.SetString("Meadow_AnimalSaveInfo", "33211");
            store.SetInt("Meadow_SpeedUpgradeLevel", 11);
            foreach (var breed in new[] { "Chick", "Goat", "Sheep", "Pony", "Cow", "Horse" })
            {
                store.SetInt(breed + "_Unlocked", 1);
            }
        }

        var shot = Path.Combine(m_Folder, "ring.png");
        var run = GameProcess.Run("--frames", "200", "--screenshot", shot, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        // The amount's cream letters stand over the arrow at the right, the arrow's circle at 365 to 445.
        Assert.True(creamPixels(shot, 300, 350) > 30, "no amount above the arrow");
        Assert.Equal(0, creamPixels(shot, 450, 510));
    }

    /// <summary>Pixels of the labels' cream fill in the strip of rows at the window's right edge.</summary>
    private static int creamPixels(string path, int fromRow, int toRow)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var count = 0;
            for (var y = fromRow; y < toRow; y++)
            {
                for (var x = 456; x < 536; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 245 && c.G is > 235 and < 252 && c.B is > 218 and < 240)
                    {
                        count++;
                    }
                }
            }

            return count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>How many pixels of the bowl's red the picture shows above the buttons, and the lowest row they reach.</summary>
    private static (int Count, int Lowest) bowlPixels(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            var count = 0;
            var lowest = -1;
            for (var y = 160; y < ButtonsTop; y += 2)
            {
                for (var x = 0; x < 540; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.R > 200 && c.G is > 50 and < 120 && c.B is > 30 and < 110)
                    {
                        count++;
                        lowest = y;
                    }
                }
            }

            return (count, lowest);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
