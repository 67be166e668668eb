namespace Munchyard.Engine.Storage;

internal enum SaveFileState
{
    /// <summary>Every check passed and the values were read.</summary>
    Good,

    /// <summary>Truncated, zero-filled, flipped, garbage or empty: not a save this game wrote as it is now.</summary>
    Damaged,

    /// <summary>Intact, but written in a format version newer than this game reads.</summary>
    Newer,
}
