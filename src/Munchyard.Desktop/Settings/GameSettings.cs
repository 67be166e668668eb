using System.Text.Json;
using System.Text.Json.Serialization;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// The player's settings, kept apart from the save: one section per concern.
/// A new field is a property with its default here; files written before it read it as that default.
/// </summary>
public sealed class GameSettings
{
    public AudioSettings Audio { get; set; } = new();

    public WindowSettings Window { get; set; } = new();

    public PlaySettings Play { get; set; } = new();

    /// <summary>Fields this version does not know (a newer one wrote them): written back as they were.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>Puts every field back within its range; names the fields it changed, as "section.field".</summary>
    public IReadOnlyList<string> Mend()
    {
        Audio ??= new AudioSettings();
        Window ??= new WindowSettings();
        Play ??= new PlaySettings();
        return Audio.Mend().Concat(Window.Mend()).Concat(Play.Mend()).ToList();
    }
}
