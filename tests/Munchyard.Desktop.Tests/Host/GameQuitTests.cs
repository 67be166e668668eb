using Munchyard.Desktop.Host;
using Munchyard.Engine.Input;
using Munchyard.Engine.Storage;
using Munchyard.Game.Tests;

namespace Munchyard.Desktop.Tests.Host;

/// <summary>The host's quit, in this process: its exit code says whether the last save reached the disk.</summary>
[Collection(StopGate.Name)]
public sealed class GameQuitTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-quit-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }

        File.Delete(m_Folder);
    }

    [Theory]
    [InlineData(false, ExitCode.Clean)]
    [InlineData(true, ExitCode.SaveLost)]
    public void AQuitWhoseSaveCannotBeWrittenIsALostSaveNotACleanQuit(bool folderReplaced, ExitCode expected)
    {
        Assert.True(GameStart.TryOpen("Munchyard", m_Folder, new ManualPointer(), out var game, out var opened), $"it did not start: {opened}");
        for (var i = 0; i < 30; i++)
        {
            game.Step(1f / 60f);
        }

        if (folderReplaced)
        {
            // A file where the save folder was, put there under the running game: a removed folder would be
            // made again, this one cannot be, even by a user who may write anywhere.
            Directory.Delete(m_Folder, recursive: true);
            File.WriteAllText(m_Folder, "in the way");
        }

        Assert.Equal(expected, game.Quit());
        if (!folderReplaced)
        {
            using var store = FilePreferenceStore.Open(m_Folder);
            Assert.True(store.HasKey(TestKeys.Farm.Stages));
        }
    }
}
