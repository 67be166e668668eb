namespace Munchyard.Engine.Storage;

/// <summary>Where the game keeps its save: a folder given on the command line, else the user's data folder.</summary>
public static class DataDirectory
{
    public const string FolderName = "munchyard";

    public static string Resolve(string? overrideDirectory) =>
        Resolve(
            overrideDirectory,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overrideDirectory, string? xdgDataHome, string homeDirectory)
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

        return Path.Combine(homeDirectory, ".local", "share", FolderName);
    }
}
