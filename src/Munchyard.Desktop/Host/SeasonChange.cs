using Munchyard.Content.Config;
using Munchyard.Content.Seasons;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Host;

/// <summary>
/// Starting a season, once the old season's save is written and closed: a copy of it is kept as
/// <c>save.dat.before-season-N</c> (N the season that starts), then the next start turns the save
/// into the new season's and writes it in one write. A kill before that write leaves the old season
/// whole; after it, the new one.
/// </summary>
public static class SeasonChange
{
    public const string Marker = ".before-season-";

    /// <summary>Copies the closed save aside; returns the copy's name, or null when there is no save or the copy failed (logged).</summary>
    public static string? KeepBefore(string savePath, int season)
    {
        if (!File.Exists(savePath))
        {
            return null;
        }

        var kept = savePath + Marker + season.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return KeptCopy.Make(savePath, kept, overwrite: true, "no new season was started") ? kept : null;
    }

    /// <summary>Turns the open save into the next season's and writes it at once.</summary>
    public static void Begin(IPreferenceStore store, GameDefinition definition, string? kept)
    {
        var result = NextSeason.Start(store, definition);
        Log.Info($"season {result.Season} started with {result.Gained:0} Ribbons gained, {result.Ribbons:0} held" + (kept is null ? "." : $"; the season before is kept as {kept}."));
    }
}
