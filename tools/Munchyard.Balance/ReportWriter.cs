/*
 * Turns the finished runs of the strategies into two texts: a Markdown report to read and a CSV of
 * the same events. Markdown() puts the sections in order, taking the pace table, content and
 * achievement summaries from this class and the season tables from a SeasonReport made for each
 * run that qualifies. The first result is the baseline: the pace table takes its gaps from that
 * run and divides the other strategies' times by it. Nothing here changes the results or writes to
 * disk; each call builds its text anew and returns it.
 */
using System.Globalization;
using System.Text;
using Munchyard.Content.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Balance;

/// <summary>The report (a pace table across the strategies, the content's size, each strategy's events) and the events as CSV.</summary>
internal sealed class ReportWriter
{
    /// <summary>
    /// Numbers are formatted with this culture so the output is the same on every machine; a
    /// decimal comma would also split a CSV field in two.
    /// </summary>
    private static readonly CultureInfo s_Invariant = CultureInfo.InvariantCulture;

    private readonly GameDefinition m_Definition;
    /// <summary>
    /// Order matters: index 0 is the baseline of the pace table, so PaceTable needs at least one
    /// result.
    /// </summary>
    private readonly IReadOnlyList<StrategyResult> m_Results;
    /// <summary>
    /// Applies only to the Cash amounts in the Markdown; times and the CSV keep their own fixed
    /// formats.
    /// </summary>
    private readonly Notation m_Notation;

    public ReportWriter(GameDefinition definition, IReadOnlyList<StrategyResult> results, Notation notation = Notation.Letters)
    {
        m_Definition = definition;
        m_Results = results;
        m_Notation = notation;
    }

    /// <summary>Game time as the player counts it: m:ss, or h:mm:ss from an hour on.</summary>
    public static string Clock(double seconds)
    {
        // Rounds before splitting, so 59.6 s becomes 1:00 and never 0:60.
        var whole = (long)Math.Round(seconds);
        // h counts all the hours of the run, not those of the day, which is why the day form takes
        // h % 24. 3725 s gives h 1, m 2, s 5, shown as 1:02:05; 90061 s gives d 1 and h 25, shown
        // as 1d 1:01:01.
        var (d, h, m, s) = (whole / 86400, whole / 3600, whole / 60 % 60, whole % 60);
        return d > 0 ? string.Create(s_Invariant, $"{d}d {h % 24}:{m:00}:{s:00}")
            : h > 0 ? string.Create(s_Invariant, $"{h}:{m:00}:{s:00}")
            : string.Create(s_Invariant, $"{m}:{s:00}");
    }

    private string amount(double value) => NotationFormat.Text(value, m_Notation);

