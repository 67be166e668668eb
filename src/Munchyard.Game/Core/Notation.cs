namespace Munchyard.Game.Core;

/// <summary>How the player reads large numbers; Letters is the game's own short form.</summary>
public enum Notation
{
    /// <summary>K, M, B, T, then aa, ab, ...: the short form as it always was.</summary>
    Letters,

    /// <summary>One digit before the point: 1.23e15.</summary>
    Scientific,

    /// <summary>The exponent a multiple of three: 12.3e15.</summary>
    Engineering,

    /// <summary>The power of ten itself: e15.08.</summary>
    Logarithm,
}
