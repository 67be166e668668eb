/*
 * Turns command-line arguments into the settings of a balance run. TryParse starts from an
 * instance that holds the defaults, walks the arguments once and overwrites a property for each
 * option it accepts, with ParseSpan reading the check-in span. The first bad option ends the walk
 * with a one-line error and no instance, so a caller gets either complete settings or a message.
 * The setters are private, so the settings can't be reassigned from outside afterwards.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Balance;

/// <summary>What the simulator was asked for on the command line.</summary>
internal sealed class BalanceOptions
{
    public const string Usage =
        """
        Usage: Munchyard.Balance [options]

          --strategy NAME   play only this strategy (greedy, saver, idle or seasons); greedy, saver and idle by default
          --hours N         give each strategy at most N hours of game time (default 6)
          --days N          the same in days (at most 60): --days 30 is --hours 720
          --check-in SPAN   idle and seasons check in every SPAN while awake, 16 hours a day (4h, 30m, 90s)
          --out DIR         write report.md, events.csv and cash.png into DIR (default balance-report)
          --notation NAME   write the report's amounts in Letters (the default), Scientific, Engineering or Logarithm
          --help            show this text and exit

        An option's value may also follow an equals sign: --hours=2.
        """;

    public IReadOnlyList<string> Strategies { get; private set; } = Strategy.FirstSeason;

    /// <summary>Seconds between check-ins while awake; none for each strategy's own pattern.</summary>
    public double? CheckIn { get; private set; }

    public double Hours { get; private set; } = 6;

    public string OutDirectory { get; private set; } = Path.GetFullPath("balance-report");

    public bool ShowHelp { get; private set; }

    public Notation Notation { get; private set; }

    /// <summary>
    /// Caps --days only. --hours has its own cap of 1000, so a run longer than that has to be given
    /// in days (60 days are 1440 hours).
    /// </summary>
    public const double MaxDays = 60;

    /// <summary>A span written with its unit (h, m or s), from a minute to the 16 hours a day is awake; null otherwise.</summary>
    public static double? ParseSpan(string text)
    {
        if (text.Length < 2)
        {
            return null;
        }

        // Zero marks an unknown suffix. The match is case-sensitive, so "4H" is refused.
        var unit = text[^1] switch { 'h' => 3600d, 'm' => 60d, 's' => 1d, _ => 0d };
        // AllowDecimalPoint alone refuses signs, spaces and exponents: "1.5h" gives 5400 seconds,
        // "-2h" gives null.
        if (unit == 0d || !double.TryParse(text[..^1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount))
        {
            return null;
        }

        var seconds = amount * unit;
        // Both ends are included: "60s" and "1m" pass, while "0.5m" comes to 30 seconds and gives
        // null.
        return seconds is >= 60d and <= CheckIns.Awake ? seconds : null;
    }

    /// <summary>Reads the arguments; on failure <paramref name="error"/> is one line naming the bad option.</summary>
    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out BalanceOptions? options, [NotNullWhen(false)] out string? error)
    {
        // Filled privately and handed out only at the end, so that no failure path can leak
        // half-read settings.
        var result = new BalanceOptions();
        options = null;
        // Remembers which of --hours and --days came first. Repeating the same one is allowed and
        // the last value wins; mixing them is an error.
        string? span = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Splits at the first equals sign only, so "--out=a=b" names the folder "a=b".
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? arg : arg[..equals];
            var value = equals < 0 ? null : arg[(equals + 1)..];
            if (name is "--help" or "-h")
            {
                // Parsing goes on after --help, so a bad option later in the line still fails the
                // whole call.
                result.ShowHelp = true;
                continue;
            }

            // Checked before a value is looked for, so a misspelt option is reported as unknown
            // and not as lacking a value.
            if (name is not ("--strategy" or "--hours" or "--days" or "--check-in" or "--out" or "--notation"))
            {
                error = arg.StartsWith('-') ? $"unknown option '{name}' (see --help)" : $"unexpected argument '{arg}' (see --help)";
                return false;
            }

            if (value is null)
            {
                // A following argument that starts with two dashes counts as the next option, not
                // as a value. One dash passes, so "--hours -3" reaches the range check and gets
                // its clearer message.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name} needs a value";
                    return false;
                }

                // Advances the loop index too, or the value would be read again as an argument of
                // its own.
                value = args[++i];
            }

            switch (name)
            {
                case "--strategy":
                    if (!Strategy.Names.Contains(value))
                    {
                        error = $"--strategy: unknown strategy '{value}' (known: {string.Join(", ", Strategy.Names)})";
                        return false;
                    }

                    // Replaces the default list, so a repeated --strategy keeps only the last
                    // name.
                    result.Strategies = [value];
                    break;
                case "--hours":
                case "--days":
                    if (span is not null && span != name)
                    {
                        error = $"{name}: give --hours or --days, not both";
                        return false;
                    }

                    span = name;
                    var days = name == "--days";
                    var most = days ? MaxDays : 1000;
                    // The finite test is needed for NaN, which would slip through both comparisons
                    // because each is false for it.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) || !double.IsFinite(amount) || amount <= 0 || amount > most)
                    {
                        error = $"{name}: '{value}' is not a number of {(days ? "days" : "hours")} above 0 and at most {most}";
                        return false;
                    }

                    result.Hours = days ? amount * 24 : amount;
                    break;
                case "--check-in":
                    if (ParseSpan(value) is not { } seconds)
                    {
                        error = $"--check-in: '{value}' is not a span from 1m to 16h (such as 4h, 30m or 90s)";
                        return false;
                    }

                    result.CheckIn = seconds;
                    break;
                case "--notation":
                    if (!NotationFormat.TryParse(value, out var notation))
                    {
                        error = $"--notation: unknown notation '{value}' (known: {string.Join(", ", NotationFormat.Names)})";
                        return false;
                    }

                    result.Notation = notation;
                    break;
                // Only --out gets here, because the name check above let through just the names
                // handled in this switch. An option added to that check without a case of its own
                // would be taken for a folder.
                default:
                    if (value.Length == 0)
                    {
                        error = "--out needs a folder";
                        return false;
                    }

                    // Made absolute at once, against the current directory at parse time.
                    result.OutDirectory = Path.GetFullPath(value);
                    break;
            }
        }

        options = result;
        error = null;
        return true;
    }
}
