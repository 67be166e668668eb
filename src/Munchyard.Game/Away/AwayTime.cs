using System.Globalization;
using Munchyard.Game.Texts;

namespace Munchyard.Game.Away;

/// <summary>The stored form of a moment and the words for a length of time.</summary>
public static class AwayTime
{
    /// <summary>The round-trip form, in UTC.</summary>
    public static string Format(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored moment as UTC. Besides the form <see cref="Format"/> writes, it takes what a person writes by
    /// hand: no fraction or a short one, a lower-case <c>t</c> or <c>z</c>, spaces around it. One written with an
    /// offset is converted, one without is taken as UTC, and a leap second (<c>23:59:60</c>) is the next second.
    /// </summary>
    public static bool TryParse(string text, out DateTime utc)
    {
        utc = default;
        var trimmed = text.Trim().ToUpperInvariant();

        // .NET has no 60th second; the moment it names is the first of the next minute.
        var leap = trimmed.Length >= 19 && trimmed[16] == ':' && trimmed[17] == '6' && trimmed[18] == '0';
        if (leap)
        {
            trimmed = string.Concat(trimmed.AsSpan(0, 17), "59", trimmed.AsSpan(19));
        }

        if (!DateTime.TryParseExact(trimmed, "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment))
        {
            return false;
        }

        utc = moment.Kind switch
        {
            DateTimeKind.Local => moment.ToUniversalTime(),
            _ => DateTime.SpecifyKind(moment, DateTimeKind.Utc),
        };
        if (leap)
        {
            if (utc.Ticks > DateTime.MaxValue.Ticks - TimeSpan.TicksPerSecond)
            {
                return false;
            }

            utc = utc.AddSeconds(1);
        }

        return true;
    }

    /// <summary>The player's words for a time in their language ("2 hours 14 minutes"): the two largest units, whole ones, rounded down; at least a minute.</summary>
    public static string Words(TimeSpan time, Localizer texts)
    {
        if (time < TimeSpan.Zero)
        {
            time = TimeSpan.Zero;
        }

        var days = (long)time.TotalDays;
        if (days > 0)
        {
            return time.Hours > 0 ? pair(texts, "time-days", days, "time-hours", time.Hours) : unit(texts, "time-days", days);
        }

        if (time.Hours > 0)
        {
            return time.Minutes > 0 ? pair(texts, "time-hours", time.Hours, "time-minutes", time.Minutes) : unit(texts, "time-hours", time.Hours);
        }

        return unit(texts, "time-minutes", Math.Max(time.Minutes, 1));
    }

    /// <summary>A time under a minute in whole seconds, else <see cref="Words(TimeSpan, Localizer)"/>: a new player sees the count move.</summary>
    public static string WordsWithSeconds(double seconds, Localizer texts) =>
        seconds < 60d ? unit(texts, "time-seconds", Math.Max(0L, (long)seconds)) : Words(TimeSpan.FromSeconds(seconds), texts);

    private static string unit(Localizer texts, string id, long count) => texts.Get(id, TextArg.Count("count", count));

    private static string pair(Localizer texts, string larger, long a, string smaller, long b) =>
        texts.Get("time-pair", TextArg.Text("larger", unit(texts, larger, a)), TextArg.Text("smaller", unit(texts, smaller, b)));

    /// <summary>The log's short English form: "2 h 14 min", "45 min", "3 d 5 h": the two largest units, whole ones, rounded down.</summary>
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
