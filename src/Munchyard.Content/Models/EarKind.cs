namespace Munchyard.Content.Models;

/// <summary>How an animal's ears sit on its head.</summary>
internal enum EarKind
{
    None,

    /// <summary>Flat discs on top of the head (bears, raccoons).</summary>
    Round,

    /// <summary>Upright cones (foxes, pigs, horses).</summary>
    Pointy,

    /// <summary>Tall upright ovals (bunnies).</summary>
    Long,

    /// <summary>Ovals hanging down the sides of the head (lambs, sheep).</summary>
    Floppy,

    /// <summary>Ovals sticking out sideways (cows, goats, deer).</summary>
    Side,
}
