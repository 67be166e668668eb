namespace Munchyard.Content.Models;

/// <summary>The shape of an animal's tail.</summary>
internal enum TailKind
{
    None,

    /// <summary>A round ball (bunnies, sheep, deer, bears).</summary>
    Puff,

    /// <summary>A ring (pigs).</summary>
    Curl,

    /// <summary>A big oval sweeping up and back, with an optional tip colour (foxes, raccoons).</summary>
    Bushy,

    /// <summary>A thin hanging cord with a tip colour as its tuft (cows).</summary>
    Rope,

    /// <summary>A long hanging oval (horses, ponies).</summary>
    Hair,

    /// <summary>A small cone pointing up and back (chicks, ducklings, goats).</summary>
    Feather,

    /// <summary>A flat oval lying behind the body (seals).</summary>
    Flipper,

    /// <summary>A long cone lying out behind, thick at the body and thinning to its tip (otters).</summary>
    Taper,
}
