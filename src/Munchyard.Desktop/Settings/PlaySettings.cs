using System.Text.Json;
using System.Text.Json.Serialization;
using Munchyard.Game.Core;

namespace Munchyard.Desktop.Settings;

/// <summary>The play's part of the settings: the player's choices the game itself reads.</summary>
public sealed class PlaySettings
{
    /// <summary>The time the game was closed earns Cash at the next start.</summary>
    public bool AwayEarnings { get; set; } = true;

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>The choices as the game takes them; the settings window changes both together.</summary>
    public PlayerOptions ToOptions() => new() { AwayEarnings = AwayEarnings };
}
