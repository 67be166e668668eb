using System.Runtime.InteropServices;
using System.Text;
using Munchyard.Engine.Logging;

namespace Munchyard.Engine.Storage;

/// <summary>
/// The game's save file. Values live in memory; <see cref="Flush"/> writes them when something changed since the
/// last write, <see cref="Tick"/> does so by itself <see cref="AutosaveDelay"/> seconds after a change, and
/// <see cref="Dispose"/> writes what is left. A damaged save is kept aside and the newest good backup is loaded.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>Seconds of frame time between the first unsaved change and the autosave.</summary>
    public const double AutosaveDelay = 3.0;

    private readonly Dictionary<string, PreferenceValue> m_Values;
    private readonly SaveFileSet m_Files;
    private readonly SaveFolderLock m_Lock;
    private bool m_Dirty;
    private double m_UnsavedSeconds;
    private bool m_WriteFailing;
    private bool m_Disposed;

    private FilePreferenceStore(SaveFileSet files, SaveFolderLock lockStream, Dictionary<string, PreferenceValue> values)
    {
        m_Files = files;
        m_Lock = lockStream;
        m_Values = values;
    }

    public string SavePath => m_Files.SavePath;

    /// <summary>True while some change has not reached the disk yet; after <see cref="Dispose"/>, that the last save failed.</summary>
    public bool HasUnsavedChanges => m_Dirty;

    /// <summary>Why the latest write failed, while writes keep failing; null once one succeeds.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>When a write last reached the disk since opening; null when none did.</summary>
    public DateTime? LastSavedUtc { get; private set; }

    /// <summary>Writes that reached the disk since opening.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>
    /// Opens the save in <paramref name="directory"/>, creating the folder when it is missing, and holds it for this
    /// process until disposed.
    /// </summary>
    /// <exception cref="SaveLockedException">Another running copy of the game has the folder open.</exception>
    /// <exception cref="SaveFormatException">The newest intact save is in a format newer than this game reads.</exception>
    /// <exception cref="IOException">The folder cannot be made or locked.</exception>
    public static FilePreferenceStore Open(string directory)
    {
        var files = new SaveFileSet(Path.GetFullPath(directory));
        System.IO.Directory.CreateDirectory(files.Directory);
        var folderLock = SaveFolderLock.Take(files);
        try
        {
            return new FilePreferenceStore(files, folderLock, load(files));
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        m_Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        m_Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        m_Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        set(key, PreferenceValue.Of(value));
    }

    public void SetNumberText(string key, double value) => set(key, PreferenceValue.OfNumberText(value));

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    internal IReadOnlyDictionary<string, PreferenceValue> Values => m_Values;

    /// <summary>Takes a checked save's values whole in place of its own and writes them at once.</summary>
    public void ReplaceWith(SavedValues save)
    {
        ObjectDisposedException.ThrowIf(m_Disposed, this);
        m_Values.Clear();
        foreach (var (key, value) in save.Values)
        {
            m_Values[key] = value;
        }

        markChanged();
        write();
    }

    public IReadOnlyList<string> Keys => [.. m_Values.Keys];

    public string? GetText(string key) => m_Values.TryGetValue(key, out var v) ? v.Kind switch
    {
        PreferenceKind.Int => v.Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.Float => v.Float.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => v.Text,
    } : null;

    public Action? BeforeWrite { get; set; }

    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(m_Disposed, this);
        if (m_Values.Remove(key))
        {
            markChanged();
        }
    }

    /// <summary>Writes the values if anything changed since the last write. A failed write is logged, never thrown.</summary>
    public void Flush()
    {
        ObjectDisposedException.ThrowIf(m_Disposed, this);
        write();
    }

    /// <summary>Called by the host every frame with the frame time; autosaves once a change has waited long enough.</summary>
    public void Tick(double seconds)
    {
        if (!m_Dirty || m_Disposed)
        {
            return;
        }

        m_UnsavedSeconds += seconds;
        if (m_UnsavedSeconds >= AutosaveDelay)
        {
            write();
        }
    }

    /// <summary>Writes what is left and lets another process open the folder.</summary>
    public void Dispose()
    {
        if (m_Disposed)
        {
            return;
        }

        try
        {
            write();
        }
        finally
        {
            m_Disposed = true;
            m_Lock.Dispose();
        }
    }

    private void set(string key, PreferenceValue value)
    {
        ObjectDisposedException.ThrowIf(m_Disposed, this);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(m_Values, key, out var exists);
        if (exists && slot.SameAs(value))
        {
            return;
        }

        slot = value;
        markChanged();
    }

    // The delay runs from the first unsaved change, not the latest: a value may change many times a second, and a delay
    // that restarted with each change would never come round while the game is played.
    private void markChanged()
    {
        if (!m_Dirty)
        {
            m_Dirty = true;
            m_UnsavedSeconds = 0;
        }
    }

    private void write()
    {
        if (!m_Dirty)
        {
            return;
        }

        // A failed write waits a whole delay before the autosave tries again, rather than retrying every frame.
        m_UnsavedSeconds = 0;
        BeforeWrite?.Invoke();
        try
        {
            m_Lock.Keep();
            m_Files.Write(SaveFileFormat.Encode(m_Values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteProblem = e.Message;
            if (!m_WriteFailing)
            {
                m_WriteFailing = true;
                Log.Error($"Could not save progress to {SavePath}: {e.Message} Progress stays in memory and saving will be tried again; the last good save is untouched.");
            }

            return;
        }

        m_Dirty = false;
        WriteCount++;
        WriteProblem = null;
        LastSavedUtc = DateTime.UtcNow;
        if (m_WriteFailing)
        {
            m_WriteFailing = false;
            Log.Info($"Saving progress to {SavePath} works again.");
        }
    }

    private static Dictionary<string, PreferenceValue> load(SaveFileSet files)
    {
        files.DeleteTemp();

        var order = files.LoadOrder;
        var checks = new SaveFileCheck?[order.Count];
        var chosen = -1;
        for (var i = 0; i < order.Count; i++)
        {
            checks[i] = SaveFileSet.Read(order[i]);
            if (chosen < 0 && checks[i] is { State: SaveFileState.Good or SaveFileState.Newer })
            {
                chosen = i;
            }
        }

        // Refuse before touching anything, so that the newer game finds every file as it left them.
        if (chosen >= 0 && checks[chosen]!.State == SaveFileState.Newer)
        {
            var path = order[chosen];
            throw new SaveFormatException(
                path,
                $"The save file {path} was written by a newer version of the game (save format {checks[chosen]!.Version}; this version reads format {SaveFileFormat.CurrentVersion}). Update the game to go on playing; the file was left as it is.");
        }

        var report = new StringBuilder();
        if (checks[0] is null && chosen > 0)
        {
            report.Append("the save file ").Append(files.SavePath).Append(" is missing");
        }

        var now = DateTime.UtcNow;
        for (var i = 0; i < order.Count; i++)
        {
            if (checks[i] is not { State: SaveFileState.Damaged } damaged)
            {
                continue;
            }

            if (report.Length > 0)
            {
                report.Append("; ");
            }

            report.Append(order[i]).Append(" is damaged (").Append(damaged.Problem).Append(')');
            try
            {
                report.Append(" and was kept as ").Append(Path.GetFileName(SaveFileSet.MoveAside(order[i], now)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                report.Append(" and could not be moved aside: ").Append(e.Message);
            }
        }

        if (chosen < 0)
        {
            if (report.Length == 0)
            {
                Log.Info($"No save in {files.Directory} yet; starting a new game.");
            }
            else
            {
                Log.Warning($"Save problem: {report}. Nothing readable was left, so a new game starts.");
            }

            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }

        if (report.Length > 0)
        {
            var outcome = chosen == 0 ? "Progress was loaded from " : "Progress was restored from the backup ";
            Log.Warning($"Save problem: {report}. {outcome}{order[chosen]}.");
        }

        return checks[chosen]!.Values!;
    }
}
