using System.Text.Json;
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
    private const long MaxBytes = 1 << 20;

    public SettingsFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>The file the environment names: an absolute <c>XDG_CONFIG_HOME</c>, else <c>~/.config</c>.</summary>
    public static SettingsFile FromEnvironment(Func<string, string?>? variable = null)
    {
        variable ??= Environment.GetEnvironmentVariable;
        var config = variable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !System.IO.Path.IsPathRooted(config))
        {
            var home = variable("HOME");
            if (string.IsNullOrEmpty(home))
            {
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            }

            config = System.IO.Path.Combine(home, ".config");
        }

        return new SettingsFile(System.IO.Path.Combine(config, "munchyard", FileName));
    }

    public GameSettings Load()
    {
        GameSettings? settings;
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists)
            {
                return new GameSettings();
            }

            if (info.Length > MaxBytes)
            {
                return damaged($"it is {info.Length} bytes long");
            }

            settings = JsonSerializer.Deserialize(File.ReadAllBytes(Path), SettingsJsonContext.Default.GameSettings);
        }
        catch (JsonException e)
        {
            return damaged(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path}: could not read the settings ({e.Message}); the defaults are used.");
            return new GameSettings();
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
        var temp = Path + ".tmp-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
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
