namespace Munchyard.Game.Levels;

/// <summary>Where a bought step sparkles.</summary>
public enum PurchaseSparkle
{
    /// <summary>Nowhere of its own: the coins alone, or a moment of its own (a merge, a stage) sparkles later.</summary>
    None,

    /// <summary>On the animal the purchase placed.</summary>
    NewAnimal,

    /// <summary>A little on every animal of the level.</summary>
    EveryAnimal,
}
