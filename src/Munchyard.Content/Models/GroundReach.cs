using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>
/// How far a level's ground runs on past its patch: to each side (the outer levels only), away from the
/// camera (+z) and toward it; and the colour, as the sun shows it, where it shades into its right-hand neighbour.
/// </summary>
public readonly record struct GroundReach(float Left, float Right, float Far, float Near, Rgba? RightSeam);