    public string Markdown()
    {
        var text = new StringBuilder();
        var hours = m_Results.Count > 0 ? m_Results[0].Hours : 0;
        text.AppendLine("# Balance report").AppendLine();
        text.AppendLine(string.Create(s_Invariant, $"Each strategy played a new game of the shipped content: the real scene, headless, on the game's clock, for at most {hours:0.##} h of game time. Times are game time."));
        text.AppendLine().AppendLine("## Pace").AppendLine();
        text.Append(PaceTable());
        text.AppendLine().AppendLine("## Content").AppendLine();
        text.Append(contentSummary());
        // A basic game has no achievements, so its report leaves the section out.
        if (m_Results.Any(r => r.Achievements > 0))
        {
            text.AppendLine().AppendLine("## Achievements").AppendLine();
            text.Append(achievementSummary());
        }

        // A run gets season sections when it went past its first season. The strategy named
        // "seasons" gets them even if it never started a second one, so the name here has to match
        // SeasonsStrategy.Name.
        foreach (var result in m_Results.Where(r => r.Seasons.Count > 1 || r.Strategy == "seasons"))
        {
            var seasons = new SeasonReport(m_Definition, result);
            text.AppendLine().AppendLine(string.Create(s_Invariant, $"## Seasons ({result.Strategy})")).AppendLine();
            text.Append(seasons.SeasonsTable());
            text.AppendLine().AppendLine(string.Create(s_Invariant, $"## Something new ({result.Strategy})")).AppendLine();
            text.Append(seasons.Timeline());
        }

        foreach (var result in m_Results)
        {
            text.AppendLine().AppendLine(string.Create(s_Invariant, $"## {result.Strategy}")).AppendLine();
            text.AppendLine("| Time | Seconds | Event | Level | Detail |");
            text.AppendLine("| --- | ---: | --- | --- | --- |");
            foreach (var e in result.Events)
            {
                text.AppendLine(string.Create(s_Invariant, $"| {Clock(e.Seconds)} | {e.Seconds:F1} | {e.Kind} | {e.Level} | {e.Detail} |"));
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Each level's unlock for every strategy: for the first its gap since the unlock before and that gap over
    /// the one before it, for the others their time over the first's; then the longest wait and the content's end.
    /// </summary>
    public string PaceTable()
    {
        var text = new StringBuilder();
        var first = m_Results[0];
        text.Append("| Level | Cash | ").Append(first.Strategy).Append(" | gap | gap ÷ previous |");
        foreach (var other in m_Results.Skip(1))
        {
            text.Append(' ').Append(other.Strategy).Append(" | ÷ ").Append(first.Strategy).Append(" |");
        }

        text.AppendLine().Append("| --- | ---: | ---: | ---: | ---: |");
        foreach (var _ in m_Results.Skip(1))
        {
            text.Append(" ---: | ---: |");
        }

        text.AppendLine();
        // Starting at 0 makes the first gap the time from the start of the run, while the null gap
        // leaves the first ratio blank. Unlocks at 100, 300 and 900 s give gaps of 100, 200 and
        // 600 s and ratios of blank, 2.00× and 3.00×.
        double? previousTime = 0, previousGap = null;
        // The first level is open from the start and so has no unlock to time.
        foreach (var level in m_Definition.Levels.Skip(1))
        {
            var time = unlockOf(first, level.Name);
            // Null if either time is missing: a level that never opened shows a dash here, and so
            // does the gap of the level after it.
            var gap = time - previousTime;
            text.Append(string.Create(s_Invariant, $"| {level.Title} | {amount(level.Economy.LevelUnlockCost)}$ | {show(time)} | {show(gap)} | "));
            text.Append(gap is { } g && previousGap is { } pg && pg > 0 ? string.Create(s_Invariant, $"{g / pg:F2}×") : "").Append(" |");
            foreach (var other in m_Results.Skip(1))
            {
                var theirs = unlockOf(other, level.Name);
                text.Append(' ').Append(show(theirs)).Append(" | ");
                // Blank unless both runs opened the level and the baseline's time is above zero.
                // 600 s against a baseline of 300 s shows 2.00×.
                text.Append(theirs is { } t && time is { } f && f > 0 ? string.Create(s_Invariant, $"{t / f:F2}×") : "").Append(" |");
            }

            text.AppendLine();
            previousGap = gap;
            previousTime = time;
        }

        row(text, "longest wait with nothing to buy, before the last level", r => r.LongestWait > 0 ? string.Create(s_Invariant, $"{r.LongestWait:F0} s at {Clock(r.LongestWaitStart)}") : "none");
        row(text, "content ends (every level open, every income and speed level and stage bought)", r => r.ContentEnd is { } end ? Clock(end) : string.Create(s_Invariant, $"not in {r.Hours:0.##} h"));
        row(text, "purchases", r => string.Create(s_Invariant, $"{r.Purchases} for {amount(r.Spent)}$"));
        return text.ToString();
    }

    /// <summary>
    /// Ends each line with \n, not the platform's line ending, so the file is the same everywhere.
    /// </summary>
    public string Csv()
    {
        var text = new StringBuilder("strategy,seconds,event,level,detail\n");
        foreach (var result in m_Results)
        {
            foreach (var e in result.Events)
            {
                text.Append(csv(result.Strategy)).Append(',').Append(e.Seconds.ToString("F1", s_Invariant)).Append(',')
                    .Append(csv(e.Kind)).Append(',').Append(csv(e.Level)).Append(',').Append(csv(e.Detail)).Append('\n');
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Adds a summary line under the levels. The blank cells stand for Cash, gap and both kinds of
    /// ratio, keeping five columns for the baseline and two for each other strategy; a change to
    /// the header's columns must be made here too.
    /// </summary>
    private void row(StringBuilder text, string label, Func<StrategyResult, string> cell)
    {
        text.Append("| ").Append(label).Append(" | | ").Append(cell(m_Results[0])).Append(" | | |");
        foreach (var other in m_Results.Skip(1))
        {
            text.Append(' ').Append(cell(other)).Append(" | |");
        }

        text.AppendLine();
    }

    private string contentSummary()
    {
        var levels = m_Definition.Levels;
        var stages = levels.Sum(l => l.Environment.Count);
        var breeds = levels.Sum(l => l.Breeds.Count);
        // Levels count from 0 and the top is the maximum less one, so a maximum of 5 means 4
        // purchases, priced at indexes 0 to 3 by the loops below.
        var upgrades = levels.Sum(l => l.Economy.MaxIncomeUpgradeLevel - 1 + l.Economy.MaxSpeedUpgradeLevel - 1);
        var price = 0d;
        foreach (var level in levels)
        {
            var c = level.Economy;
            for (var i = 0; i < c.MaxIncomeUpgradeLevel - 1; i++)
            {
                price += c.GetIncomeUpgradeCost(i);
            }

            for (var i = 0; i < c.MaxSpeedUpgradeLevel - 1; i++)
            {
                price += c.GetSpeedUpgradeCost(i);
            }

            for (var i = 0; i < level.Environment.Count; i++)
            {
                price += c.GetEnvironmentUpgradeCost(i);
            }
        }

        var text = new StringBuilder();
        text.AppendLine(string.Create(s_Invariant, $"{levels.Count} levels, {breeds} breeds, {stages} environment stages and {upgrades} income and speed levels; those levels and stages cost {amount(price)}$ together, besides the animals and merges. The content ends when every level is open and every income and speed level and every stage is bought: animals and merges have no end, as each merge makes room for more."));
        foreach (var result in m_Results)
        {
            text.AppendLine();
            text.Append(string.Create(s_Invariant, $"- {result.Strategy}: "));
            // The maxed count takes in every Maxed event, so a bowl filled for the first time and
            // a level's finished stages count beside income and speed.
            text.AppendLine(result.ContentEnd is { } end
                ? string.Create(s_Invariant, $"the content ends at {Clock(end)} ({end:F0} s) after {result.Purchases} purchases.")
                : string.Create(s_Invariant, $"the content is not finished in {result.Hours:0.##} h; {result.Events.Count(e => e.Kind == BalanceEvent.Maxed)} upgrades maxed, {result.Purchases} purchases."));
        }

        return text.ToString();
    }

    /// <summary>For each strategy: how many it earned in the first hour and in all, and the ids it never earned.</summary>
    private string achievementSummary()
    {
        var text = new StringBuilder();
        text.AppendLine("| Strategy | first hour | in all | not earned |");
        text.AppendLine("| --- | ---: | ---: | --- |");
        foreach (var r in m_Results)
        {
            // Derived from the ids left over, so the count and the "not earned" column always
            // agree.
            var earned = r.Achievements - r.NotEarned.Count;
            var missing = r.NotEarned.Count == 0 ? "none" : string.Join(", ", r.NotEarned);
            text.AppendLine(string.Create(s_Invariant, $"| {r.Strategy} | {r.EarnedWithin(3600d)} | {earned} of {r.Achievements} in {r.Hours:0.##} h | {missing} |"));
        }

        return text.ToString();
    }

    /// <summary>
    /// Gives the first match in the list's order, or null when the run never opened the level;
    /// levels are matched by name, not by title.
    /// </summary>
    private static double? unlockOf(StrategyResult result, string level)
    {
        foreach (var e in result.Unlocks)
        {
            if (e.Level == level)
            {
                return e.Seconds;
            }
        }

        return null;
    }

    private static string show(double? seconds) => seconds is { } s ? Clock(s) : "—";

    /// <summary>
    /// Quotes a field only when it holds a comma, quote or line feed, and doubles the quotes
    /// inside: a "b", c becomes "a ""b"", c". The content end's detail has commas and relies on
    /// this.
    /// </summary>
    private static string csv(string field) =>
        field.AsSpan().IndexOfAny(",\"\n") < 0 ? field : "\"" + field.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
