namespace Munchyard.Game.Core;

/// <summary>
/// Every key the save holds is built here. Saves already written rely on each spelling, so none may
/// change ("_IncoemUpgradeLevel" included). A level's keys start with its save id, which stays when
/// the level's name or title changes; see <see cref="LevelKeys"/>.
/// </summary>
public static class SaveSchema
{
    /// <summary>The level shown last.</summary>
    public const string CurrentLevelIndex = "_currentLevelIndex";

    /// <summary>When the game was last seen running, for away earnings.</summary>
    public const string LastSeenUtc = "LastSeenUtc";

    /// <summary>A last-seen time that did not read, kept aside.</summary>
    public const string LastSeenUtcUnreadable = "LastSeenUtc_Unreadable";

    /// <summary>The latest moment the game was ever seen running: a clock set back earns nothing until it passes it.</summary>
    public const string LatestSeenUtc = "LatestSeenUtc";

    /// <summary>A latest-seen time that did not read, kept aside.</summary>
    public const string LatestSeenUtcUnreadable = "LatestSeenUtc_Unreadable";

    /// <summary>The start of every statistic's key.</summary>
    public const string StatisticsPrefix = "Stats_";

    public const string SecondsPlayed = StatisticsPrefix + "SecondsPlayed";
    public const string CashEarned = StatisticsPrefix + "CashEarned";
    public const string Meals = StatisticsPrefix + "Meals";
    public const string Merges = StatisticsPrefix + "Merges";
    public const string AwayCollected = StatisticsPrefix + "AwayCollected";
    public const string LongestAbsenceSeconds = StatisticsPrefix + "LongestAbsenceSeconds";

    /// <summary>The start of every achievement's key.</summary>
    public const string GoalsPrefix = "Goals_";

    /// <summary>The ids of the achievements earned, in the order they were earned, joined by commas.</summary>
    public const string AchievementsEarned = GoalsPrefix + "Earned";

    /// <summary>A count the achievements keep themselves (what the statistics do not count).</summary>
    public static string GoalCount(string name) => GoalsPrefix + name;

    /// <summary>The first minutes' hints done, one bit each; a save without it from a game already played starts with them all done.</summary>
    public const string HintsDone = GoalsPrefix + "Hints";
    /// <summary>The start of every key that lasts from season to season, statistics aside.</summary>
    public const string SeasonPrefix = "Season_";

    /// <summary>The season played: 1 for the first (and for saves from before seasons).</summary>
    public const string SeasonCount = SeasonPrefix + "Count";

    /// <summary>The Ribbons held.</summary>
    public const string Ribbons = SeasonPrefix + "Ribbons";

    /// <summary>The Cash meals had earned in all when this season began: its own earnings are the rest.</summary>
    public const string SeasonStartEarned = SeasonPrefix + "StartCashEarned";

    /// <summary>The away earnings collected in all when this season began: what the season collected is the rest.</summary>
    public const string SeasonStartAway = SeasonPrefix + "StartAwayCollected";

    /// <summary>The start of each perk's level key.</summary>
    public const string PerkPrefix = SeasonPrefix + "Perk_";

    /// <summary>The level of the perk with this id.</summary>
    public static string Perk(string perkId) => PerkPrefix + perkId;

    /// <summary>The player's switch for the helpers bought with Ribbons: 1 on (as when absent), 0 off.</summary>
    public const string HelpersOn = SeasonPrefix + "HelpersOn";

    /// <summary>A persistent number's base value.</summary>
    public static string BaseValue(string property) => property + "_BaseValue";

    /// <summary>The sum of a persistent number's saved buffs.</summary>
    public static string Buffs(string property) => property + "_Buffs";

    /// <summary>The index of the last milestone a persistent number reached.</summary>
    public static string LastMilestoneReachedIndex(string property) => property + "_m_LastMilestoneReachedIndex";

    /// <summary>Beside a key: a stored text that did not read as a number, kept so no write destroys it.</summary>
    public static string Unreadable(string key) => key + ".unreadable";

    /// <summary>1 once a breed (by the name players see) has been met.</summary>
    public static string BreedMet(string breedName) => breedName + "_Unlocked";

    /// <summary>The keys of the level with this save id.</summary>
    public static LevelKeys Level(string levelId) => new(levelId);
}
