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

    /// <summary>A helper that presses Animal whenever it takes a press; the value is the seconds between its looks.</summary>
    AnimalHelper,

    /// <summary>A helper that presses Merge whenever three alike wait; the value is the seconds between its looks.</summary>
    MergeHelper,
}
