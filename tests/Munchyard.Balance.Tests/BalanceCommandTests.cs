/*
 * Runs the balance command in-process with string writers for its output and errors, and judges it
 * by exit code, printed lines and the files in its output folder. Two tests let a short saver run
 * finish, then read back the events, report and plot. The theory passes bad options and expects
 * exit code 2, one error line and no folder. The folder's path is made per test instance and
 * removed by Dispose, so the tests share no files.
 */
using System.Globalization;

namespace Munchyard.Balance.Tests;

public sealed class BalanceCommandTests : IDisposable
{
    /// <summary>
    /// Only a path: nothing is created here, so a test can tell from the folder's existence whether
    /// the command wrote anything. xUnit builds a new instance per test case, which gives each case
    /// its own GUID.
    /// </summary>
    private readonly string m_Out = Path.Combine(Path.GetTempPath(), "munchyard-balance-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The bad-option cases leave no folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(m_Out))
        {
            Directory.Delete(m_Out, recursive: true);
        }
    }

    [Fact]
    public void AShortRunPrintsItsUnlocksAndWritesTheReportTheEventsAndThePlot()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(0, BalanceCommand.Run(["--strategy", "saver", "--hours=0.1", "--out", m_Out], output, errors));
        Assert.Equal("", errors.ToString());

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The closing lines have fixed places, so they are read from the end, however many unlock
        // lines come before them.
        Assert.Equal("saver: content not finished in 0.1 h", lines[^2]);
        Assert.Equal($"report: {m_Out}", lines[^1]);

        // Each printed unlock is a line of the events file, at the same second.
        var events = File.ReadAllLines(Path.Combine(m_Out, "events.csv"));
        Assert.Equal("strategy,seconds,event,level,detail", events[0]);
        var unlocks = events.Skip(1).Select(l => l.Split(',')).Where(f => f[2] == "level unlocked").ToList();
        Assert.NotEmpty(unlocks);
        // Compares order as well as content. F0 rounds the file's seconds to whole ones, so 123.4
        // in the file must be printed as 123.
        Assert.Equal(
            unlocks.Select(f => $"saver: level {f[4]} unlocked at {double.Parse(f[1], CultureInfo.InvariantCulture):F0} s"),
            lines[..^2].Where(l => l.Contains(" unlocked at ", StringComparison.Ordinal)));
        // The run lasts 360 seconds, all inside the first hour, so the first-hour count and the
        // total are the same number.
        var achievements = events.Skip(1).Count(l => l.Split(',')[2] == "achievement earned");
        Assert.Contains($"saver: {achievements} achievements earned in the first hour, {achievements} of ", lines[^4], StringComparison.Ordinal);
        Assert.StartsWith("saver: not earned in 0.1 h: ", lines[^3], StringComparison.Ordinal);
        Assert.All(events.Skip(1), l => Assert.StartsWith("saver,", l, StringComparison.Ordinal));

        var report = File.ReadAllText(Path.Combine(m_Out, "report.md"));
        Assert.Contains("| Green Meadow | 1K$ |", report, StringComparison.Ordinal);
        Assert.Contains("## saver", report, StringComparison.Ordinal);
        Assert.Contains("## Achievements", report, StringComparison.Ordinal);
        var png = File.ReadAllBytes(Path.Combine(m_Out, "cash.png"));
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        Assert.True(png.Length > 20_000, "the plot has something drawn on it");
    }

    [Fact]
    public void TheReportWritesItsAmountsInTheNotationAsked()
    {
        var output = new StringWriter();
        Assert.Equal(0, BalanceCommand.Run(["--strategy", "saver", "--hours=0.05", "--notation", "engineering", "--out", m_Out], output, new StringWriter()));
        var report = File.ReadAllText(Path.Combine(m_Out, "report.md"));
        Assert.Contains("| Green Meadow | 1e3$ |", report, StringComparison.Ordinal);
        // 90,000 tells engineering from scientific notation: the exponent stays a multiple of
        // three, so 90e3 and not 9e4.
        Assert.Contains("| Deep Forest | 90e3$ |", report, StringComparison.Ordinal);
        Assert.DoesNotContain("K$", report, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--strategy lazy", "--strategy: unknown strategy 'lazy'")]
    [InlineData("--hours 0", "--hours: '0' is not a number of hours")]
    [InlineData("--hours=many", "--hours: 'many' is not a number of hours")]
    [InlineData("--out", "--out needs a value")]
    [InlineData("--speed 2", "unknown option '--speed'")]
    [InlineData("greedy", "unexpected argument 'greedy'")]
    [InlineData("--notation roman", "--notation: unknown notation 'roman' (known: Letters, Scientific, Engineering, Logarithm)")]
    [InlineData("--days 61", "--days: '61' is not a number of days above 0 and at most 60")]
    [InlineData("--days 2 --hours 3", "--hours: give --hours or --days, not both")]
    [InlineData("--check-in 4", "--check-in: '4' is not a span from 1m to 16h")]
    [InlineData("--check-in 30s", "--check-in: '30s' is not a span from 1m to 16h")]
    [InlineData("--check-in 17h", "--check-in: '17h' is not a span from 1m to 16h")]
    [InlineData("--check-in -2h", "--check-in: '-2h' is not a span from 1m to 16h")]
    public void ABadOptionIsNamedInOneLineWithExitCodeTwoAndNothingIsWritten(string arguments, string message)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The real folder goes last, so the bare "--out" case becomes "--out --out path": the
        // first is followed by an option instead of a value. Splitting on spaces means a case
        // cannot hold an argument with a space in it.
        Assert.Equal(2, BalanceCommand.Run([.. arguments.Split(' '), "--out", m_Out], output, errors));
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Munchyard.Balance: " + message, line, StringComparison.Ordinal);
        Assert.Equal("", output.ToString());
        Assert.False(Directory.Exists(m_Out));
    }
}
