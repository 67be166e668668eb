namespace Munchyard.Game.Core;

/// <summary>
/// The keys one level saves under, each its save id followed by a fixed ending; built once, so
/// reading a level's state costs no new text. The unlock key has no underscore; the others do.
/// </summary>
public sealed class LevelKeys
{
    /// <summary>The ending of the key the environment's stage count is saved under.</summary>
    public const string StagesSuffix = "_ENVIRONMENT_SAVE";

    public LevelKeys(string id)
    {
        Id = id;
        IsUnlocked = id + "IsUnlocked";
        Animals = id + "_AnimalSaveInfo";
        Stages = id + StagesSuffix;
        CashEarned = SaveSchema.CashEarned + "_" + id;
    }

    /// <summary>The level's save id: the start of each of its keys.</summary>
    public string Id { get; }

    /// <summary>1 once the level is open.</summary>
    public string IsUnlocked { get; }

    /// <summary>The count of each breed in the level's bowl.</summary>
    public string Animals { get; }

    /// <summary>The stages of the level's environment built.</summary>
    public string Stages { get; }

    /// <summary>The statistic of the Cash the level's meals earned.</summary>
    public string CashEarned { get; }

    /// <summary>The upgrade level of a purchase, whose save key is the ending given.</summary>
    public string UpgradeLevel(string purchaseKey) => Id + purchaseKey;
}
