using Microsoft.Win32.SafeHandles;
using Munchyard.Engine.Logging;

namespace Munchyard.Engine.Storage;

/// <summary>
/// Keeps a save folder to one running copy of the game. On Linux the game takes an advisory lock on the folder
/// itself, which nothing done to the files in it undoes (the lock file deleted, replaced or made read-only, or the
/// runtime's file locking switched off); it locks the lock file too, the only lock older versions of the game
/// take, so that they stay out as well. The kernel drops both locks when the process ends, so a crash leaves no
/// stale lock. Elsewhere the runtime's lock on the lock file is the lock.
/// </summary>
internal sealed class SaveFolderLock : IDisposable
{
    private readonly SaveFileSet m_Files;
    private SafeFileHandle? m_Folder;
    private SafeFileHandle? m_LockFile;
    private FileStream? m_LockStream;
    private (ulong Device, ulong Inode) m_Identity;

    private SaveFolderLock(SaveFileSet files) => m_Files = files;

    /// <summary>Locks the folder, which must exist.</summary>
    /// <exception cref="SaveLockedException">Another running copy holds it.</exception>
    /// <exception cref="IOException">The lock cannot be taken, so two copies could not be kept apart.</exception>
    public static SaveFolderLock Take(SaveFileSet files)
    {
        var taken = new SaveFolderLock(files);
        try
        {
            if (LinuxFiles.IsSupported)
            {
                taken.lockOnLinux();
            }
            else
            {
                taken.lockElsewhere();
            }

            return taken;
        }
        catch
        {
            taken.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Called before each write: when the folder was deleted it is made again, and when the folder at the path is no
    /// longer the one locked, the new one is locked in its place (which fails while another copy holds it).
    /// </summary>
    public void Keep()
    {
        if (!LinuxFiles.IsSupported)
        {
            Directory.CreateDirectory(m_Files.Directory);
            return;
        }

        if (LinuxFiles.TryIdentify(m_Files.Directory, out var now) && now == m_Identity)
        {
            return;
        }

        Directory.CreateDirectory(m_Files.Directory);
        var replacement = Take(m_Files);
        release();
        (m_Folder, m_LockFile, m_Identity) = (replacement.m_Folder, replacement.m_LockFile, replacement.m_Identity);
        Log.Warning($"The save folder {m_Files.Directory} was removed while the game ran; it was made again and the save goes there.");
    }

    public void Dispose() => release();

    private void release()
    {
        m_Folder?.Dispose();
        m_LockFile?.Dispose();
        m_LockStream?.Dispose();
        (m_Folder, m_LockFile, m_LockStream) = (null, null, null);
    }

    private void lockOnLinux()
    {
        var directory = m_Files.Directory;
        m_Folder = LinuxFiles.OpenForReading(directory, out var errno);
        if (m_Folder.IsInvalid)
        {
            throw new IOException($"The save folder {directory} cannot be opened to lock it: {LinuxFiles.Describe(errno)}.");
        }

        if (LinuxFiles.KindOf(m_Folder) != LinuxEntryKind.Directory)
        {
            throw new IOException($"The save folder {directory} is not a folder.");
        }

        errno = LinuxFiles.TryLock(m_Folder);
        if (errno == LinuxFiles.EWOULDBLOCK)
        {
            throw locked(null);
        }

        if (errno != 0 || !LinuxFiles.TryIdentify(m_Folder, out m_Identity))
        {
            throw new IOException($"The save folder {directory} cannot be locked ({LinuxFiles.Describe(errno)}), and without the lock two copies of the game could overwrite each other's progress.");
        }

        // The lock file only keeps older copies out. It is created new, or opened when it is a regular file, never
        // through a link; when it cannot be had (a read-only folder, something planted there) the folder lock holds.
        var path = m_Files.LockPath;
        var lockFile = LinuxFiles.CreateNew(path, out errno);
        if (lockFile.IsInvalid && errno == LinuxFiles.EEXIST && LinuxFiles.KindAt(path) == LinuxEntryKind.File)
        {
            lockFile.Dispose();
            lockFile = LinuxFiles.OpenForReading(path, out _);
        }

        if (lockFile.IsInvalid || LinuxFiles.KindOf(lockFile) != LinuxEntryKind.File)
        {
            lockFile.Dispose();
            return;
        }

        m_LockFile = lockFile;
        if (LinuxFiles.TryLock(lockFile) == LinuxFiles.EWOULDBLOCK)
        {
            throw locked(null);
        }
    }

    private void lockElsewhere()
    {
        try
        {
            m_LockStream = new FileStream(m_Files.LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (isHeldByAnother(e))
        {
            throw locked(e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"The lock file {m_Files.LockPath} cannot be created: {e.Message}", e);
        }
    }

    private SaveLockedException locked(Exception? inner) => new(
        m_Files.LockPath,
        $"The save folder {m_Files.Directory} is in use by another running copy of the game. Close that copy and start again.",
        inner);

    private static bool isHeldByAnother(IOException e)
    {
        if (e.GetType() != typeof(IOException))
        {
            return false;
        }

        // Windows reports a sharing or lock violation; other systems the errno of the failed flock, EWOULDBLOCK.
        return OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == 35;
    }
}
