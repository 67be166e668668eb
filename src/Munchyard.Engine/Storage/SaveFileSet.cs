using System.Globalization;
using Munchyard.Engine.Logging;

namespace Munchyard.Engine.Storage;

/// <summary>
/// The files of one save folder: the save, its backups (newest first), the temporary file of a write in progress,
/// and the lock file. A write never touches the save until its replacement is complete on disk, and never opens
/// a file that is already there: whatever is found in the way (a link planted to a file elsewhere, a folder) is
/// moved aside, never written through.
/// </summary>
internal sealed class SaveFileSet
{
    public const string SaveFileName = "save.dat";
    public const string LockFileName = "save.lock";
    public const int BackupCount = 3;

    // Far beyond any real save; a larger file is garbage and is not read into memory.
    internal const int MaxFileLength = 64 << 20;

    private readonly string[] m_LoadOrder;

    public SaveFileSet(string directory)
    {
        Directory = directory;
        SavePath = Path.Combine(directory, SaveFileName);
        TempPath = SavePath + ".tmp";
        LockPath = Path.Combine(directory, LockFileName);
        m_LoadOrder = new string[BackupCount + 1];
        m_LoadOrder[0] = SavePath;
        for (var i = 1; i <= BackupCount; i++)
        {
            m_LoadOrder[i] = backupPath(i);
        }
    }

    public string Directory { get; }

    public string SavePath { get; }

    public string TempPath { get; }

    public string LockPath { get; }

    /// <summary>The save, then its backups from newest to oldest.</summary>
    public IReadOnlyList<string> LoadOrder => m_LoadOrder;

    private string backupPath(int number) => SavePath + ".bak" + number;

    /// <summary>
    /// Reads and checks one file; null when there is no such file. Anything that is not a readable regular file (a
    /// folder, a pipe, a device, a file the player may not read) is damaged.
    /// </summary>
    public static SaveFileCheck? Read(string path) => RegularFile.TryRead(path, MaxFileLength, out var bytes, out var problem) switch
    {
        RegularFileStatus.Missing => null,
        RegularFileStatus.Refused => SaveFileCheck.Damaged(problem),
        _ => SaveFileFormat.Decode(bytes),
    };

    /// <summary>
    /// Writes <paramref name="content"/> as the new save: temporary file, flushed to disk, then renamed over the save
    /// after the backups have moved down by one. Each step is a rename, so a crash at any point leaves the old save
    /// or the new one, or, between the last two renames, the old save as the first backup.
    /// </summary>
    public void Write(byte[] content)
    {
        try
        {
            using (var stream = createTemp())
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(SavePath))
            {
                for (var i = BackupCount; i > 1; i--)
                {
                    if (File.Exists(m_LoadOrder[i - 1]))
                    {
                        File.Move(m_LoadOrder[i - 1], m_LoadOrder[i], overwrite: true);
                    }
                }

                File.Move(SavePath, m_LoadOrder[1], overwrite: true);
            }

            File.Move(TempPath, SavePath, overwrite: true);
        }
        catch
        {
            DeleteTemp();
            throw;
        }
    }

    /// <summary>
    /// Renames an entry that failed its checks, whatever it is (a link is renamed as a link), to a name that says so;
    /// returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stem = path + ".damaged-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 2; ; n++)
        {
            if (tryRename(path, target))
            {
                return target;
            }

            target = stem + "-" + n;
        }
    }

    /// <summary>False when something is already at the target.</summary>
    private static bool tryRename(string path, string target)
    {
        if (LinuxFiles.IsSupported)
        {
            var errno = LinuxFiles.RenameNoReplace(path, target);
            if (errno == 0 || errno == LinuxFiles.EEXIST)
            {
                return errno == 0;
            }

            // A file system without a rename that refuses to replace takes the portable way below.
            if (errno is not (LinuxFiles.EINVAL or LinuxFiles.ENOSYS))
            {
                throw new IOException($"{path} cannot be renamed: {LinuxFiles.Describe(errno)}");
            }
        }

        if (EntryExists(target))
        {
            return false;
        }

        try
        {
            if (System.IO.Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            {
                System.IO.Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target, overwrite: false);
            }

            return true;
        }
        catch (IOException) when (EntryExists(target))
        {
            return false;
        }
    }

    /// <summary>
    /// Creates the temporary file new. Something already there was not left by this game's writes, which remove
    /// their leftovers: it is moved aside and never written through.
    /// </summary>
    private FileStream createTemp()
    {
        try
        {
            return new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (EntryExists(TempPath))
        {
            var what = describe(TempPath);
            var kept = MoveAside(TempPath, DateTime.UtcNow);
            Log.Warning($"Save problem: {TempPath} was in the way of the save ({what}) and was kept as {Path.GetFileName(kept)}.");
            return new FileStream(TempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
    }

    /// <summary>Whether anything at all is at the path, a dangling link included.</summary>
    internal static bool EntryExists(string path) =>
        LinuxFiles.IsSupported
            ? LinuxFiles.KindAt(path) != LinuxEntryKind.None
            : File.Exists(path) || System.IO.Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static string describe(string path) => LinuxFiles.IsSupported ? LinuxFiles.KindAt(path) switch
    {
        LinuxEntryKind.Link => "a link",
        LinuxEntryKind.Directory => "a folder",
        LinuxEntryKind.File => "a file",
        _ => "something that is not a file",
    } : "something left there";

    /// <summary>Removes what an interrupted write left behind. Failing to is harmless: the next write replaces it.</summary>
    public void DeleteTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
