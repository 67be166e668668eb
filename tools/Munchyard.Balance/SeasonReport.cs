using System.Globalization;
using System.Text;
using Munchyard.Content.Config;

namespace Munchyard.Balance;

/// <summary>
/// What a run of seasons shows: a table of its seasons, and the "something new" timeline (every level
/// opened, breed, stage, perk level, season and achievement seen for the first time) with its gaps, and the
/// figures the pace is judged by.
/// </summary>
internal sealed class SeasonReport(GameDefinition definition, StrategyResult result)
{
    private static readonly CultureInfo s_Invariant = CultureInfo.InvariantCulture;

    /// <summary>The stretch of active play whose gaps are judged, and the days whose check-ins are.</summary>
    public const double ActiveSeconds = 3 * 3600;
    public const double CheckInDays = 14;

    public IReadOnlyList<BalanceEvent> News => [.. result.Events.Where(e => e.IsNew).OrderBy(e => e.Seconds)];

    public string SeasonsTable()
    {
        var text = new StringBuilder();
        text.AppendLine("| Season | started at | length | last level open after | Ribbons gained | Ribbons held | income share |");
        text.AppendLine("| ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        var seasons = result.Seasons;
        var end = result.Samples.Count > 0 ? result.Samples[^1].Seconds : 0d;
        for (var i = 0; i < seasons.Count; i++)
        {
            var s = seasons[i];
            var until = i + 1 < seasons.Count ? seasons[i + 1].StartedAt : end;
            var last = s.LastLevelAt is { } at ? ReportWriter.Clock(at - s.StartedAt) : "—";
            text.AppendLine(string.Create(s_Invariant, $"| {s.Season} | {ReportWriter.Clock(s.StartedAt)} | {ReportWriter.Clock(until - s.StartedAt)}{(i + 1 < seasons.Count ? "" : " (run ends)")} | {last} | {s.Gained:N0} | {s.Ribbons:N0} | +{s.Share * 100d:0.#}% |"));
        }

        return text.ToString();
    }

    /// <summary>The longest stretch with nothing new between two new things (from the start), within the first <paramref name="within"/> seconds.</summary>
    public (double Start, double Length) LongestGap(double within = double.PositiveInfinity)
    {
        var (start, length) = (0d, 0d);
        var previous = 0d;
        foreach (var e in News)
        {
            if (e.Seconds > within)
            {
                break;
            }

            if (e.Seconds - previous > length)
            {
                (start, length) = (previous, e.Seconds - previous);
            }

            previous = e.Seconds;
        }

        return (start, length);
    }

    /// <summary>The check-ins in the first days that brought nothing new, and how many there were.</summary>
    public (int Empty, int All, double? FirstEmpty) CheckInsWithNothingNew(double days = CheckInDays)
    {
        var news = News;
        var (empty, all) = (0, 0);
        double? first = null;
        foreach (var (open, close) in CheckInsOf(result.Sessions))
        {
            if (open >= days * CheckIns.Day)
            {
                break;
            }

            all++;
            if (!news.Any(e => e.Seconds >= open && e.Seconds <= close))
            {
                empty++;
                first ??= open;
            }
        }

        return (empty, all, first);
    }

    /// <summary>The check-ins: the times the game was open, a new season's start joining the two sessions it ends and begins.</summary>
    public static List<(double Open, double Close)> CheckInsOf(IReadOnlyList<(double Open, double Close)> sessions)
    {
        var joined = new List<(double Open, double Close)>();
        foreach (var session in sessions)
        {
            if (joined.Count > 0 && session.Open - joined[^1].Close < 1d)
            {
                joined[^1] = (joined[^1].Open, session.Close);
            }
            else
            {
                joined.Add(session);
            }
        }

        return joined;
    }

    /// <summary>When every perk of the table stood at its top; null when that never happened in the run.</summary>
    public double? PerksAllAtTop()
    {
        var levels = definition.Seasons.Perks.Sum(p => p.Top);
        var bought = result.Events.Where(e => e.Kind == BalanceEvent.PerkBought).ToList();
        return levels > 0 && bought.Count >= levels ? bought[levels - 1].Seconds : null;
    }

    /// <summary>How many of the levels' breeds were met, and when the last of them was.</summary>
    public (int Met, int All, double? Last) Breeds()
    {
        var met = result.Events.Where(e => e.Kind == BalanceEvent.BreedSeen).ToList();
        var all = definition.Levels.Sum(l => l.Breeds.Count);
        return (met.Count, all, met.Count > 0 ? met[^1].Seconds : null);
    }

    public string Timeline()
    {
        var text = new StringBuilder();
        var gap = LongestGap();
        var active = LongestGap(ActiveSeconds);
        var (met, all, last) = Breeds();
        text.AppendLine(string.Create(s_Invariant, $"- longest gap between two new things: {ReportWriter.Clock(gap.Length)} from {ReportWriter.Clock(gap.Start)}; in the first {ActiveSeconds / 3600:0} h: {ReportWriter.Clock(active.Length)} from {ReportWriter.Clock(active.Start)}"));
        if (result.ChecksIn)
        {
            var (empty, checkIns, first) = CheckInsWithNothingNew();
            text.AppendLine(string.Create(s_Invariant, $"- check-ins in the first {CheckInDays:0} days with nothing new: {empty} of {checkIns}{(first is { } f ? $" (the first at {ReportWriter.Clock(f)})" : "")}"));
        }

        text.AppendLine(string.Create(s_Invariant, $"- breeds met: {met} of {all}{(last is { } l ? $", the last at {ReportWriter.Clock(l)}" : "")}"));
        text.AppendLine(PerksAllAtTop() is { } top
            ? $"- every perk at its top at {ReportWriter.Clock(top)}"
            : string.Create(s_Invariant, $"- every perk at its top: not in {result.Hours:0.##} h"));
        text.AppendLine().AppendLine("| Time | gap | What | Level | Detail |");
        text.AppendLine("| ---: | ---: | --- | --- | --- |");
        var previous = 0d;
        foreach (var e in News)
        {
            text.AppendLine(string.Create(s_Invariant, $"| {ReportWriter.Clock(e.Seconds)} | {ReportWriter.Clock(e.Seconds - previous)} | {e.Kind} | {e.Level} | {e.Detail} |"));
            previous = e.Seconds;
        }

        return text.ToString();
    }
}
