namespace Munchyard.Engine.Storage;

/// <summary>The values of a save read from a save text, checked whole, for a store to take over.</summary>
public sealed class SavedValues
{
    internal SavedValues(Dictionary<string, PreferenceValue> values) => Values = values;

    internal IReadOnlyDictionary<string, PreferenceValue> Values { get; }

    public int Count => Values.Count;

    /// <summary>A value as text, as <see cref="IPreferenceStore.GetText"/> gives it; null for a key it lacks.</summary>
    public string? GetText(string key) => Values.TryGetValue(key, out var v) ? v.Text ?? v.Kind switch
    {
        PreferenceKind.Int => v.Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.Float => v.Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => null,
    } : null;
}
