using System.Globalization;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;

namespace Munchyard.Desktop.Host;

/// <summary>
/// Resetting progress, once the save is written and closed: the save and its backups are renamed
/// <c>save.dat.before-reset-YYYYMMDD-HHMMSS</c> (and <c>save.dat.bak1.before-reset-…</c>), so the next
/// start finds none and begins anew; renaming the first back to <c>save.dat</c>, with the game closed,
/// restores it.
/// </summary>
public static class ProgressReset
{
    public const string Marker = ".before-reset-";

    /// <summary>Moves the save folder's save and backups aside; returns the save's new name, or null when nothing was there or a move failed (logged).</summary>
    public static string? KeepAside(string savePath, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string? kept = null;
        foreach (var path in new[] { savePath, savePath + ".bak1", savePath + ".bak2", savePath + ".bak3" })
        {
            if (!File.Exists(path))
            {
                continue;
            }

            var aside = path + Marker + stamp;
            try
            {
                File.Move(path, aside, overwrite: false);
                kept ??= aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"{path}: progress was not reset, the save could not be moved aside ({e.Message})");
                return null;
            }
        }

        if (kept is not null)
        {
            Log.Info($"progress reset; the old save is kept as {kept} (rename it to {Path.GetFileName(savePath)} with the game closed to restore it)");
        }

        return kept;
    }

    /// <summary>
    /// Begins the new game's save with the achievements earned in the old one, when the player chose to keep
    /// them; a failure is logged and the new game starts without them (the old save is aside, whole).
    /// </summary>
    public static void StartWith(string savePath, string earnedAchievements)
    {
        try
        {
            using var store = FilePreferenceStore.Open(Path.GetDirectoryName(Path.GetFullPath(savePath))!);
            store.SetString(SaveSchema.AchievementsEarned, earnedAchievements);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveFormatException)
        {
            Log.Error($"{savePath}: the achievements could not be kept for the new game ({e.Message}); they are in the old save");
        }
    }

    /// <summary>The save file of an open store, if it is one kept in a file.</summary>
    public static string? SavePathOf(IPreferenceStore store) => (store as FilePreferenceStore)?.SavePath;
}
