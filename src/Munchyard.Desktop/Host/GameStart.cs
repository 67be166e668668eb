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
    public static bool TryOpen(string title, string? dataDirectory, IPointerDevice pointer, out Scene scene, out IPreferenceStore store, out int exitCode)
    {
        scene = null!;
        store = null!;

        // The configuration is checked before the save is touched, so a broken file never costs progress.
        GameDefinition definition;
        try
        {
            definition = GameContent.Load();
        }
        catch (ConfigException e)
        {
            Console.Error.WriteLine($"{title}: configuration error: {e.Message}");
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
        try
        {
            GameContent.Build(scene, definition);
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
