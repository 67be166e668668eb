namespace Munchyard.Game.Levels;

/// <summary>What a purchase button says in its price's place: the price, or why a click would buy nothing.</summary>
public enum PurchaseState
{
    /// <summary>The price; greyed out while Cash falls short.</summary>
    Price,

    /// <summary>The bowl has no free slot; a merge frees some.</summary>
    Full,

    /// <summary>The last upgrade level is reached.</summary>
    Max,

    /// <summary>No breed but the last has three animals in the bowl.</summary>
    NeedsThree,

    /// <summary>A merge is under way; the button waits for it to end.</summary>
    Merging,

    /// <summary>A stage was just bought and is being built.</summary>
    Building,

    /// <summary>Every stage of the level is built.</summary>
    Done,

    /// <summary>The level has no animal yet: the purchase is still sold, but does nothing until one eats.</summary>
    NoAnimals,
}
