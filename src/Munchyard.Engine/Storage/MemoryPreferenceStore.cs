namespace Munchyard.Engine.Storage;

/// <summary>A store that lives only as long as the process: tests, and runs that must not touch disk.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> m_Values = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    /// <summary>
    /// The live dictionary, not a copy, so later sets and deletes show through it.
    /// </summary>
    public IReadOnlyDictionary<string, object> Values => m_Values;

    /// <summary>A copy of every value of another store, each of the type it was stored as.</summary>
    public static MemoryPreferenceStore CopyOf(IPreferenceStore from)
    {
        var copy = new MemoryPreferenceStore();
        foreach (var key in from.Keys)
        {
            // A store answers a typed read only for a value of that type: two defaults tell it apart.
            if (from.GetInt(key, int.MinValue) is var i && i == from.GetInt(key, int.MaxValue))
            {
                copy.SetInt(key, i);
            }
            else if (from.GetFloat(key, 1f) is var f && from.GetFloat(key, 2f) is var g && (f == g || (float.IsNaN(f) && float.IsNaN(g))))
            {
                copy.SetFloat(key, f);
            }
            else
            {
                copy.SetString(key, from.GetString(key));
            }
        }

        return copy;
    }

    public int GetInt(string key, int defaultValue = 0) => m_Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => m_Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => m_Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>
    /// Replaces whatever the key held, even a value of another type.
    /// </summary>
    public void SetInt(string key, int value) => m_Values[key] = value;

    public void SetFloat(string key, float value) => m_Values[key] = value;

    public void SetString(string key, string value) => m_Values[key] = value;

    public bool HasKey(string key) => m_Values.ContainsKey(key);

    public IReadOnlyList<string> Keys => [.. m_Values.Keys];

    public string? GetText(string key) => m_Values.TryGetValue(key, out var v) ? Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) : null;

    public void DeleteKey(string key) => m_Values.Remove(key);

    public Action? BeforeWrite { get; set; }

    public void Flush()
    {
        // Runs before the count rises, so a callback that throws leaves FlushCount unchanged.
        BeforeWrite?.Invoke();
        FlushCount++;
    }
}
