namespace Munchyard.Game.Goals;

/// <summary>The first minutes' hints, in the order a new player meets them; each is a bit of the saved record.</summary>
public enum FirstHint
{
    FirstAnimal,
    MoreAnimals,
    Merge,
    Income,
    Stage,
    HoldCash,
    NewLevel,
}
