using Munchyard.Engine.Storage;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The real game in its window, played with scripted mouse clicks on the HUD.</summary>
public sealed class ScriptedPlayTests : IDisposable
{
    // Window pixels from the top-left of the 540 × 960 window: the first purchase button, and the middle.
    private const string AddAnimal = "60 871";
    private const string Middle = "270 480";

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
            Assert.Equal("20000", store.GetString("Farm_AnimalSaveInfo"));
            Assert.Equal(2, store.GetInt("Farm_AddAnimalUpgradeLevel"));
            Assert.Equal(1, store.GetInt("Chick_Unlocked"));
        }

        // The window's cream panel fills the middle of the first picture and is gone from the second.
        Assert.True(creamShare(first) > 0.5, "the new-breed window shows after the first purchase");
        Assert.True(creamShare(second) < 0.1, "the window is closed for the second purchase");
    }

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
                    if (c.R > 235 && c.G > 225 && c.B > 200 && c.B < 245)
                    {
                        cream++;
                    }
                }
            }

            return cream / (double)total;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
