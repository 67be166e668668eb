using System.Globalization;

namespace Munchyard.Engine.Storage;

/// <summary>Keeping a file that failed its checks: renamed beside itself, never deleted, so the player or a tool can still look at it.</summary>
public static class DamagedFiles
{
    /// <summary>Renames the file to PATH.damaged-TIME (with -2, -3, … when that is taken); returns the new path.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stem = path + ".damaged-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 2; ; n++)
        {
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (Path.Exists(target))
            {
                target = stem + "-" + n;
            }
        }
    }
}
