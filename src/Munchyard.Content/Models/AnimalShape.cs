using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>
/// One breed's figure, worked out once and shared by all its animals: the design, the joints its
/// motion moves, and where the label, the crumbs and the bursts start, in the animal's space.
/// </summary>
internal sealed record AnimalShape
{
    public required FigureDesign Design { get; init; }

    /// <summary>The pivot every piece hangs from: it bobs and dips.</summary>
    public required int Model { get; init; }

    public required int Head { get; init; }

    /// <summary>-1 for a breed without a tail.</summary>
    public required int Tail { get; init; }

    public required int[] Legs { get; init; }

    public required int[] Wings { get; init; }

    /// <summary>How far the head bows, in radians.</summary>
    public required float DipAngle { get; init; }

    /// <summary>How far the body sinks as the head bows.</summary>
    public required float Bob { get; init; }

    public required Vector3 IncomeSpawn { get; init; }

    public required Vector3 Mouth { get; init; }

    public required Vector3 Middle { get; init; }

    public required Vector3 IncomeBurst { get; init; }
}
