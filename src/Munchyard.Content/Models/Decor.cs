using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>One extra primitive that gives a breed its own touch: a mane, a mask, wool tufts, quills.</summary>
internal readonly record struct Decor(
    DecorAnchor Anchor, MeshShape Shape, Rgba Color, Vector3 Position, Vector3 Size, Vector3 Euler = default);
