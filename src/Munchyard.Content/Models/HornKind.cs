namespace Munchyard.Content.Models;

/// <summary>What grows on top of an animal's head.</summary>
internal enum HornKind
{
    None,

    /// <summary>Two short cones (cows).</summary>
    Nubs,

    /// <summary>Two cones sweeping back (goats).</summary>
    Swept,

    /// <summary>Branched antlers (deer, reindeer); larger sizes grow more tines.</summary>
    Antlers,
}
