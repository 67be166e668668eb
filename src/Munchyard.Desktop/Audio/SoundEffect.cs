namespace Munchyard.Desktop.Audio;

/// <summary>The game's sound effects; the music loop is apart (<see cref="SoundBank.Music"/>).</summary>
public enum SoundEffect
{
    /// <summary>A meal's coin; it comes in <see cref="SoundRecipes.CoinVariants"/> close variants.</summary>
    Coin,
    Purchase,
    Refused,

    /// <summary>The three animals of a merge rise.</summary>
    MergeRise,

    /// <summary>A merge's puff, and the new animal's arrival.</summary>
    MergeArrival,
    NewBreed,
    Stage,
    LevelUnlock,
    WindowOpen,
    WindowClose,
    Achievement,
}
