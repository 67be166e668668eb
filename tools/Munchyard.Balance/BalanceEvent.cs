namespace Munchyard.Balance;

/// <summary>Something a player notices, at the game time it happened: <paramref name="Level"/> is the level's name, <paramref name="Detail"/> says what.</summary>
internal sealed record BalanceEvent(double Seconds, string Kind, string Level, string Detail)
{
    public const string LevelUnlocked = "level unlocked";
    public const string BreedSeen = "breed first seen";
    public const string Stage = "environment stage";
    public const string Maxed = "upgrade maxed";
    public const string Achievement = "achievement earned";
    public const string LongestWait = "longest stretch with nothing to buy";
    public const string ContentEnd = "content ends";
}
