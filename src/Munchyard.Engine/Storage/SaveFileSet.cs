using System.Globalization;

namespace Munchyard.Engine.Storage;

/// <summary>
/// The files of one save folder: the save, its backups (newest first), the temporary file of a write in progress,
/// and the lock file. A write never touches the save until its replacement is complete on disk.
/// </summary>
internal sealed class SaveFileSet
{
    public const string SaveFileName = "save.dat";
    public const string LockFileName = "save.lock";
    public const int BackupCount = 3;

    // Far beyond any real save; a larger file is garbage and is not read into memory.
    private const long MaxFileLength = 64L << 20;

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

    /// <summary>Reads and checks one file; null when there is no such file.</summary>
    public static SaveFileCheck? Read(string path)
    {
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileLength)
            {
                return SaveFileCheck.Damaged("it is far too large to be a save");
            }

            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (FileNotFoundException)
        {
            return null;
        }

        return SaveFileFormat.Decode(bytes);
    }

    /// <summary>
    /// Writes <paramref name="content"/> as the new save: temporary file, flushed to disk, then renamed over the save
    /// after the backups have moved down by one. Each step is a rename, so a crash at any point leaves the old save
    /// or the new one, or, between the last two renames, the old save as the first backup.
    /// </summary>
    public void Write(byte[] content)
    {
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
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

    /// <summary>Renames a file that failed its checks to a name that says so; returns the new path.</summary>
    public static string MoveAside(string path, DateTime utcNow) => DamagedFiles.MoveAside(path, utcNow);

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
