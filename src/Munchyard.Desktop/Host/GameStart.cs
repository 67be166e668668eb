using System.Globalization;
using Munchyard.Content;
using Munchyard.Content.Config;
using Munchyard.Desktop.Cli;
using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;

namespace Munchyard.Desktop.Host;

/// <summary>
/// What every run does before its first frame, window or not: check the configuration, open the save,
/// build the scene. A failure is one line on standard error and the exit code to return.
/// </summary>
public static class GameStart
{
    /// <summary>The log's file beside the save, on Windows.</summary>
    public const string LogFileName = "munchyard.log";

    public static bool TryOpen(string title, string? dataDirectory, IPointerDevice pointer, out HostedGame game, out ExitCode exitCode)
    {
        game = null!;
        if (!TryBegin(title, dataDirectory, pointer, out var definition, out var scene, out var store, out exitCode) || !TryBuild(title, definition, scene, store, out exitCode))
        {
            return false;
        }

        game = new HostedGame(title, scene, store);
        return true;
    }

    /// <summary>
    /// The checks that may refuse to start, before anything is shown: the configuration, then the
    /// save. Returns an empty scene ready for <see cref="TryBuild"/>.
    /// </summary>
    public static bool TryBegin(string title, string? dataDirectory, IPointerDevice pointer, out GameDefinition definition, out Scene scene, out IPreferenceStore store, out ExitCode exitCode)
    {
        scene = null!;
        store = null!;

        // The configuration is checked before the save is touched, so a broken file never costs progress.
        try
        {
            definition = GameContent.LoadGame();
        }
        catch (ConfigException e)
        {
            Terminal.Error($"{title}: configuration error: {e.Message}");
            definition = null!;
            exitCode = ExitCode.BadConfiguration;
            return false;
        }

        try
        {
            var folder = DataDirectory.Resolve(dataDirectory);
            if (DataDirectory.CurrentSystem == HostSystem.Windows)
            {
                // A windowed program on Windows has no terminal: its log is a file beside the save.
                System.IO.Directory.CreateDirectory(folder);
                Log.Sink = FileLogSink.Over(Log.Sink, Path.Combine(folder, LogFileName));
            }

            store = FilePreferenceStore.Open(folder);
        }
        catch (NoDataFolderException e)
        {
            Terminal.Error($"{title}: {e.Message}");
            exitCode = ExitCode.CannotRun;
            return false;
        }
        catch (Exception e)
        {
            Terminal.Error($"{title}: could not open the save store: {e.Message}");
            exitCode = ExitCode.CannotRun;
            return false;
        }

        scene = new Scene { Pointer = pointer, Preferences = store };
        // The host's own flow reaches the game through this scene, also while a worker builds it.
        scene.MakeCurrent();
        exitCode = ExitCode.Clean;
        return true;
    }

    /// <summary>Builds the game into the scene from <see cref="TryBegin"/>; on a failure the save is closed.</summary>
    public static bool TryBuild(string title, GameDefinition definition, Scene scene, IPreferenceStore store, out ExitCode exitCode, PlayerOptions? options = null)
    {
        try
        {
            GameContent.Build(scene, definition, SystemUtcClock.Instance, options);
        }
        catch (Exception e)
        {
            Terminal.Error($"{title}: could not build the game: {e.Message}");
            Close(title, store);
            exitCode = ExitCode.CannotRun;
            return false;
        }

        exitCode = ExitCode.Clean;
        return true;
    }

    /// <summary>
    /// Flushes and closes the save. When the last save could not be written, one line says what was lost and the
    /// result is <see cref="ExitCode.SaveLost"/>, so that a lost save is never reported as a clean quit.
    /// </summary>
    public static ExitCode Close(string title, IPreferenceStore store)
    {
        try
        {
            store.Flush();
            (store as IDisposable)?.Dispose();
        }
        catch (Exception e)
        {
            Terminal.Error($"{title}: progress was not saved: {e.Message}");
            return ExitCode.SaveLost;
        }

        if (store is not FilePreferenceStore { HasUnsavedChanges: true } file)
        {
            return ExitCode.Clean;
        }

        var since = file.LastSavedUtc is { } saved
            ? $"since the save at {saved.ToString("HH:mm:ss", CultureInfo.InvariantCulture)} UTC"
            : "since the game started";
        Terminal.Error($"{title}: progress was not saved: the changes {since} could not be written to {file.SavePath} ({file.WriteProblem?.TrimEnd('.')}); what was saved before is kept.");
        return ExitCode.SaveLost;
    }
}
