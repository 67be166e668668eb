/*
 * Wraps a preference store and collects the names of the keys set or deleted through it, so that a
 * test can compare them with the names it allows. Calls that change a key pass it through note,
 * which records it and hands it back for the inner call; reads and Flush go straight on.
 */
using Munchyard.Engine.Storage;

namespace Munchyard.Game.Tests.Reliability;

/// <summary>A store that notes every key written through it, passing each call on.</summary>
internal sealed class KeyRecordingStore(IPreferenceStore inner) : IPreferenceStore
{
    /// <summary>
    /// Holds a key once however often it is written, and keeps it after a delete.
    /// </summary>
    public SortedSet<string> Written { get; } = new(StringComparer.Ordinal);

    public Action? BeforeWrite
    {
        get => inner.BeforeWrite;
        set => inner.BeforeWrite = value;
    }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public string? GetText(string key) => inner.GetText(key);

    public void SetInt(string key, int value) => inner.SetInt(note(key), value);

    public void SetFloat(string key, float value) => inner.SetFloat(note(key), value);

    public void SetString(string key, string value) => inner.SetString(note(key), value);

    public void SetNumberText(string key, double value) => inner.SetNumberText(note(key), value);

    public bool HasKey(string key) => inner.HasKey(key);

    public IReadOnlyList<string> Keys => inner.Keys;

    /// <summary>
    /// A delete counts as a write, so removing an unexpected key shows up too.
    /// </summary>
    public void DeleteKey(string key) => inner.DeleteKey(note(key));

    public void Flush() => inner.Flush();

    private string note(string key)
    {
        Written.Add(key);
        return key;
    }
}
