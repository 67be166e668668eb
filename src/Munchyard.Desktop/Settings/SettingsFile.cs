using System.Text.Json;
using System.Text.Json.Nodes;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// The settings file, <c>$XDG_CONFIG_HOME/munchyard/settings.json</c> or
/// <c>~/.config/munchyard/settings.json</c>, apart from the save. A missing file means the defaults;
/// a damaged one is moved aside and the defaults used, with one line in the log; nothing here ever
/// stops the game. It is written only when the player changes a setting, through a temporary file
/// renamed over it.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    // A settings file is a few hundred bytes; anything far bigger is not one.
    private const int MaxBytes = 1 << 20;

    public SettingsFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>A write goes to PATH.tmp-PID first, the number the writing process's.</summary>
    private string TempPrefix => Path + ".tmp-";

    /// <summary>
    /// The file the environment names, as the system keeps it: on Linux an absolute <c>XDG_CONFIG_HOME</c>, else
    /// <c>~/.config</c>; on Windows beside the save in <c>%APPDATA%\Munchyard</c>; on macOS beside the save in
    /// <c>~/Library/Application Support/Munchyard</c>.
    /// </summary>
    public static SettingsFile FromEnvironment(Func<string, string?>? variable = null, HostSystem? system = null)
    {
        variable ??= Environment.GetEnvironmentVariable;
        var home = variable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        switch (system ?? DataDirectory.CurrentSystem)
        {
            case HostSystem.Windows:
                var appData = variable("APPDATA");
                if (string.IsNullOrEmpty(appData))
                {
                    appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
                }

                return new SettingsFile(System.IO.Path.Combine(appData, DataDirectory.HomeName, FileName));
            case HostSystem.MacOS:
                return new SettingsFile(System.IO.Path.Combine(home, "Library", "Application Support", DataDirectory.HomeName, FileName));
        }

        var config = variable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !System.IO.Path.IsPathRooted(config))
        {
            config = System.IO.Path.Combine(home, ".config");
        }

        return new SettingsFile(System.IO.Path.Combine(config, DataDirectory.FolderName, FileName));
    }

    /// <summary>Where builds before this one kept the settings on a system other than Linux: Linux's place under the home folder.</summary>
    public static string? OldPath(Func<string, string?>? variable = null, HostSystem? system = null)
    {
        variable ??= Environment.GetEnvironmentVariable;
        var home = variable("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return (system ?? DataDirectory.CurrentSystem) == HostSystem.Linux || string.IsNullOrEmpty(home)
            ? null
            : System.IO.Path.Combine(home, ".config", DataDirectory.FolderName, FileName);
    }

    /// <summary>The settings file of this system, the one an earlier build left at the old place moved there first.</summary>
    public static SettingsFile ForThisSystem() => new(OldPlaceMove.OneFile(OldPath(), FromEnvironment().Path));

    /// <summary>
    /// Reads the settings. Only a regular file is read, never waiting on a pipe or reading a device without end;
    /// anything else at the path, and a file that is not such JSON, is kept aside as damaged. Temporary files left by
    /// writes that were cut short go first.
    /// </summary>
    public GameSettings Load()
    {
        removeStaleTemps();
        GameSettings? settings;
        List<string> misfits;
        switch (RegularFile.TryRead(Path, MaxBytes, out var bytes, out var problem))
        {
            case RegularFileStatus.Missing:
                return new GameSettings();
            case RegularFileStatus.Refused:
                return damaged(problem);
        }

        try
        {
            // A byte-order mark is what some editors start a UTF-8 file with; the JSON reader takes none.
            var json = bytes.AsSpan();
            if (json.StartsWith("\uFEFF"u8))
            {
                json = json[3..];
            }

            var root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (root is not JsonObject settingsObject)
            {
                return damaged("it holds no settings");
            }

            // A field of the wrong kind costs that field alone, not the file.
            misfits = SettingsKinds.DropMisfits(settingsObject);
            settings = settingsObject.Deserialize(SettingsJsonContext.Default.GameSettings);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return damaged(e.Message);
        }

        if (misfits.Count > 0)
        {
            Log.Warning($"{Path}: {string.Join(", ", misfits)} not of the kind the field takes; {(misfits.Count == 1 ? "its default is" : "their defaults are")} used.");
        }

        if (settings is null)
        {
            return damaged("it holds no settings");
        }

        var mended = settings.Mend();
        if (mended.Count > 0)
        {
            Log.Warning($"{Path}: {string.Join(", ", mended)} out of range; brought back within it.");
        }

        return settings;
    }

    /// <summary>Writes the settings; false, with one line in the log, when that fails.</summary>
    public bool Save(GameSettings settings)
    {
        var temp = TempPrefix + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(settings, SettingsJsonContext.Default.GameSettings);
            // A new file of our own, never one planted there already.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path}: could not save the settings: {e.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }

            return false;
        }
    }

    /// <summary>
    /// Removes temporary files of writes killed before their rename: this process's own, and those of processes no
    /// longer running. Another running copy's is left to it. Only files and links go; failing to is harmless.
    /// </summary>
    private void removeStaleTemps()
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        try
        {
            foreach (var temp in Directory.EnumerateFileSystemEntries(folder, System.IO.Path.GetFileName(TempPrefix) + "*"))
            {
                if (int.TryParse(temp.AsSpan(TempPrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid)
                    && (pid == Environment.ProcessId || !isRunning(pid)) && !Directory.Exists(temp))
                {
                    File.Delete(temp);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool isRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private GameSettings damaged(string problem)
    {
        try
        {
            var aside = DamagedFiles.MoveAside(Path, DateTime.UtcNow);
            Log.Warning($"{Path}: the settings file is damaged ({problem}); it was kept as {aside} and the defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path}: the settings file is damaged ({problem}) and could not be moved aside ({e.Message}); the defaults are used.");
        }

        return new GameSettings();
    }
}
