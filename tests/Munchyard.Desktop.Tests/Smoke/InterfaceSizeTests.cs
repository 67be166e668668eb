using System.Text.Json;
using Munchyard.Engine.Storage;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>
/// The real window at the common sizes: the whole row of buttons and ground right across, the level
/// filling a wide window; and the interface's size, which Ctrl+= and Ctrl+- change where the window
/// has room, Ctrl+0 takes back, and the settings file keeps.
/// </summary>
public sealed class InterfaceSizeTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-size-" + Guid.NewGuid().ToString("N"));

    public InterfaceSizeTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void CtrlPlusMakesTheInterfaceLargerInAWideWindowCtrlZeroTakesItBackAndTheFileKeepsIt()
    {
        Display.Require();
        var config = Path.Combine(m_Folder, "config");
        Directory.CreateDirectory(Path.Combine(config, "munchyard"));
        File.WriteAllText(Path.Combine(config, "munchyard", "settings.json"), """{ "audio": { "muted": true }, "window": { "width": 1280, "height": 800 } }""");
        var before = Path.Combine(m_Folder, "before.png");
        var larger = Path.Combine(m_Folder, "larger.png");
        var back = Path.Combine(m_Folder, "back.png");
        var script = Path.Combine(m_Folder, "size.txt");
        File.WriteAllLines(script, [
            "wait 10", $"screenshot {before}",
            "key Ctrl+Plus", "key Ctrl+Plus", "key Ctrl+Plus", "wait 3", $"screenshot {larger}",
            "key Ctrl+0", "wait 3", $"screenshot {back}",
            "key Ctrl+Plus", "wait 3", "quit",
        ]);
        var run = GameProcess.RunWithSettings(config, "--input-script", script, "--data-dir", Path.Combine(m_Folder, "data"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");

        // The row of buttons stands taller: its top edge, up the middle of the window.
        var rest = rowTop(before);
        Assert.True(rowTop(larger) < rest - 12, $"the row's top went from {rest} to {rowTop(larger)}");
        Assert.InRange(rowTop(back), rest - 2, rest + 2);

        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(config, "munchyard", "settings.json")));
        Assert.Equal(1.1, file.RootElement.GetProperty("window").GetProperty("uiScale").GetDouble(), 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 1280)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void AtEachCommonSizeTheWindowShowsTheWholeRowAndGroundRightAcross(int width, int height)
    {
        using var screen = new LargeScreen(1920, 1400);
        var config = Path.Combine(m_Folder, $"at-{width}");
        Directory.CreateDirectory(Path.Combine(config, "munchyard"));
        File.WriteAllText(Path.Combine(config, "munchyard", "settings.json"), $$"""{ "audio": { "muted": true }, "window": { "width": {{width}}, "height": {{height}} } }""");
        var shot = Path.Combine(m_Folder, $"at-{width}.png");
        var script = Path.Combine(m_Folder, $"at-{width}.txt");
        File.WriteAllLines(script, ["wait 30", $"screenshot {shot}", "quit"]);
        // A chick and Cash for every price but the next level's, so the row shows its colours.
        var data = Path.Combine(m_Folder, $"at-{width}-data");
        using (var store = FilePreferenceStore.Open(data))
        {
            store.SetString("Cash_BaseValue", "900");
            store.SetString("Farm_AnimalSaveInfo", "10000");
            store.SetInt("Chick_Unlocked", 1);
        }

        var run = GameProcess.RunOnDisplay(screen.Name, config, "--input-script", script, "--data-dir", data);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        Assert.Equal((width, height), Shots.Size(shot));

        // The middle band of the view, between the HUD's top and its row of buttons, is ground right across.
        var sky = Shots.Share(shot, 0, height * 30 / 100, width, height * 70 / 100, static c => c.B > 150 && c.B > c.G && c.B > c.R + 20);
        Assert.True(sky < 0.005, $"{sky:P1} of the middle band is sky at {width}x{height}");

        // The five buttons stand whole along the bottom: the Animal button's green at the row's left end
        // and the Decor button's teal at its right, both inside the window.
        var row = rowTop(shot);
        Assert.True(row > height / 2 && row < height - 40, $"the row's top at {row} of {height}");
        Assert.True(Shots.Share(shot, 0, row, width / 2, height, static c => c.G > 160 && c.R < 140 && c.B < 110) > 0.005, "the Animal button's green");
        Assert.True(Shots.Share(shot, width / 2, row, width, height, static c => c.G > 160 && c.B > 140 && c.R < 110) > 0.005, "the Decor button's teal");
    }

    /// <summary>The highest pixel of the purchase row at the window's middle, counting up from the bottom until the buttons end.</summary>
    private static int rowTop(string shot)
    {
        var (width, height) = Shots.Size(shot);
        var image = Raylib.LoadImage(shot);
        try
        {
            var x = width / 2;
            var y = height - 24;
            // The Speed button's blue, then its face and words, up to the ground above it.
            while (y > height / 2 && !isGround(Raylib.GetImageColor(image, x, y)))
            {
                y--;
            }

            return y;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool isGround(Color c) => c.G > 150 && c.G > c.R + 30 && c.G > c.B + 60;
}
