using System.Text.Json;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The interface's size in the real window: Ctrl+= and Ctrl+- change it where the window has room, Ctrl+0 takes it back, and the settings file keeps it.</summary>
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

    [Fact]
    public void AWideWindowIsFilledWithTheLevelsGroundNotTheVoidBesideIt()
    {
        Display.Require();
        var config = Path.Combine(m_Folder, "wide");
        Directory.CreateDirectory(Path.Combine(config, "munchyard"));
        File.WriteAllText(Path.Combine(config, "munchyard", "settings.json"), """{ "audio": { "muted": true }, "window": { "width": 1280, "height": 800 } }""");
        var shot = Path.Combine(m_Folder, "wide.png");
        var script = Path.Combine(m_Folder, "wide.txt");
        File.WriteAllLines(script, ["wait 30", $"screenshot {shot}", "quit"]);
        var run = GameProcess.RunWithSettings(config, "--input-script", script, "--data-dir", Path.Combine(m_Folder, "wide-data"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        Assert.Equal((1280, 800), Shots.Size(shot));

        // Below the title and above the buttons, across the whole width: ground, no sky past a board's edge.
        var sky = Shots.Share(shot, 0, 200, 1280, 640, static c => c.B > 150 && c.B > c.G && c.B > c.R + 20);
        Assert.True(sky < 0.005, $"{sky:P1} of the view is sky beside or past the ground");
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
