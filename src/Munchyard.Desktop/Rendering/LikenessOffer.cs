using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Desktop.Rendering;

/// <summary>A branch in view that may be drawn as a copy of its model's picture: where, how large, at which heading.</summary>
public readonly record struct LikenessOffer(Figure Figure, LikenessPicture Picture, Vector3 Centre, float Radius, int Turn);
