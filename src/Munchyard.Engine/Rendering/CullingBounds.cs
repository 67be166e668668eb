using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>
/// A promise that everything drawn at and below this object stays inside a sphere in its own space,
/// its particles included. A renderer that finds the sphere out of view skips the whole branch
/// without looking at its parts: with thousands of such objects, most of them off screen, that is most
/// of the scene.
/// </summary>
public sealed class CullingBounds : Component
{
    /// <summary>The sphere's centre in this object's local space.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>The sphere's radius in this object's local units.</summary>
    public float Radius { get; set; }

    /// <summary>The sphere in world space: its radius grows with the largest scale on the way down.</summary>
    public (Vector3 Centre, float Radius) WorldSphere() => Spheres.Transform(Transform.LocalToWorldMatrix, Centre, Radius);
}
