namespace Munchyard.Engine.Storage;

/// <summary>
/// Where the game keeps its save: a folder given on the command line, else the user's data folder as the
/// system has it: <c>$XDG_DATA_HOME/munchyard</c> or <c>~/.local/share/munchyard</c> on Linux,
/// <c>%APPDATA%\Munchyard</c> on Windows, <c>~/Library/Application Support/Munchyard</c> on macOS.
/// </summary>
public static class DataDirectory
{
    public const string FolderName = "munchyard";

    /// <summary>The folder's name where the system's habit is a capital letter (Windows, macOS).</summary>
    public const string HomeName = "Munchyard";

    public static HostSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? HostSystem.Windows : OperatingSystem.IsMacOS() ? HostSystem.MacOS : HostSystem.Linux;

    /// <summary>The folder to play from; a save left at the old place by an earlier build is moved in first.</summary>
    /// <exception cref="NoDataFolderException">The system's data folder cannot be found.</exception>
    public static string Resolve(string? overrideDirectory)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var system = CurrentSystem;
        var folder = Resolve(overrideDirectory, system, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home, System.IO.Directory.Exists(home), Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));
        return string.IsNullOrWhiteSpace(overrideDirectory) ? OldPlaceMove.Save(OldPlace(system, home), folder) : folder;
    }

    internal static string Resolve(string? overrideDirectory, string? xdgDataHome, string? homeDirectory, bool homeExists = true) =>
        Resolve(overrideDirectory, HostSystem.Linux, xdgDataHome, homeDirectory, homeExists, appData: null);

    internal static string Resolve(string? overrideDirectory, HostSystem system, string? xdgDataHome, string? homeDirectory, bool homeExists, string? appData)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }

        if (system == HostSystem.Windows)
        {
            return !string.IsNullOrEmpty(appData) && Path.IsPathFullyQualified(appData)
                ? Path.Combine(appData, HomeName)
                : throw new NoDataFolderException("there is no folder to keep the save in: the user's application data folder (%APPDATA%) is not set. Give one with --data-dir DIR.");
        }

        // A relative XDG_DATA_HOME is invalid and must be ignored, or the save would follow the working directory.
        if (system == HostSystem.Linux && !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, FolderName);
        }

        // The nobody account's home is /nonexistent: a save there could never be written.
        if (string.IsNullOrEmpty(homeDirectory) || !Path.IsPathFullyQualified(homeDirectory) || !homeExists)
        {
            var found = string.IsNullOrEmpty(homeDirectory) ? "no home folder is set" : $"the home folder '{homeDirectory}' is not an absolute path to a folder that exists";
            var hint = system == HostSystem.Linux ? ", and XDG_DATA_HOME is not an absolute path. Give one with --data-dir DIR or set XDG_DATA_HOME." : ". Give one with --data-dir DIR.";
            throw new NoDataFolderException($"there is no folder to keep the save in: {found}{hint}");
        }

        return system == HostSystem.MacOS
            ? Path.Combine(homeDirectory, "Library", "Application Support", HomeName)
            : Path.Combine(homeDirectory, ".local", "share", FolderName);
    }

    /// <summary>Where builds before this one kept the save on a system other than Linux: Linux's place under the home folder.</summary>
    internal static string? OldPlace(HostSystem system, string? homeDirectory) =>
        system == HostSystem.Linux || string.IsNullOrEmpty(homeDirectory) ? null : Path.Combine(homeDirectory, ".local", "share", FolderName);
}
