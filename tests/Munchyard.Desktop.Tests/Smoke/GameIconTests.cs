using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The icon the release puts beside the game, drawn by the game.</summary>
[Collection(GameWindows.Name)]
public sealed class GameIconTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-icon-" + Guid.NewGuid().ToString("N"));

    public GameIconTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public async Task TheWindowWearsTheIcon()
    {
        Display.Require();
        var script = Path.Combine(m_Folder, "wait.txt");
        // Far longer than the test needs: it stops the game once it has looked.
        File.WriteAllLines(script, ["wait 36000", "quit"]);
        using var game = RunningGame.Start(new GameLaunch("--input-script", script, "--data-dir", Path.Combine(m_Folder, "data")));
        await game.LineWith("the first frame is drawn");

        // The window's icon as the desktop reads it.
        var start = new System.Diagnostics.ProcessStartInfo("xprop", "-name Munchyard _NET_WM_ICON") { RedirectStandardOutput = true, RedirectStandardError = true };
        using var xprop = System.Diagnostics.Process.Start(start)!;
        var said = await xprop.StandardOutput.ReadToEndAsync();
        await xprop.WaitForExitAsync();

        game.Signal(15);
        Assert.Equal(0, game.Finish().ExitCode);
        Assert.Contains("Icon (64 x 64)", said, StringComparison.Ordinal);
    }

    [Fact]
    public void WritesTheFirstBreedOnAClearSquare()
    {
        Display.Require();
        // Any name: the file is a PNG whatever it is called, in a folder made for it.
        var icon = Path.Combine(m_Folder, "share", "munchyard");

        var run = GameProcess.Run("--icon", icon);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        var image = Raylib.LoadImageFromMemory(".png", File.ReadAllBytes(icon));
        try
        {
            Assert.Equal((256, 256), (image.Width, image.Height));
            foreach (var (x, y) in new[] { (0, 0), (255, 0), (0, 255), (255, 255) })
            {
                Assert.Equal(0, Raylib.GetImageColor(image, x, y).A);
            }

            // The chick: mostly opaque yellow, with a smooth outline whose half-clear pixels keep their
            // colour (premultiplied, they would be as dark as they are clear).
            int opaque = 0, yellow = 0, edges = 0, edgeRed = 0;
            for (var y = 0; y < 256; y += 2)
            {
                for (var x = 0; x < 256; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    opaque += c.A == 255 ? 1 : 0;
                    yellow += c.A == 255 && c.R > 200 && c.G > 170 && c.B < 120 ? 1 : 0;
                    if (c.A is >= 40 and <= 215)
                    {
                        edges++;
                        edgeRed += c.R;
                    }
                }
            }

            Assert.True(opaque > 128 * 128 / 5, $"only {opaque} opaque samples");
            Assert.True(yellow > opaque / 2, $"{yellow} of {opaque} opaque samples are yellow");
            Assert.True(edges > 30, $"only {edges} half-clear samples: the outline is jagged");
            Assert.True(edgeRed / edges > 170, $"the outline's half-clear samples average {edgeRed / edges} red: darkened");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
