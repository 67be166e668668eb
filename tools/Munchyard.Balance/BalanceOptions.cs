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

          --strategy NAME   play only this strategy (greedy, saver or idle); all of them by default
          --hours N         give each strategy at most N hours of game time (default 6)
          --out DIR         write report.md, events.csv and cash.png into DIR (default balance-report)
          --notation NAME   write the report's amounts in Letters (the default), Scientific, Engineering or Logarithm
          --help            show this text and exit

        An option's value may also follow an equals sign: --hours=2.
        """;

    public IReadOnlyList<string> Strategies { get; private set; } = Strategy.Names;

    public double Hours { get; private set; } = 6;

    public string OutDirectory { get; private set; } = Path.GetFullPath("balance-report");

    public bool ShowHelp { get; private set; }

    public Notation Notation { get; private set; }

    /// <summary>Reads the arguments; on failure <paramref name="error"/> is one line naming the bad option.</summary>
    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out BalanceOptions? options, [NotNullWhen(false)] out string? error)
    {
        var result = new BalanceOptions();
        options = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? arg : arg[..equals];
            var value = equals < 0 ? null : arg[(equals + 1)..];
            if (name is "--help" or "-h")
            {
                result.ShowHelp = true;
                continue;
            }

            if (name is not ("--strategy" or "--hours" or "--out" or "--notation"))
            {
                error = arg.StartsWith('-') ? $"unknown option '{name}' (see --help)" : $"unexpected argument '{arg}' (see --help)";
                return false;
            }

            if (value is null)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name} needs a value";
                    return false;
                }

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

                    result.Strategies = [value];
                    break;
                case "--hours":
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var hours) || !double.IsFinite(hours) || hours <= 0 || hours > 1000)
                    {
                        error = $"--hours: '{value}' is not a number of hours above 0 and at most 1000";
                        return false;
                    }

                    result.Hours = hours;
                    break;
                case "--notation":
                    if (!NotationFormat.TryParse(value, out var notation))
                    {
                        error = $"--notation: unknown notation '{value}' (known: {string.Join(", ", NotationFormat.Names)})";
                        return false;
                    }

                    result.Notation = notation;
                    break;
                default:
                    if (value.Length == 0)
                    {
                        error = "--out needs a folder";
                        return false;
                    }

                    result.OutDirectory = Path.GetFullPath(value);
                    break;
            }
        }

        options = result;
        error = null;
        return true;
    }
}
