using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Desktop.Rendering;

/// <summary>One primitive of a model as it is drawn: a mesh renderer's, or a figure's piece as posed.</summary>
public readonly record struct ModelPart(MeshShape Shape, Rgba Color, bool Unlit, Matrix4x4 World);
