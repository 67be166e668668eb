namespace Munchyard.Balance;

/// <summary>Something a player notices, at the game time it happened: <paramref name="Level"/> is the level's name, <paramref name="Detail"/> says what.</summary>
internal sealed record BalanceEvent(double Seconds, string Kind, string Level, string Detail)
{
    public const string LevelUnlocked = "level unlocked";
    public const string BreedSeen = "breed first seen";
    public const string Stage = "environment stage";
    public const string Maxed = "upgrade maxed";
    public const string LongestWait = "longest stretch with nothing to buy";
    public const string ContentEnd = "content ends";
    public const string Season = "season started";
    public const string PerkBought = "perk bought";
    public const string Achievement = "achievement earned";

    /// <summary>What a player notices as new: everything but the longest wait and the content's end, and an upgrade at its top.</summary>
    public bool IsNew => Kind is LevelUnlocked or BreedSeen or Stage or Season or PerkBought or Achievement;
}
