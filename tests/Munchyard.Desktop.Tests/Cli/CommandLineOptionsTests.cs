/*
 * Feeds argument lists to CommandLineOptions.TryParse and checks both outcomes: options with the
 * expected values, or a refusal whose one-line error names the option at fault. Two tables supply
 * most cases, one of accepted lists and one of refused ones. Paths are expected in full form, so
 * relative ones depend on the current directory at the time of the test.
 */
using Munchyard.Desktop.Cli;

namespace Munchyard.Desktop.Tests.Cli;

public sealed class CommandLineOptionsTests
{
    /// <summary>
    /// The columns are the arguments, then the expected data folder, frames, screenshot and help
    /// flag; null means the option was not given. A value may follow its option as the next
    /// argument or after an equals sign.
    /// </summary>
    public static TheoryData<string[], string?, int?, string?, bool> GoodCases => new()
    {
        { [], null, null, null, false },
        { ["--frames", "30"], null, 30, null, false },
        { ["--frames=7"], null, 7, null, false },
        { ["--screenshot", "shots/last.png"], null, null, "shots/last.png", false },
        { ["--data-dir", "/tmp/munch save"], "/tmp/munch save", null, null, false },
        { ["--data-dir=saves", "--frames", "1", "--screenshot=/abs/a.png"], "saves", 1, "/abs/a.png", false },
        { ["--help"], null, null, null, true },
        { ["-h", "--frames", "5"], null, 5, null, true },
    };

    /// <summary>
    /// The second column is the text the error must contain. Frames must be a whole number from 1
    /// up that fits an int, which 99999999999 does not. An option is not taken as the value of the
    /// one before it, so "--screenshot --frames 3" lacks a path. A repeated option is refused, and
    /// so are pairs that exclude each other, such as saving and loading the save text at once.
    /// </summary>
    public static TheoryData<string[], string> BadCases => new()
    {
        { ["--bogus"], "--bogus" },
        { ["--bogus=1"], "--bogus" },
        { ["-x"], "-x" },
        { ["play"], "play" },
        { ["--frames"], "--frames" },
        { ["--frames", "abc"], "--frames" },
        { ["--frames", "0"], "--frames" },
        { ["--frames", "-5"], "--frames" },
        { ["--frames", "1.5"], "--frames" },
        { ["--frames", "99999999999"], "--frames" },
        { ["--frames="], "--frames" },
        { ["--frames", "2", "--frames", "3"], "--frames" },
        { ["--screenshot"], "--screenshot" },
        { ["--screenshot", "--frames", "3"], "--screenshot" },
        { ["--screenshot", "shots/"], "--screenshot" },
        { ["--data-dir", ""], "--data-dir" },
        { ["--data-dir", "   "], "--data-dir" },
        { ["--help=yes"], "--help" },
        { ["--icon"], "--icon" },
        { ["--icon", "icons/"], "--icon" },
        { ["--icon", "a.png", "--icon", "b.png"], "--icon" },
        { ["--headless", "--icon", "a.png"], "--icon" },
        { ["--mute=yes"], "--mute" },
        { ["--export-sounds"], "--export-sounds" },
        { ["--export-sounds", "a", "--export-sounds", "b"], "--export-sounds" },
        { ["--export-save"], "--export-save" },
        { ["--import-save", "saves/"], "--import-save" },
        { ["--export-save", "-", "--import-save", "a.txt"], "--export-save" },
    };

    /// <summary>
    /// A null in the second place means the value is a path and is expected in full form; the dash
    /// must come back unchanged, not as a file of that name in the current directory.
    /// </summary>
    [Theory]
    [InlineData("-", "-")]
    [InlineData("save.txt", null)]
    public void TheSaveTextOptionsTakeAFileOrADashForTheStandardStreams(string value, string? kept)
    {
        Assert.True(CommandLineOptions.TryParse(["--export-save", value], out var export, out var error), error);
        Assert.True(CommandLineOptions.TryParse(["--import-save=" + value], out var import, out error), error);
        Assert.Equal(kept ?? Path.GetFullPath(value), export.ExportSavePath);
        Assert.Equal(kept ?? Path.GetFullPath(value), import.ImportSavePath);
    }

    [Theory]
    [MemberData(nameof(GoodCases))]
    public void Reads_good_arguments(string[] args, string? dataDir, int? frames, string? screenshot, bool help)
    {
        // The parser's error is passed as the assertion's message, so a failing case tells why it
        // was refused.
        Assert.True(CommandLineOptions.TryParse(args, out var options, out var error), error);

        Assert.Equal(fullOrNull(dataDir), options.DataDirectory);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(fullOrNull(screenshot), options.ScreenshotPath);
        Assert.Equal(help, options.ShowHelp);
    }

    [Theory]
    [MemberData(nameof(BadCases))]
    public void Rejects_bad_arguments_with_one_line_naming_the_option(string[] args, string named)
    {
        Assert.False(CommandLineOptions.TryParse(args, out var options, out var error));

        // A refusal hands back no options at all, not the part read before the error.
        Assert.Null(options);
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Relative_paths_are_taken_from_the_current_directory()
    {
        Assert.True(CommandLineOptions.TryParse(["--screenshot", "out.png"], out var options, out _));

        // Joined by hand here, so the expected path does not come from the GetFullPath call used
        // by the other tests.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "out.png"), options.ScreenshotPath);
    }

    [Fact]
    public void Reads_the_sound_options()
    {
        Assert.True(CommandLineOptions.TryParse(["--mute", "--export-sounds=sounds"], out var options, out var error), error);
        Assert.True(options.Mute);
        Assert.Equal(Path.GetFullPath("sounds"), options.ExportSoundsDirectory);

        // With no arguments, sound stays on and no export is asked for.
        Assert.True(CommandLineOptions.TryParse([], out options, out _));
        Assert.False(options.Mute);
        Assert.Null(options.ExportSoundsDirectory);

        // A file where the folder should be is refused before anything is made.
        var file = Path.GetTempFileName();
        // GetTempFileName creates the file on disk, so it is deleted even when an assertion fails.
        try
        {
            Assert.False(CommandLineOptions.TryParse(["--export-sounds", file], out _, out error));
            Assert.Contains("--export-sounds", error, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// GetFullPath throws on null, so an option not given is passed through as null.
    /// </summary>
    private static string? fullOrNull(string? path) => path is null ? null : Path.GetFullPath(path);
}
