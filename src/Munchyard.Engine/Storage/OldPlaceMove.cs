using Munchyard.Engine.Logging;

namespace Munchyard.Engine.Storage;

/// <summary>
/// Brings a save (or a settings file) kept where earlier builds put it on every system, under the home folder's
/// <c>.local/share</c>, to where this system keeps it. It moves once; a save already at the new place is never
/// replaced, and a move that fails leaves the save where it was, to be played there.
/// </summary>
public static class OldPlaceMove
{
    /// <summary>The folder to play from: <paramref name="folder"/>, with the old one's save moved in when it has none.</summary>
    public static string Save(string? oldFolder, string folder)
    {
        if (oldFolder is null || !File.Exists(Path.Combine(oldFolder, SaveFileSet.SaveFileName)) || samePlace(oldFolder, folder))
        {
            return folder;
        }

        if (File.Exists(Path.Combine(folder, SaveFileSet.SaveFileName)))
        {
            Log.Info($"A save from an earlier version is still in {oldFolder}; the one in {folder} is the one played.");
            return folder;
        }

        try
        {
            // No copy of the game is playing from the old folder while it moves.
            using (SaveFolderLock.Take(new SaveFileSet(oldFolder)))
            {
            }

            System.IO.Directory.CreateDirectory(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder))!);
            if (!System.IO.Directory.Exists(folder))
            {
                System.IO.Directory.Move(oldFolder, folder);
            }
            else
            {
                // The save itself last: until it has moved, the next start finds it at the old place and goes on.
                var files = System.IO.Directory.GetFiles(oldFolder).OrderBy(f => Path.GetFileName(f) == SaveFileSet.SaveFileName);
                foreach (var file in files)
                {
                    var to = Path.Combine(folder, Path.GetFileName(file));
                    if (!File.Exists(to))
                    {
                        File.Move(file, to);
                    }
                }
            }

            Log.Info($"Moved the save from {oldFolder} to {folder}, where this system keeps it.");
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveLockedException)
        {
            Log.Warning($"The save in {oldFolder} could not be moved to {folder} ({e.Message}); it is played where it is.");
            return oldFolder;
        }
    }

    /// <summary>The file to use: <paramref name="path"/>, with the one at <paramref name="oldPath"/> moved there when only that one exists.</summary>
    public static string OneFile(string? oldPath, string path)
    {
        if (oldPath is null || !File.Exists(oldPath) || File.Exists(path) || samePlace(oldPath, path))
        {
            return path;
        }

        try
        {
            System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Move(oldPath, path);
            Log.Info($"Moved {oldPath} to {path}, where this system keeps it.");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{oldPath} could not be moved to {path} ({e.Message}); it is read where it is.");
            return oldPath;
        }
    }

    private static bool samePlace(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)), StringComparison.Ordinal);
}
