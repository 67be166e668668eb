/*
 * Runs OldPlaceMove between two folders under one temporary root. Save returns the folder to play
 * from, which is New unless a running copy holds the save in Old; OneFile does the like for a
 * single file and returns its new path. The tests fill the folders through writeSave, call the
 * move, then look at the files, at the log and at what a store opened on the result reads.
 */
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>A save kept where earlier builds put it on Windows and macOS comes to the system's own place once, and is never lost on the way.</summary>
[Collection(SaveFolders.Collection)]
public sealed class OldPlaceMoveTests : IDisposable
{
    private readonly TempFolder m_Root = new();
    private readonly LogCapture m_Log = new();

    private string Old => m_Root.File("old");

    /// <summary>
    /// Only a path: neither folder in it exists until a test or the move makes it, so the move must
    /// cope with a missing parent as well.
    /// </summary>
    private string New => Path.Combine(m_Root.Path, "Application Support", "Munchyard");

    public void Dispose()
    {
        m_Log.Dispose();
        m_Root.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOldSaveMovesInWithItsBackupsOnceAndReadsTheSame(bool newFolderMadeAlready)
    {
        writeSave(Old, cash: 1234);
        if (newFolderMadeAlready)
        {
            Directory.CreateDirectory(New);
        }

        Assert.Equal(New, OldPlaceMove.Save(Old, New));

        Assert.False(File.Exists(Path.Combine(Old, SaveFileSet.SaveFileName)));
        using (var store = FilePreferenceStore.Open(New))
        {
            Assert.Equal(1234, store.GetInt("Cash"));
        }

        Assert.Contains(m_Log.LinesAbout("Moved the save from"), l => l.Level == LogLevel.Information);
        var lines = m_Log.LinesAbout("").Count;
        // Once: the next start finds nothing to move.
        Assert.Equal(New, OldPlaceMove.Save(Old, New));
        // The same number of lines as before means that the second call logged nothing.
        Assert.Equal(lines, m_Log.LinesAbout("").Count);
    }

    [Fact]
    public void ASaveAlreadyAtTheNewPlaceIsPlayedAndTheOldOneLeftAlone()
    {
        writeSave(Old, cash: 1);
        writeSave(New, cash: 2);
        // Kept as bytes, to show that the old save is not even rewritten.
        var before = File.ReadAllBytes(Path.Combine(Old, SaveFileSet.SaveFileName));

        Assert.Equal(New, OldPlaceMove.Save(Old, New));

        Assert.Equal(before, File.ReadAllBytes(Path.Combine(Old, SaveFileSet.SaveFileName)));
        using var store = FilePreferenceStore.Open(New);
        Assert.Equal(2, store.GetInt("Cash"));
    }

    [Fact]
    public void ASaveInUseByARunningCopyStaysAndIsPlayedWhereItIs()
    {
        writeSave(Old, cash: 7);
        string played;
        // The open store holds the lock on Old for the whole call. The move must then leave the
        // save there and return Old, so that no second copy starts a separate game in New.
        using (FilePreferenceStore.Open(Old))
        {
            played = OldPlaceMove.Save(Old, New);
        }

        Assert.Equal(Old, played);
        Assert.True(File.Exists(Path.Combine(Old, SaveFileSet.SaveFileName)));
        Assert.False(File.Exists(Path.Combine(New, SaveFileSet.SaveFileName)));
        Assert.Contains(m_Log.LinesAbout("played where it is"), l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void NoOldSaveOrNoOldPlaceMovesNothing()
    {
        // Null stands for a system without an old place, as DataDirectory.OldPlace gives for
        // Linux.
        Assert.Equal(New, OldPlaceMove.Save(null, New));
        Assert.Equal(New, OldPlaceMove.Save(Old, New));
        // With nothing to move, the new folder must not be created either.
        Assert.False(Directory.Exists(New));
        Assert.Empty(m_Log.LinesAbout(""));
    }

    [Fact]
    public void AnOldSettingsFileMovesUnlessOneIsThereAlready()
    {
        var old = m_Root.File("settings-old.json");
        var path = Path.Combine(New, "settings.json");
        File.WriteAllText(old, "{\"audio\":{\"master\":0.3}}");

        Assert.Equal(path, OldPlaceMove.OneFile(old, path));
        Assert.Equal("{\"audio\":{\"master\":0.3}}", File.ReadAllText(path));
        Assert.False(File.Exists(old));

        // The second old file has other content, so the checks below can tell that the settings at
        // the new path won and that the old file was left in place.
        File.WriteAllText(old, "{}");
        Assert.Equal(path, OldPlaceMove.OneFile(old, path));
        Assert.Equal("{\"audio\":{\"master\":0.3}}", File.ReadAllText(path));
        Assert.True(File.Exists(old));
    }

    private static void writeSave(string folder, int cash)
    {
        using var store = FilePreferenceStore.Open(folder);
        store.SetInt("Cash", cash);
        store.Flush();
        // A second write leaves a backup beside the save.
        store.SetInt("Cash", cash);
        // Setting Cash to the same value is no change, so this new key is what makes the second
        // flush write and the first save become a backup.
        store.SetInt("Other", 1);
        store.Flush();
    }
}
