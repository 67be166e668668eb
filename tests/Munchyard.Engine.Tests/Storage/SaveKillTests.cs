using Munchyard.Engine.Storage;
using Munchyard.SaveWriter;
using Xunit.Abstractions;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>
/// Real processes writing real saves, killed with SIGKILL at random moments: what is left on disk must always load
/// as one whole generation, the one last reported as flushed or the one being written at the kill.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed class SaveKillTests : IDisposable
{
    private const int Kills = 1000;

    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();
    private readonly ITestOutputHelper m_Output;
    private int m_KillsStarted;
    private int m_Kills;
    private int m_RestoredFromBackup;
    private volatile bool m_Failed;

    public SaveKillTests(ITestOutputHelper output)
    {
        m_Output = output;
    }

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    [Fact]
    public async Task AKilledWriterAlwaysLeavesAWholeSave()
    {
        var writers = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);
        var runs = new Task<int>[writers];
        for (var i = 0; i < writers; i++)
        {
            var index = i;
            runs[i] = Task.Factory.StartNew(() => killRepeatedly(index), TaskCreationOptions.LongRunning);
        }

        var generations = await Task.WhenAll(runs);

        Assert.Equal(Kills, m_Kills);
        Assert.All(generations, g => Assert.True(g > 0));
        m_Output.WriteLine($"{m_Kills} kills by {writers} writers; {m_RestoredFromBackup} reopenings restored the backup; last generations {string.Join(", ", generations)}");
    }

    [Fact]
    public void AWriterCannotOpenAFolderThisProcessHolds()
    {
        using var store = FilePreferenceStore.Open(m_Folder.Path);
        using var writer = SaveWriterProcess.Start(m_Folder.Path);

        Assert.True(writer.WaitForExit());
        Assert.Equal(3, writer.ExitCode);
        Assert.Contains("in use by another running copy", writer.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderAWriterHoldsCannotBeOpenedAndIsFreeOnceTheWriterIsKilled()
    {
        using var writer = SaveWriterProcess.Start(m_Folder.Path);
        Assert.Equal("ready 0", writer.ReadLine());

        Assert.Throws<SaveLockedException>(() => FilePreferenceStore.Open(m_Folder.Path));

        writer.Kill();
        using var store = FilePreferenceStore.Open(m_Folder.Path);
        Assert.True(SaveGeneration.Read(store, out var problem) >= 0, problem);
    }

    /// <summary>Starts, kills and checks one writer after another in its own folder; returns the last generation.</summary>
    private int killRepeatedly(int index)
    {
        var folder = Path.Combine(m_Folder.Path, "writer-" + index);
        var random = new Random(index);
        var generation = 0;
        try
        {
            while (!m_Failed && Interlocked.Increment(ref m_KillsStarted) <= Kills)
            {
                generation = killOnce(folder, random, generation);
            }
        }
        catch
        {
            m_Failed = true;
            throw;
        }

        return generation;
    }

    private int killOnce(string folder, Random random, int generation)
    {
        int reported;
        string errors;
        var flushed = generation;
        using (var writer = SaveWriterProcess.Start(folder))
        {
            // Most kills come while saves are being written; some while the writer is still starting.
            if (random.Next(8) != 0)
            {
                var ready = writer.ReadLine();
                Assert.True(ready == "ready " + generation, $"writer said '{ready}' over generation {generation}: {writer.Errors}");

                // Half the time let one save land first, so the run moves on however slow the disk is today.
                if (random.Next(2) == 0)
                {
                    var line = writer.ReadLine();
                    Assert.True(int.TryParse(line, System.Globalization.CultureInfo.InvariantCulture, out flushed), $"writer said '{line}': {writer.Errors}");
                }
            }

            Thread.Sleep(random.Next(0, 25));
            writer.Kill();
            Interlocked.Increment(ref m_Kills);
            reported = writer.LastReportedGeneration(none: flushed);
            errors = writer.Errors;
        }

        var linesBefore = m_Log.LinesAbout(folder).Count;
        using (var store = FilePreferenceStore.Open(folder))
        {
            var found = SaveGeneration.Read(store, out var problem);
            Assert.True(found >= 0, $"mixed save after a kill: {problem}");
            Assert.True(
                found == reported || found == reported + 1,
                $"after a kill the save holds generation {found}, but {reported} was the last one flushed. {errors}");

            // A kill may catch the write between its renames, never leave a damaged file.
            Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
            if (found > 0 && m_Log.LinesAbout(folder).Count > linesBefore)
            {
                Interlocked.Increment(ref m_RestoredFromBackup);
            }

            return found;
        }
    }
}
