
namespace Munchyard.Game.Core;

/// <summary>
/// What the player chose that the game itself reads, filled in by the host from its settings before the first frame
/// and changed by the settings window while it runs. The defaults are the game as it always played.
/// </summary>
public sealed class PlayerOptions
{
    /// <summary>The time the game was closed earns Cash at start-up; off, it earns nothing and is not kept for later.</summary>
    public bool AwayEarnings { get; set; } = true;

    /// <summary>The code of the language the game speaks at start (<c>de</c>, <c>pt-BR</c>); none, or one it lacks, is English.</summary>
    public string? Language { get; set; }

    /// <summary>How numbers are written on screen from the first frame; the settings window changes it through <see cref="ShownNumbers"/>.</summary>
    public Notation Notation { get; set; }

    /// <summary>The first minutes' hints show; off, none shows (what is done is still kept).</summary>
    public bool Hints { get; set; } = true;

    /// <summary>Less motion from the first frame; the settings window changes it through <see cref="Motion"/>.</summary>
    public bool ReduceMotion { get; set; }
}
