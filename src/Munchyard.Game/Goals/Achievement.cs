namespace Munchyard.Game.Goals;

/// <summary>One row of the achievement table: earned once <see cref="Statistic"/> (of <see cref="Subject"/>) reaches <see cref="Threshold"/>.</summary>
public sealed class Achievement
{
    /// <summary>The name the save keeps it under; never changes once released.</summary>
    public required string Id { get; init; }

    public required string Name { get; init; }

    public required string Description { get; init; }

    /// <summary>The icon's name: one of the interface's icons or a breed id.</summary>
    public required string Icon { get; init; }

    public required AchievementStatistic Statistic { get; init; }

    /// <summary>The breed id or level save id the statistic is of; empty for the totals.</summary>
    public string Subject { get; init; } = "";

    public required double Threshold { get; init; }

    /// <summary>Shown as "???" with <see cref="Hint"/> until earned.</summary>
    public bool Secret { get; init; }

    public string Hint { get; init; } = "";

    /// <summary>Shown with a progress bar: a count to climb rather than a single step.</summary>
    public bool Counted => Threshold > 1d;

    /// <summary>Whether <see cref="Statistic"/> needs a <see cref="Subject"/>.</summary>
    public static bool HasSubject(AchievementStatistic statistic) => statistic is AchievementStatistic.BreedMet
        or AchievementStatistic.LevelOpened or AchievementStatistic.StagesBuilt or AchievementStatistic.RingFull or AchievementStatistic.TopBreed;

    /// <summary>Whether a subject of <paramref name="statistic"/> is a breed id (otherwise a level's save id).</summary>
    public static bool SubjectIsBreed(AchievementStatistic statistic) => statistic == AchievementStatistic.BreedMet;
}
