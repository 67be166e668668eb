/*
 * Runs the game as a separate process and checks what a caller sees: exit code, standard output,
 * standard error and the screenshot file. One test opens a window and looks at the picture; the
 * others cover a bad option, a missing display and the help text. Only the first calls
 * Display.Require, since the rest do not need a window to appear.
 */
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The real executable, end to end: a window under the virtual X server, a frame budget and a screenshot.</summary>
[Collection(GameWindows.Name)]
public sealed class GameExecutableTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-smoke-" + Guid.NewGuid().ToString("N"));

    public GameExecutableTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void Runs_thirty_frames_and_writes_a_screenshot_that_shows_a_scene()
    {
        Display.Require();
        // The "shots" folder is not created here, so the game has to make it before it writes the
        // picture.
        var shot = Path.Combine(m_Folder, "shots", "last.png");

        var run = GameProcess.Run("--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(m_Folder, "data"));

        // Assert.True rather than Assert.Equal, so that a failure also shows what the game
        // printed.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            Assert.True(distinctColours(image) > 1, "the screenshot is one flat colour");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "abc")]
    [InlineData("--screenshot")]
    public void A_bad_option_exits_2_with_one_line_naming_it(params string[] args)
    {
        var run = GameProcess.Run(args);

        Assert.Equal(2, run.ExitCode);
        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        // args[0] is the option itself, so for "--frames abc" the line must name --frames, not
        // just the wrong value.
        Assert.Contains(args[0], lines[0], StringComparison.Ordinal);
        // The complaint belongs on standard error alone.
        Assert.Equal("", run.StandardOutput);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_exits_1()
    {
        // The data folder is given here too, so the run does not depend on the user's own save.
        var run = GameProcess.RunWithoutDisplay("--frames", "1", "--data-dir", Path.Combine(m_Folder, "data"));

        Assert.Equal(1, run.ExitCode);
        var lines = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("DISPLAY", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Help_exits_0_and_names_every_option()
    {
        var run = GameProcess.Run("--help");

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--data-dir", "--frames", "--screenshot", "--help" })
        {
            Assert.Contains(option, run.StandardOutput, StringComparison.Ordinal);
        }

        // Help that was asked for is no error, so nothing may appear on standard error.
        Assert.Equal("", run.StandardError);
    }

    private static int distinctColours(Image image)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        // Every eighth pixel each way is enough to tell a scene from a flat fill: 68 by 120
        // samples for a 540 × 960 picture. A single colour gives a count of 1, which the caller
        // rejects. Alpha is ignored.
        for (var y = 0; y < image.Height; y += 8)
        {
            for (var x = 0; x < image.Width; x += 8)
            {
                var c = Raylib.GetImageColor(image, x, y);
                seen.Add((c.R, c.G, c.B));
            }
        }

        return seen.Count;
    }
}
