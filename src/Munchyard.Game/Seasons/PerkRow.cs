using Munchyard.Engine.UI;

namespace Munchyard.Game.Seasons;

/// <summary>A perk's row on the season card: what it gives now and its button with the next level's price.</summary>
public sealed class PerkRow
{
    public required Perk Perk { get; init; }

    public required Text Line { get; init; }

    public required Button Buy { get; init; }

    public required Text Price { get; init; }

    /// <summary>The button's face: in colour while the Ribbons cover the price, grey otherwise.</summary>
    public required Image Face { get; init; }
}
