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
        Assert.Equal(expected, DataDirectory.Resolve(overrideDirectory, xdgDataHome, home));
    }

    [Fact]
    public void ARelativeOverrideIsTakenFromTheWorkingFolder()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves", "/xdg", "/home/ann"));
    }
}
