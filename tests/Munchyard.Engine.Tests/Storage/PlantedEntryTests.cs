using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>
/// What others may put in the save folder while the game runs: a link is never written through, something in
/// the way of the save is moved aside, and a folder removed under the game is made again, still held.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed class PlantedEntryTests : IDisposable
{
    private const string OutsideText = "not the game's";

    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    private string Data => m_Folder.File("data");

    private string Outside => m_Folder.File("outside.txt");

    /// <summary>A link to a file outside the folder (or to a path where none is yet) planted while the game runs.</summary>
    [Theory]
    [InlineData("save.dat.tmp", true)]
    [InlineData("save.dat.tmp", false)]
    [InlineData("save.lock", false)]
    [InlineData("save.lock", true)]
    public void NoWriteOrOpenGoesThroughAPlantedLink(string name, bool targetExists)
    {
        if (targetExists)
        {
            File.WriteAllText(Outside, OutsideText);
        }

        var planted = Path.Combine(Data, name);
        using (var store = FilePreferenceStore.Open(Data))
        {
            store.SetInt("Cash", 1);
            store.Flush();
            File.Delete(planted);
            File.CreateSymbolicLink(planted, Outside);
            store.SetInt("Cash", 2);
            store.Flush();
            Assert.False(store.HasUnsavedChanges);
        }

        // The lock file is opened when the folder is: a second start meets the link there.
        using (var store = FilePreferenceStore.Open(Data))
        {
            Assert.Equal(2, store.GetInt("Cash"));
            store.SetInt("Cash", 3);
        }

        Assert.Equal(targetExists, File.Exists(Outside));
        if (targetExists)
        {
            Assert.Equal(OutsideText, File.ReadAllText(Outside));
        }

        Assert.Equal(3, TestSaves.Int(Path.Combine(Data, "save.dat"), "Cash"));
        Assert.Null(new FileInfo(Path.Combine(Data, "save.dat")).LinkTarget);
    }

    [Fact]
    public void SomethingInTheWayOfTheSaveIsMovedAsideAndTheSaveWritten()
    {
        using var store = FilePreferenceStore.Open(Data);
        store.SetInt("Cash", 1);
        store.Flush();
        m_Log.Clear();

        var blocking = Path.Combine(Data, "save.dat.tmp");
        Directory.CreateDirectory(Path.Combine(blocking, "inside"));
        store.SetInt("Cash", 2);
        store.Flush();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, TestSaves.Int(store.SavePath, "Cash"));
        var kept = Assert.Single(Directory.GetDirectories(Data, "save.dat.tmp.damaged-*"));
        Assert.True(Directory.Exists(Path.Combine(kept, "inside")));
        var line = Assert.Single(m_Log.LinesAbout(blocking));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(Path.GetFileName(kept), line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderRemovedWhileTheGameRunsIsMadeAgainSavedIntoAndStillHeld()
    {
        using var store = FilePreferenceStore.Open(Data);
        store.SetInt("Cash", 1);
        store.Flush();

        Directory.Delete(Data, recursive: true);
        store.SetInt("Cash", 2);
        store.Flush();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, TestSaves.Int(store.SavePath, "Cash"));
        Assert.Throws<SaveLockedException>(() => FilePreferenceStore.Open(Data));
    }
}
