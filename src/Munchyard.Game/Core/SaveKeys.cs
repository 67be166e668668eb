namespace Munchyard.Game.Core;

/// <summary>
/// Every key the game saves under, or the part of it that follows a name. Saves already written
/// rely on each spelling, so none may change; "_IncoemUpgradeLevel" included.
/// </summary>
public static class SaveKeys
{
    /// <summary>After a property's name: its base value.</summary>
    public const string BaseValue = "_BaseValue";

    /// <summary>After a property's name: the sum of its saved buffs.</summary>
    public const string Buffs = "_Buffs";

    /// <summary>After a property's name: the index of the last milestone reached.</summary>
    public const string LastMilestoneReachedIndex = "_m_LastMilestoneReachedIndex";

    /// <summary>After a key: a stored text that did not read as a number, kept beside it.</summary>
    public const string Unreadable = ".unreadable";

    /// <summary>After a level's name: 1 once the level is open.</summary>
    public const string IsUnlocked = "IsUnlocked";

    /// <summary>After a level's name: the count of each breed in its bowl.</summary>
    public const string AnimalSaveInfo = "_AnimalSaveInfo";

    /// <summary>After a level's name: its upgrade levels.</summary>
    public const string AddAnimalUpgradeLevel = "_AddAnimalUpgradeLevel";
    public const string IncomeUpgradeLevel = "_IncoemUpgradeLevel";
    public const string SpeedUpgradeLevel = "_SpeedUpgradeLevel";
    public const string MergeUpgradeLevel = "_MergeUpgradeLevel";

    /// <summary>After a level's name: the stages of its environment built.</summary>
    public const string EnvironmentStages = "_ENVIRONMENT_SAVE";

    /// <summary>After a breed's name: 1 once the breed has been met.</summary>
    public const string BreedUnlocked = "_Unlocked";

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
}
