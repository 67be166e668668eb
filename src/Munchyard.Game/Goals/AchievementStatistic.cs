namespace Munchyard.Game.Goals;

/// <summary>What an achievement counts. The ones marked "of a subject" name a breed id or a level's save id.</summary>
public enum AchievementStatistic
{
    /// <summary>Meals eaten, in all.</summary>
    Meals,

    /// <summary>Cash the meals earned, in all.</summary>
    CashEarned,

    /// <summary>Cash held at once.</summary>
    CashHeld,

    /// <summary>Merges done.</summary>
    Merges,

    /// <summary>Breeds met, over every level.</summary>
    BreedsMet,

    /// <summary>Of a subject (a breed id): 1 once that breed is met.</summary>
    BreedMet,

    /// <summary>Of a subject (a level's save id): 1 once the level is open.</summary>
    LevelOpened,

    /// <summary>Of a subject (a level's save id): 1 once every stage of the level is built.</summary>
    StagesBuilt,

    /// <summary>Of a subject (a level's save id): 1 while every place of its ring holds an animal.</summary>
    RingFull,

    /// <summary>Of a subject (a level's save id): how many of its top breed its ring holds.</summary>
    TopBreed,

    /// <summary>Game time played, in seconds.</summary>
    SecondsPlayed,

    /// <summary>Away earnings collected, in all.</summary>
    AwayCollected,

    /// <summary>The longest absence credited, in seconds.</summary>
    LongestAbsence,

    /// <summary>Purchases paid for, of any kind.</summary>
    Purchases,

    /// <summary>Clicks that bought nothing.</summary>
    Refusals,
}
