/*
 * Opens a save folder in the test process, then starts the save writer on the same folder and
 * checks that it is turned away. Each Attack interferes with the lock at its own moment: before
 * the first copy opens, after it has saved, or only in the environment of the second process.
 */
using Munchyard.Engine.Storage;
using Munchyard.SaveWriter;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>
/// Two copies of the game never share a save folder, whatever becomes of the lock file and whatever the second
/// copy's runtime is told about file locking. The second copy is a real process: the save writer.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed class SaveLockTests : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    public enum Attack
    {
        LockFileDeleted,
        LockFileIsAFolder,
        LockFileReadOnly,
        FileLockingSwitchedOff,
    }

    [Theory]
    [InlineData(Attack.LockFileDeleted)]
    [InlineData(Attack.LockFileIsAFolder)]
    [InlineData(Attack.LockFileReadOnly)]
    [InlineData(Attack.FileLockingSwitchedOff)]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void ASecondCopyIsRefusedWhileTheFirstRuns(Attack attack)
    {
        var lockPath = m_Folder.File("save.lock");
        // These two obstacles must exist before the first copy opens the folder, which has to
        // succeed in spite of them.
        if (attack == Attack.LockFileIsAFolder)
        {
            Directory.CreateDirectory(lockPath);
        }
        else if (attack == Attack.LockFileReadOnly)
        {
            File.WriteAllText(lockPath, "");
            File.SetUnixFileMode(lockPath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        }

        using var first = FilePreferenceStore.Open(m_Folder.Path);
        first.SetInt(SaveGeneration.CounterKey, 1);
        first.Flush();
        if (attack == Attack.LockFileDeleted)
        {
            // On Linux an open file can be deleted. A file created later under this name is a
            // different one, so a lock on it would not collide with the first copy's.
            File.Delete(lockPath);
        }

        var environment = new Dictionary<string, string>();
        if (attack == Attack.FileLockingSwitchedOff)
        {
            // Turns off .NET's own file locking in the child process only.
            environment["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = "1";
        }

        using var second = SaveWriterProcess.Start(m_Folder.Path, environment);
        // Null means that the output ended without a line, so the writer never reported itself
        // ready.
        var said = second.ReadLine();
        Assert.True(said is null, $"a second copy ran beside the first and said '{said}'");
        Assert.True(second.WaitForExit());
        Assert.Equal(3, second.ExitCode);
        Assert.Contains("in use by another running copy", second.Errors, StringComparison.Ordinal);
    }
}
