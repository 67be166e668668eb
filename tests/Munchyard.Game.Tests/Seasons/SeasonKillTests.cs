/*
 * Starts a new season in child processes, kills them at random moments and checks what the save
 * folder then holds. Several workers share the job, each with its own folder, and each round runs
 * prepare, start, kill and check in that order. The counters and the failure flag are shared
 * between the workers, and the test reads the counts once all of them have ended. It passes only
 * if every save is whole and the kills left both old and new seasons behind.
 */
using System.Globalization;
using Munchyard.Content;
using Munchyard.Engine.Storage;
using Munchyard.Engine.Tests.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;
using Xunit.Abstractions;

namespace Munchyard.Game.Tests.Seasons;

/// <summary>
/// The start of a season in child processes, killed with SIGKILL at random moments: each kill leaves the
/// old season or the new one, whole, and the Ribbons earned are never lost or paid twice.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed class SeasonKillTests : IDisposable
{
    /// <summary>
    /// Workers test this number before a round, not during it, so the total can pass it: six
    /// workers that all read 119 end at 125.
    /// </summary>
    private const int Kills = 120;
    // Four times the shipped Ribbon base: the new season pays 2.
    private const double Earned = 2e12;
    /// <summary>
    /// With a gain of 2 the only valid totals are 7 and 9, so Ribbons lost or paid twice give a
    /// different number.
    /// </summary>
    private const double Held = 7d;

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-season-kill-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper m_Output;
    private int m_Kills;
    private int m_OldLeft;
    private int m_NewLeft;
    /// <summary>
    /// Set by the first worker that fails, so that the others stop before their next round.
    /// </summary>
    private volatile bool m_Failed;

    public SeasonKillTests(ITestOutputHelper output) => m_Output = output;

    public void Dispose()
    {
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    [Fact]
    public async Task AStartOfASeasonKilledAtAnyMomentLeavesOneSeasonWhole()
    {
        var gain = GameContent.Load().Seasons.RibbonsFor(Earned);
        Assert.True(gain > 0d);
        // Half the processors, but at least 2 and at most 6: 4 processors give 2 workers, 16 give
        // 6.
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 2, 6);
        var runs = new Task[workers];
        for (var i = 0; i < workers; i++)
        {
            // The lambda needs its own copies for each pass, since a for loop has a single i that
            // moves on before the task may have read it.
            var folder = Path.Combine(m_Folder, "start-" + i);
            var seed = i;
            // Each worker blocks in sleeps and reads for the whole test, so it asks for a thread
            // of its own rather than holding one of the pool.
            runs[i] = Task.Factory.StartNew(() => killRepeatedly(folder, seed, gain), TaskCreationOptions.LongRunning);
        }

        await Task.WhenAll(runs);
        // A run whose kills all fell on one side would prove nothing about the write between them.
        Assert.True(m_OldLeft > 0 && m_NewLeft > 0, $"the kills fell on both sides of the write: {m_OldLeft} left the old season, {m_NewLeft} the new one");
        m_Output.WriteLine($"{m_Kills} kills by {workers} starters: {m_OldLeft} left the old season, {m_NewLeft} the new one");
    }

    private static void prepare(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        // The store is closed when this method returns, before the child process opens the same
        // folder. No season number is written, and check relies on its absence to recognise the
        // old season.
        using var store = FilePreferenceStore.Open(folder);
        foreach (var level in GameContent.Load().Levels)
        {
            store.SetInt(SaveSchema.Level(level.Id).IsUnlocked, 1);
            store.SetString(SaveSchema.Level(level.Id).Animals, "3");
        }

        store.SetNumberText(SaveSchema.BaseValue(ResourceManager.CashName), 5e8);
        store.SetNumberText(SaveSchema.CashEarned, Earned);
        store.SetNumberText(SaveSchema.Ribbons, Held);
    }

    private void killRepeatedly(string folder, int seed, double gain)
    {
        var random = new Random(seed);
        try
        {
            while (!m_Failed && Volatile.Read(ref m_Kills) < Kills)
            {
                prepare(folder);
                using (var start = SaveWriterProcess.Start(["--start-season", folder]))
                {
                    // Half the kills fall 0 to 199 ms after launch, wherever the child has got to;
                    // the other half wait for its "ready" and fall within the next 19 ms, close to
                    // the write.
                    if (random.Next(2) == 0)
                    {
                        Thread.Sleep(random.Next(0, 200));
                    }
                    else
                    {
                        expect(start, "ready");
                        Thread.Sleep(random.Next(0, 20));
                    }

                    start.Kill();
                }

                Interlocked.Increment(ref m_Kills);
                if (check(folder, gain))
                {
                    Interlocked.Increment(ref m_NewLeft);
                }
                else
                {
                    Interlocked.Increment(ref m_OldLeft);
                }
            }
        }
        catch
        {
            // The rethrown exception faults this worker's task, and Task.WhenAll passes it on to
            // the test.
            m_Failed = true;
            throw;
        }
    }

    /// <summary>The save must be the old season or the new one, whole; true for the new one.</summary>
    private static bool check(string folder, double gain)
    {
        using var store = FilePreferenceStore.Open(folder);
        // A missing Ribbons entry becomes NaN, which equals nothing, so it matches neither season
        // and fails below.
        var ribbons = double.Parse(store.GetText(SaveSchema.Ribbons) ?? "NaN", CultureInfo.InvariantCulture);
        var levels = GameContent.Load().Levels;
        var open = levels.Count(l => store.GetInt(SaveSchema.Level(l.Id).IsUnlocked, 0) == 1);
        var animals = levels.Count(l => store.HasKey(SaveSchema.Level(l.Id).Animals));
        var cash = store.HasKey(SaveSchema.BaseValue(ResourceManager.CashName));
        var season = store.GetText(SaveSchema.SeasonCount);
        // Each season is described by all five facts together, so a mixture, such as new Ribbons
        // with old animals, matches neither.
        var old = ribbons == Held && open == levels.Count && animals == levels.Count && cash && season is null;
        var fresh = ribbons == Held + gain && open == 0 && animals == 0 && !cash && season == "2";
        Assert.True(old || fresh, $"after a kill the save holds Ribbons {ribbons}, season {season}, {open} levels open, {animals} with animals, Cash {cash}");
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        return fresh;
    }

    private static void expect(SaveWriterProcess start, string line)
    {
        string? read;
        // Other output is skipped. Null means the child's output has ended, and the assertion then
        // fails with its error text.
        while ((read = start.ReadLine()) is not null && read != line)
        {
        }

        Assert.True(read == line, $"the start never said '{line}': {start.Errors}");
    }
}
