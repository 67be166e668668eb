using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>
/// A soft round spot lying flat in the object's x-z plane: a shadow under a body or a prop, or a
/// patch of a lighter or darker shade on the ground. It fills the unit disc, so the object's x and z
/// scale set its size; it is strongest at its centre, where it is <see cref="Color"/> at that
/// colour's alpha, and fades out to nothing at its rim. Drawn over the ground and under everything
/// standing on it.
/// </summary>
public sealed class SoftSpot : Component
{
    public Rgba Color { get; set; } = new(0, 0, 0, 80);
}
