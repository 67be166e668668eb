using System.Numerics;

namespace Munchyard.Engine.Rendering;

/// <summary>A pivot of a figure that its motion turns or moves; <see cref="Parent"/> is -1 for one hung from the figure's origin.</summary>
public readonly record struct FigureJoint(string Name, int Parent, Vector3 Position, Quaternion Rotation);
