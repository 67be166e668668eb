using System.Numerics;

namespace Munchyard.Engine.Rendering;

/// <summary>One opaque lit primitive of a figure, placed by <see cref="Local"/> (scale, turn and place) in the space of its <see cref="Joint"/> (-1: the figure's own).</summary>
public readonly record struct FigurePiece(string Name, int Joint, MeshShape Shape, Rgba Color, Matrix4x4 Local);
