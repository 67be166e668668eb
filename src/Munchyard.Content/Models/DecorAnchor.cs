namespace Munchyard.Content.Models;

/// <summary>The part of an animal that a decoration moves with.</summary>
internal enum DecorAnchor
{
    /// <summary>Relative to the body's centre.</summary>
    Body,

    /// <summary>Relative to the head's centre; dips with the head.</summary>
    Head,

    /// <summary>Relative to the tail's base; wags with the tail.</summary>
    Tail,
}
