using System.Globalization;
using Munchyard.Content;
using Munchyard.Engine.Storage;
using Munchyard.Engine.Tests.Storage;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Xunit.Abstractions;

namespace Munchyard.Game.Tests.Away;

/// <summary>
/// The real start-up in child processes, killed with SIGKILL at random moments on a save an hour old: each
/// kill leaves either the old save or the credited one, and over all the starts the hour is credited once.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed class AwayKillTests : IDisposable
{
    private const int Kills = 240;
    private const double StartingCash = 100d;

    private static readonly DateTime s_Now = AwaySaves.Seen.AddHours(1);
    private static readonly string s_NowText = AwayTime.Format(s_Now);
    private static readonly string s_SeenText = AwayTime.Format(AwaySaves.Seen);

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-away-kill-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper m_Output;
    private int m_Kills;
    private int m_OldLeft;
    private int m_CreditedLeft;
    private volatile bool m_Failed;

    public AwayKillTests(ITestOutputHelper output) => m_Output = output;

    public void Dispose()
    {
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    [Fact]
    public async Task AStartKilledAtAnyMomentCreditsTheAbsenceExactlyOnce()
    {
        // Five chicks on the first level: the hour's worth, worked out from the configuration.
        var economy = GameContent.Load().Levels[0].Economy;
        var chick = GameContent.Load().Breed("chick");
        double interval = economy.GetEatingInterval(0);
        var hour = 5 * (chick.BaseIncome + economy.GetIncome(0)) / interval * 3600d;

        var workers = Math.Clamp(Environment.ProcessorCount / 2, 2, 6);
        var runs = new Task<List<double>>[workers];
        for (var i = 0; i < workers; i++)
        {
            var folder = Path.Combine(m_Folder, "start-" + i);
            var seed = i;
            runs[i] = Task.Factory.StartNew(() => killRepeatedly(folder, seed, hour), TaskCreationOptions.LongRunning);
        }

        var credited = (await Task.WhenAll(runs)).SelectMany(r => r).ToList();

        Assert.True(m_Kills >= Kills);
        Assert.All(credited, c => Assert.Equal(hour, c, 9));
        Assert.True(m_OldLeft > 0 && m_CreditedLeft > 0, $"the kills fell on both sides of the credit: {m_OldLeft} left the old save, {m_CreditedLeft} the credited one");
        m_Output.WriteLine($"{m_Kills} kills by {workers} starters in {credited.Count} rounds: {m_OldLeft} left the old save, {m_CreditedLeft} the credited one; each round credited {hour} once");
    }

    private static void prepare(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        using var store = FilePreferenceStore.Open(folder);
        store.SetString(TestKeys.CashBase, StartingCash.ToString(CultureInfo.InvariantCulture));
        store.SetString(TestKeys.Farm.Animals, "50000");
        store.SetInt(SaveSchema.BreedMet("Chick"), 1);
        store.SetString(AwayEarnings.LastSeenKey, s_SeenText);
    }

    /// <summary>
    /// Rounds on a freshly prepared save: starts killed until one has credited the absence, and two more
    /// after it, then a start let be. Returns what each round credited in all.
    /// </summary>
    private List<double> killRepeatedly(string folder, int seed, double hour)
    {
        var random = new Random(seed);
        var rounds = new List<double>();
        var turn = 0;
        try
        {
            while (!m_Failed && Volatile.Read(ref m_Kills) < Kills)
            {
                prepare(folder);
                var afterCredit = 0;
                while (afterCredit < 2)
                {
                    if (killOnce(folder, random, hour, turn++, creditedBefore: afterCredit > 0))
                    {
                        afterCredit++;
                    }
                }

                using (var start = SaveWriterProcess.Start(["--start-game", folder, s_NowText, "30"]))
                {
                    Assert.True(start.WaitForExit(), "a start that was let be did not finish");
                    Assert.True(start.ExitCode == 0, start.Errors);
                }

                rounds.Add(check(folder, hour) - StartingCash);
            }

            return rounds;
        }
        catch
        {
            m_Failed = true;
            throw;
        }
    }

    /// <summary>
    /// One start, killed; true when it left the credited save. The kills take turns: one while the start is held
    /// before the credit (the save as it was, surely), one after the first frame (the credited save, surely), and two at
    /// random moments around the credit's write, which fall on either side as the machine's speed has it.
    /// </summary>
    private bool killOnce(string folder, Random random, double hour, int turn, bool creditedBefore)
    {
        // The start plays on for less than an interval, so no meal adds to what the absence credits.
        var hold = turn % 4 == 0;
        using (var start = SaveWriterProcess.Start(hold ? ["--start-game", folder, s_NowText, "100", "--hold"] : ["--start-game", folder, s_NowText, "100"]))
        {
            switch (turn % 4)
            {
                case 0:
                    // Stopped by itself right after "ready".
                    expect(start, "ready");
                    break;
                case 1:
                    expect(start, "started");
                    break;
                case 2:
                    // While the runtime loads, the scene is built or the credit is written.
                    Thread.Sleep(random.Next(0, 150));
                    break;
                default:
                    expect(start, "ready");
                    Thread.Sleep(random.Next(0, 120));
                    break;
            }

            start.Kill();
        }

        Interlocked.Increment(ref m_Kills);
        var credited = check(folder, hour) != StartingCash;
        Interlocked.Increment(ref credited ? ref m_CreditedLeft : ref m_OldLeft);
        Assert.True(turn % 4 != 0 || credited == creditedBefore, "a start held before the credit changed the save");
        Assert.True(turn % 4 != 1 || credited, "a start killed after its first frame left the old save");
        return credited;
    }

    /// <summary>The save must be the old one or the credited one, whole; returns its Cash.</summary>
    private static double check(string folder, double hour)
    {
        using var store = FilePreferenceStore.Open(folder);
        var cash = double.Parse(store.GetString(TestKeys.CashBase, "NaN"), CultureInfo.InvariantCulture);
        var seen = store.GetString(AwayEarnings.LastSeenKey);
        var old = cash == StartingCash && seen == s_SeenText;
        var credited = Math.Abs(cash - (StartingCash + hour)) < 1e-6 && seen == s_NowText;
        Assert.True(old || credited, $"after a kill the save holds Cash {cash} and last seen {seen}");
        Assert.Equal(credited ? 1 : 0, store.GetInt(TestKeys.Meadow.IsUnlocked, 0));
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        return cash;
    }

    private static void expect(SaveWriterProcess start, string line)
    {
        string? read;
        while ((read = start.ReadLine()) is not null && read != line)
        {
        }

        Assert.True(read == line, $"the start never said '{line}': {start.Errors}");
    }
}
