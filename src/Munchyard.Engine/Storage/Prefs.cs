/*
 * Forwards each call to the store of whichever scene is current at that moment. No scene or store
 * is kept here, so calls made before and after a scene change can reach different stores.
 */
namespace Munchyard.Engine.Storage;

/// <summary>The preferences store of the current scene (<see cref="Scene.Scene.Preferences"/>), for code that has no scene in hand.</summary>
public static class Prefs
{
    /// <summary>
    /// Assigning goes through the current scene too, so a scene must be current before a store can
    /// be set.
    /// </summary>
    public static IPreferenceStore Store
    {
        get => current.Preferences;
        set => current.Preferences = value;
    }

    /// <summary>
    /// With no current scene this throws, even for the getters: their default value does not cover
    /// a missing scene.
    /// </summary>
    private static Scene.Scene current => Scene.Scene.Current ?? throw new InvalidOperationException("The preferences belong to a scene, and none is current.");

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetNumberText(string key, double value) => Store.SetNumberText(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string? GetText(string key) => Store.GetText(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>
    /// Reaches only the current scene's store; one used under an earlier scene is not flushed
    /// unless both share it.
    /// </summary>
    public static void Flush() => Store.Flush();
}
