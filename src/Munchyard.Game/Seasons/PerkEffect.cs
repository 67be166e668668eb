namespace Munchyard.Game.Seasons;

/// <summary>What a perk does; each perk of the table has one.</summary>
public enum PerkEffect
{
    /// <summary>The away cap in hours, by level.</summary>
    AwayCap,

    /// <summary>Cash a new season starts with, by level.</summary>
    StartCash,

    /// <summary>The share of every meal interval kept, by level (0.9 is a tenth faster).</summary>
    FasterMeals,

    /// <summary>Every level's built stages stay when a season starts.</summary>
    KeepStages,
}
