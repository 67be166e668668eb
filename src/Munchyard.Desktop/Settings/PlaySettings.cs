using System.Text.Json;
using System.Text.Json.Serialization;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Desktop.Settings;

/// <summary>The play's part of the settings: the player's choices the game itself reads.</summary>
public sealed class PlaySettings
{
    /// <summary>The time the game was closed earns Cash at the next start.</summary>
    public bool AwayEarnings { get; set; } = true;

    /// <summary>How numbers are written on screen, by name: Letters, Scientific, Engineering or Logarithm.</summary>
    public string Notation { get; set; } = nameof(Game.Core.Notation.Letters);

    /// <summary>No camera swings, punches, confetti or shakes: still cues instead.</summary>
    public bool ReduceMotion { get; set; }

    /// <summary>The language chosen in the settings window, by code (<c>de</c>, <c>pt-BR</c>); none follows the system's.</summary>
    public string? Language { get; set; }

    /// <summary>The first minutes' hints show.</summary>
    public bool Hints { get; set; } = true;

    /// <summary>Moments and focus moves are spoken and logged.</summary>
    public bool Announce { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>The notation the name stands for; Letters for one this version does not know (which <see cref="Mend"/> names).</summary>
    [JsonIgnore]
    public Notation Numbers
    {
        get => NotationFormat.TryParse(Notation, out var notation) ? notation : Game.Core.Notation.Letters;
        set => Notation = value.ToString();
    }

    /// <summary>The choices as the game takes them; the settings window changes both together.</summary>
    public PlayerOptions ToOptions() => new() { AwayEarnings = AwayEarnings, Notation = Numbers, ReduceMotion = ReduceMotion, Hints = Hints };

    /// <summary>Puts an unknown notation back to its default; names the fields it changed.</summary>
    public IEnumerable<string> Mend()
    {
        if (!NotationFormat.TryParse(Notation, out var notation))
        {
            Notation = nameof(Game.Core.Notation.Letters);
            yield return "play.notation";
        }
        else
        {
            // Written back in the game's own spelling.
            Notation = notation.ToString();
        }
    }
}
