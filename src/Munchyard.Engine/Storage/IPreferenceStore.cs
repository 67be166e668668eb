namespace Munchyard.Engine.Storage;

/// <summary>Integer, float and string values under string keys; a missing key reads as the given default.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>
    /// Stores the number's text (<see cref="NumberTexts.Format(double)"/>) as the key's string value.
    /// Stores may keep the number and write its text only when it is read or saved.
    /// </summary>
    void SetNumberText(string key, double value) => SetString(key, NumberTexts.Format(value));

    bool HasKey(string key);

    /// <summary>Every key stored, in no set order (a copy: the store may change while it is walked).</summary>
    IReadOnlyList<string> Keys { get; }

    /// <summary>
    /// The value under the key as text whatever its type (an int or a float in its invariant round-trip form), so a
    /// value stored under the wrong type can still be kept; null when the key is missing.
    /// </summary>
    string? GetText(string key);

    void DeleteKey(string key);

    /// <summary>Writes what has changed to lasting storage.</summary>
    void Flush();

    /// <summary>
    /// Runs just before each write, so values that stamp a write (the moment it was made) go into that
    /// write; set and read by whoever owns such a value.
    /// </summary>
    Action? BeforeWrite { get; set; }
}
