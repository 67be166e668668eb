using System.Globalization;
using Munchyard.Content;
using Munchyard.Content.Config;
using Munchyard.Engine.Logging;

namespace Munchyard.Balance;

/// <summary>
/// Plays each strategy in turn, prints one line per unlock and one for the end of the content, and
/// writes the report, the events and the plot. Exit codes: 0 done, 1 the game failed or the files could
/// not be written, 2 a bad option, 3 a broken configuration file.
/// </summary>
internal static class BalanceCommand
{
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (!BalanceOptions.TryParse(args, out var options, out var error))
        {
            errors.WriteLine($"Munchyard.Balance: {error}");
            return 2;
        }

        if (options.ShowHelp)
        {
            output.WriteLine(BalanceOptions.Usage);
            return 0;
        }

        GameDefinition definition;
        try
        {
            definition = GameContent.LoadGame();
        }
        catch (ConfigException e)
        {
            errors.WriteLine($"Munchyard.Balance: configuration error: {e.Message}");
            return 3;
        }

        // The game's own warnings would only repeat on every start of the idle player; errors are shown.
        var log = new MemoryLogSink();
        Log.Sink = log;
        var results = new List<StrategyResult>();
        foreach (var name in options.Strategies)
        {
            StrategyResult result;
            try
            {
                var strategy = Strategy.Create(name, options.CheckIn);
                var simulation = new Simulation(strategy, options.Hours, definition)
                {
                    SeasonStarted = s => output.WriteLine(SeasonLine(name, s)),
                };
                result = simulation.Run();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A fault in the game's frame is a fault of the game: named, and nothing is written.
                errors.WriteLine($"Munchyard.Balance: {name}: the game failed: {e.GetType().Name}: {e.Message}");
                return 1;
            }

            results.Add(result);
            foreach (var line in Lines(result))
            {
                output.WriteLine(line);
            }
        }

        foreach (var entry in log.Lines)
        {
            if (entry.Level >= LogLevel.Error)
            {
                errors.WriteLine($"Munchyard.Balance: the game logged: {entry.Message}");
            }
        }

        try
        {
            Directory.CreateDirectory(options.OutDirectory);
            var report = new ReportWriter(definition, results, options.Notation);
            File.WriteAllText(Path.Combine(options.OutDirectory, "report.md"), report.Markdown());
            File.WriteAllText(Path.Combine(options.OutDirectory, "events.csv"), report.Csv());
            CashPlot.Save(results, Path.Combine(options.OutDirectory, "cash.png"), options.Notation);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"Munchyard.Balance: could not write the report into {options.OutDirectory}: {e.Message}");
            return 1;
        }

        output.WriteLine($"report: {options.OutDirectory}");
        return 0;
    }

    public static string SeasonLine(string strategy, SeasonRecord season) =>
        string.Create(CultureInfo.InvariantCulture, $"{strategy}: season {season.Season} started at {season.StartedAt:F0} s");

    /// <summary>The printed lines of one run: each unlock, then how the content ended.</summary>
    public static IEnumerable<string> Lines(StrategyResult result)
    {
        foreach (var unlock in result.Unlocks)
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"{result.Strategy}: level {unlock.Detail} unlocked at {unlock.Seconds:F0} s");
        }

        if (result.Achievements > 0)
        {
            var earned = result.Achievements - result.NotEarned.Count;
            yield return string.Create(CultureInfo.InvariantCulture, $"{result.Strategy}: {result.EarnedWithin(3600d)} achievements earned in the first hour, {earned} of {result.Achievements} in {result.Hours:0.##} h");
            if (result.NotEarned.Count > 0)
            {
                yield return string.Create(CultureInfo.InvariantCulture, $"{result.Strategy}: not earned in {result.Hours:0.##} h: {string.Join(", ", result.NotEarned)}");
            }
        }

        yield return result.ContentEnd is { } end
            ? string.Create(CultureInfo.InvariantCulture, $"{result.Strategy}: content ends at {end:F0} s")
            : string.Create(CultureInfo.InvariantCulture, $"{result.Strategy}: content not finished in {result.Hours:0.##} h");
    }
}
