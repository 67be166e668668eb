/*
 * Pins down how DataDirectory.Resolve chooses the save folder from an override, an XDG data
 * folder, a home folder and an application data folder. The candidates arrive as arguments, so the
 * results do not hang on the variables set on the machine, and the rules of Windows, macOS and
 * Linux can be checked on any one of them. Where no usable folder remains, Resolve must throw
 * NoDataFolderException, and the message must name what the player can set.
 */
using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// An empty string counts as not given, both for the override and for the XDG folder, and a
    /// relative XDG folder is passed over for the home folder. An override comes back as written,
    /// even with its closing slash, and gets no game folder added, while "/xdg" becomes
    /// "/xdg/munchyard".
    /// </summary>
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

    /// <summary>A save under the working directory would be a new game in each folder the game starts in.</summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData(null, "", "")]
    [InlineData(null, "relative/xdg", "relative/home")]
    [InlineData("", null, "~")]
    [InlineData(null, null, "/nonexistent", false)]
    public void WithoutAnAbsoluteFolderTheGameRefusesAndSaysWhatToGive(string? overrideDirectory, string? xdgDataHome, string? home, bool homeExists = true)
    {
        // The last row has an absolute home, but homeExists is false, and that alone is enough for
        // a refusal.
        var refused = Assert.Throws<NoDataFolderException>(() => DataDirectory.Resolve(overrideDirectory, xdgDataHome, home, homeExists));

        Assert.Contains("--data-dir", refused.Message, StringComparison.Ordinal);
        Assert.Contains("XDG_DATA_HOME", refused.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(HostSystem.Windows, null, "/users/ann/AppData/Roaming", "/users/ann/AppData/Roaming/Munchyard")]
    [InlineData(HostSystem.Windows, "/xdg", "/users/ann/AppData/Roaming", "/users/ann/AppData/Roaming/Munchyard")]
    [InlineData(HostSystem.MacOS, null, null, "/home/ann/Library/Application Support/Munchyard")]
    [InlineData(HostSystem.MacOS, "/xdg", null, "/home/ann/Library/Application Support/Munchyard")]
    [InlineData(HostSystem.Linux, null, "/users/ann/AppData/Roaming", "/home/ann/.local/share/munchyard")]
    public void EachSystemKeepsTheSaveInItsOwnPlace(HostSystem system, string? xdgDataHome, string? appData, string expected)
    {
        Assert.Equal(expected, DataDirectory.Resolve(null, system, xdgDataHome, "/home/ann", homeExists: true, appData));
        // With an override the system makes no difference: every row must give the same folder.
        Assert.Equal("/games/mine", DataDirectory.Resolve("/games/mine", system, xdgDataHome, "/home/ann", homeExists: true, appData));
        // Earlier builds put it in Linux's place on every system; on Linux that is where it stays.
        Assert.Equal(system == HostSystem.Linux ? null : "/home/ann/.local/share/munchyard", DataDirectory.OldPlace(system, "/home/ann"));
    }

    [Fact]
    public void OnWindowsWithoutAnApplicationDataFolderTheGameRefusesAndSaysWhatToGive()
    {
        // The home folder is usable here, yet Windows must not fall back to it when the
        // application data folder is empty.
        var refused = Assert.Throws<NoDataFolderException>(() => DataDirectory.Resolve(null, HostSystem.Windows, null, "/home/ann", homeExists: true, appData: ""));

        Assert.Contains("--data-dir", refused.Message, StringComparison.Ordinal);
        Assert.Contains("%APPDATA%", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ARelativeOverrideIsTakenFromTheWorkingFolder()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataDirectory.Resolve("saves", "/xdg", "/home/ann"));
    }
}
