/*
 * Checks the order in which the data folder is chosen from an override, the XDG data folder and
 * the home folder, and that the choice fails when none is usable. Resolve gets these values as
 * arguments, so the tests need not touch the real environment.
 */
using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

public sealed class DataDirectoryTests
{
    [Theory]
    [InlineData("/games/mine", "/xdg", "/home/ann", "/games/mine")]
    [InlineData("/games/mine/", null, "/home/ann", "/games/mine/")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/munchyard")]
    [InlineData("", "/xdg", "/home/ann", "/xdg/munchyard")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/munchyard")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/munchyard")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/munchyard")]
    public void TheOverrideWinsThenAnAbsoluteXdgDataHomeThenTheHomeFolder(
        string? overrideDirectory, string? xdgDataHome, string home, string expected)
    {
        // The override is returned as given, even with its trailing slash, while the other two get
        // a munchyard folder added.
        Assert.Equal(expected, DataDirectory.Resolve(overrideDirectory, xdgDataHome, home));
    }

    /// <summary>A save under the working directory would be a new game in each folder the game starts in.</summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData(null, "", "")]
    [InlineData(null, "relative/xdg", "relative/home")]
    [InlineData("", null, "~")]
    [InlineData(null, null, "/nonexistent", false)]
    public void WithoutAnAbsoluteFolderTheGameRefusesAndSaysWhatToGive(string? overrideDirectory, string? xdgDataHome, string? home, bool homeExists = true)
    {
        // A "~" is not expanded and so counts as relative; an absolute home is refused when
        // homeExists is false.
        var refused = Assert.Throws<NoDataFolderException>(() => DataDirectory.Resolve(overrideDirectory, xdgDataHome, home, homeExists));

        Assert.Contains("--data-dir", refused.Message, StringComparison.Ordinal);
        Assert.Contains("XDG_DATA_HOME", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ARelativeOverrideIsTakenFromTheWorkingFolder()
    {
        // GetFullPath uses the current directory, so the expectation holds wherever the tests run.
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves", "/xdg", "/home/ann"));
    }
}
