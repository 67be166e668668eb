using System.Text.Json;
using System.Text.Json.Serialization;

namespace Munchyard.Desktop.Settings;

/// <summary>The sound's part of the settings: three volumes from 0 to 1 and a mute.</summary>
public sealed class AudioSettings
{
    public const float Step = 0.1f;

    public float Master { get; set; } = 0.8f;

    public float Effects { get; set; } = 1f;

    public float Music { get; set; } = 0.5f;

    public bool Muted { get; set; }

    /// <summary>Fields of this section this version does not know: written back as they were.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>What the effects play at: 0 while muted.</summary>
    [JsonIgnore]
    public float EffectsLevel => Muted ? 0f : Master * Effects;

    [JsonIgnore]
    public float MusicLevel => Muted ? 0f : Master * Music;

    /// <summary>Brings each volume within 0 and 1 (a missing or unreadable number takes its default); names the fields it changed.</summary>
    public IEnumerable<string> Mend()
    {
        var defaults = new AudioSettings();
        if (mend(Master, defaults.Master, out var master))
        {
            Master = master;
            yield return "audio.master";
        }

        if (mend(Effects, defaults.Effects, out var effects))
        {
            Effects = effects;
            yield return "audio.effects";
        }

        if (mend(Music, defaults.Music, out var music))
        {
            Music = music;
            yield return "audio.music";
        }
    }

    private static bool mend(float value, float fallback, out float mended)
    {
        mended = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fallback;
        return !mended.Equals(value);
    }
}
