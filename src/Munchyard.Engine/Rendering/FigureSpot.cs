using System.Numerics;

namespace Munchyard.Engine.Rendering;

/// <summary>A soft spot on the ground under a figure, in the figure's own space: it stays put while the joints move.</summary>
public readonly record struct FigureSpot(Rgba Color, Matrix4x4 Local);
