namespace Munchyard.Engine.Storage;

/// <summary>Where the game keeps its save: a folder given on the command line, else the user's data folder.</summary>
public static class DataDirectory
{
    public const string FolderName = "munchyard";

    /// <exception cref="NoDataFolderException">Neither an absolute XDG_DATA_HOME nor a home folder that exists is there.</exception>
    public static string Resolve(string? overrideDirectory)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Resolve(overrideDirectory, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home, System.IO.Directory.Exists(home));
    }

    internal static string Resolve(string? overrideDirectory, string? xdgDataHome, string? homeDirectory, bool homeExists = true)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory))
        {
            return Path.GetFullPath(overrideDirectory);
        }

        // A relative XDG_DATA_HOME is invalid and must be ignored, or the save would follow the working directory.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, FolderName);
        }

        // The nobody account's home is /nonexistent: a save there could never be written.
        if (string.IsNullOrEmpty(homeDirectory) || !Path.IsPathFullyQualified(homeDirectory) || !homeExists)
        {
            var found = string.IsNullOrEmpty(homeDirectory) ? "no home folder is set" : $"the home folder '{homeDirectory}' is not an absolute path to a folder that exists";
            throw new NoDataFolderException(
                $"there is no folder to keep the save in: {found}, and XDG_DATA_HOME is not an absolute path. Give one with --data-dir DIR or set XDG_DATA_HOME.");
        }

        return Path.Combine(homeDirectory, ".local", "share", FolderName);
    }
}
