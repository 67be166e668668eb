using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>
/// The measurements and colours of one breed, read by <see cref="AnimalBuilder"/>. Sizes are in world
/// units: x across, y up, z along the body (the animal faces +Z). Offsets are from the body's centre.
/// A zero size leaves the part out; a missing colour falls back to the body's.
/// </summary>
internal sealed record BreedLook
{
    public Vector3 BodySize { get; init; }

    public Rgba BodyColor { get; init; }

    /// <summary>Gap between the ground and the lowest point of the body; the legs fill it.</summary>
    public float LegLength { get; init; }

    /// <summary>A lighter patch on the chest and belly.</summary>
    public Rgba? BellyColor { get; init; }

    public Vector3 BellySize { get; init; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>Where the belly patch sits, as a fraction of the body size.</summary>
    public Vector3 BellyOffset { get; init; } = new(0f, -0.14f, 0.16f);

    public Vector3 HeadSize { get; init; }

    public Rgba? HeadColor { get; init; }

    public Vector3 HeadOffset { get; init; }

    /// <summary>Width of a neck from the body to the head; 0 for none.</summary>
    public float NeckWidth { get; init; }

    public Rgba? NeckColor { get; init; }

    /// <summary>How far the head bows toward the bowl at each bite, in degrees.</summary>
    public float DipAngle { get; init; } = 32f;

    public MeshShape SnoutShape { get; init; } = MeshShape.Sphere;

    /// <summary>Local scale of the snout before it is turned; cones and cylinders are turned to point forward.</summary>
    public Vector3 SnoutSize { get; init; }

    public Rgba? SnoutColor { get; init; }

    /// <summary>How far below the head's centre the snout sits, as a fraction of the head height.</summary>
    public float SnoutDrop { get; init; } = 0.18f;

    public float NoseSize { get; init; }

    public Rgba NoseColor { get; init; } = AnimalPalette.Nose;

    public float EyeSize { get; init; }

    /// <summary>Angle of each eye from the face's centre line, in degrees; wide enough to show from the side.</summary>
    public float EyeSpread { get; init; } = 38f;

    public float EyeLift { get; init; } = 14f;

    public EarKind Ears { get; init; }

    public Vector3 EarSize { get; init; }

    /// <summary>Forward lean of the ears in degrees (a piglet's ears flop forward).</summary>
    public float EarPitch { get; init; }

    public Rgba? EarColor { get; init; }

    public int LegCount { get; init; } = 4;

    public float LegWidth { get; init; }

    public Rgba? LegColor { get; init; }

    /// <summary>Hooves on four legs, webbed feet on two.</summary>
    public Rgba? FootColor { get; init; }

    /// <summary>Where the legs stand, as a fraction of the body width and length.</summary>
    public Vector2 LegSpread { get; init; } = new(0.28f, 0.3f);

    public TailKind Tail { get; init; }

    public Vector3 TailSize { get; init; }

    public Rgba? TailColor { get; init; }

    public Rgba? TailTipColor { get; init; }

    /// <summary>Wings or flippers on the sides of the body; 0 for none.</summary>
    public Vector3 WingSize { get; init; }

    public Rgba? WingColor { get; init; }

    /// <summary>The right wing's offset; the left one mirrors it.</summary>
    public Vector3 WingOffset { get; init; }

    /// <summary>Roll of the right wing away from the body, in degrees.</summary>
    public float WingAngle { get; init; } = 10f;

    public HornKind Horns { get; init; }

    /// <summary>Length of a horn or of an antler's main beam.</summary>
    public float HornSize { get; init; }

    public Rgba HornColor { get; init; } = AnimalPalette.Horn;

    public int SpotCount { get; init; }

    public float SpotSize { get; init; }

    public Rgba SpotColor { get; init; }

    public IReadOnlyList<Decor> Extras { get; init; } = [];
}
