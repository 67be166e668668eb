using System.Numerics;

namespace Munchyard.Engine.Rendering;

/// <summary>Where one joint of a figure stands now, in its parent's space.</summary>
public readonly record struct FigurePose(Vector3 Position, Quaternion Rotation);
