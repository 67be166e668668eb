using System.Globalization;

namespace Munchyard.Game.Away;

/// <summary>The stored form of a moment and the words for a length of time.</summary>
public static class AwayTime
{
    /// <summary>The round-trip form, in UTC.</summary>
    public static string Format(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored moment as UTC; one written with an offset is converted, one without is taken as UTC.</summary>
    public static bool TryParse(string text, out DateTime utc)
    {
        if (!DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment))
        {
            utc = default;
            return false;
        }

        utc = moment.Kind switch
        {
            DateTimeKind.Local => moment.ToUniversalTime(),
            _ => DateTime.SpecifyKind(moment, DateTimeKind.Utc),
        };
        return true;
    }

    /// <summary>"2 h 14 min", "45 min", "3 d 5 h": the two largest units, whole ones, rounded down.</summary>
    public static string Words(TimeSpan time)
    {
        if (time < TimeSpan.Zero)
        {
            time = TimeSpan.Zero;
        }

        var days = (long)time.TotalDays;
        if (days > 0)
        {
            return time.Hours > 0 ? $"{days} d {time.Hours} h" : $"{days} d";
        }

        if (time.Hours > 0)
        {
            return time.Minutes > 0 ? $"{time.Hours} h {time.Minutes} min" : $"{time.Hours} h";
        }

        return $"{Math.Max(time.Minutes, 1)} min";
    }
}
