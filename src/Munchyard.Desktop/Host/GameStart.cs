using Munchyard.Content;
using Munchyard.Content.Config;
using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Host;

/// <summary>
/// What every run does before its first frame, window or not: check the configuration, open the save,
/// build the scene. A failure is one line on standard error and the exit code to return.
/// </summary>
public static class GameStart
{
    public static bool TryOpen(string title, string? dataDirectory, IPointerDevice pointer, out Scene scene, out IPreferenceStore store, out int exitCode) =>
        TryBegin(title, dataDirectory, pointer, out var definition, out scene, out store, out exitCode) && TryBuild(title, definition, scene, store, out exitCode);

    /// <summary>
    /// The checks that may refuse to start, before anything is shown: the configuration, then the
    /// save. Returns an empty scene ready for <see cref="TryBuild"/>.
    /// </summary>
    public static bool TryBegin(string title, string? dataDirectory, IPointerDevice pointer, out GameDefinition definition, out Scene scene, out IPreferenceStore store, out int exitCode)
    {
        scene = null!;
        store = null!;

        // The configuration is checked before the save is touched, so a broken file never costs progress.
        try
        {
            definition = GameContent.Load();
        }
        catch (ConfigException e)
        {
            Console.Error.WriteLine($"{title}: configuration error: {e.Message}");
            definition = null!;
            exitCode = 3;
            return false;
        }

        try
        {
            store = FilePreferenceStore.Open(DataDirectory.Resolve(dataDirectory));
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{title}: could not open the save store: {e.Message}");
            exitCode = 1;
            return false;
        }

        Prefs.Store = store;
        scene = new Scene { Pointer = pointer };
        exitCode = 0;
        return true;
    }

    /// <summary>Builds the game into the scene from <see cref="TryBegin"/>; on a failure the save is closed.</summary>
    public static bool TryBuild(string title, GameDefinition definition, Scene scene, IPreferenceStore store, out int exitCode)
    {
        try
        {
            GameContent.Build(scene, definition, SystemUtcClock.Instance);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"{title}: could not build the game: {e.Message}");
            Close(store);
            exitCode = 1;
            return false;
        }

        exitCode = 0;
        return true;
    }

    /// <summary>Flushes and closes the save; false when the last save could not be written.</summary>
    public static bool Close(IPreferenceStore store)
    {
        try
        {
            store.Flush();
            (store as IDisposable)?.Dispose();
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"could not save the game: {e.Message}");
            return false;
        }
    }
}
