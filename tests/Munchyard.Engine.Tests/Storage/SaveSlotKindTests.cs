using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>
/// A save slot that is not a readable regular file (a folder, a link to one, a pipe, a device) is damaged like a
/// file that fails its checks: kept aside as it is, the best of the rest loaded, one line naming it.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed class SaveSlotKindTests : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    public enum Kind
    {
        Folder,
        LinkToFolder,
        Pipe,
        LinkToDevice,
    }

    /// <summary>The folder holds generation 4 in the save and 3, 2, 1 in the backups; one slot is replaced.</summary>
    [Theory]
    [InlineData("save.dat", Kind.Folder, 3)]
    [InlineData("save.dat", Kind.LinkToFolder, 3)]
    [InlineData("save.dat", Kind.Pipe, 3)]
    [InlineData("save.dat", Kind.LinkToDevice, 3)]
    [InlineData("save.dat.bak1", Kind.Folder, 4)]
    [InlineData("save.dat.bak2", Kind.Pipe, 4)]
    [InlineData("save.dat.bak3", Kind.LinkToDevice, 4)]
    public void ASlotThatIsNotAFileIsKeptAsideAndTheBestOfTheRestLoaded(string slot, Kind kind, int expected)
    {
        TestSaves.WriteGenerations(m_Folder.Path, 4);
        var path = m_Folder.File(slot);
        File.Delete(path);
        var elsewhere = Path.Combine(m_Folder.Path, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        switch (kind)
        {
            case Kind.Folder:
                Directory.CreateDirectory(path);
                break;
            case Kind.LinkToFolder:
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case Kind.Pipe:
                Entries.MakePipe(path);
                break;
            default:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        m_Log.Clear();

        using var store = Entries.WithinSeconds(20, () => FilePreferenceStore.Open(m_Folder.Path));

        Assert.Equal(expected, store.GetInt(TestSaves.GenerationKey));
        var line = Assert.Single(m_Log.LinesAbout(m_Folder.Path));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(path + " is damaged (it is", line.Message, StringComparison.Ordinal);
        Assert.False(Path.Exists(path) || new FileInfo(path).LinkTarget is not null, "the slot was not cleared");
        var kept = Assert.Single(Directory.GetFileSystemEntries(m_Folder.Path, slot + ".damaged-*"));
        Assert.Equal(kind is Kind.LinkToFolder or Kind.LinkToDevice, new FileInfo(kept).LinkTarget is not null);
        Assert.True(Directory.Exists(elsewhere), "what a link led to was touched");
    }
}
