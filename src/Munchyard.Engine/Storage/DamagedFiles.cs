namespace Munchyard.Engine.Storage;

/// <summary>Keeping a file that failed its checks, for files beside the save (the settings): renamed beside itself, never deleted.</summary>
public static class DamagedFiles
{
    /// <summary>Renames the entry to PATH.damaged-TIME (with -2, -3, … when that is taken), as the save's are; returns the new path.</summary>
    public static string MoveAside(string path, DateTime utcNow) => SaveFileSet.MoveAside(path, utcNow);
}
