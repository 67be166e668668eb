using System.Numerics;

namespace Munchyard.Engine.Mathematics;

/// <summary>Bounding spheres carried through transforms.</summary>
public static class Spheres
{
    /// <summary>
    /// A sphere in some local space, as a sphere in the space <paramref name="toWorld"/> maps it to: the
    /// radius grows with the largest scale of the three axes, so the result holds whatever it held.
    /// </summary>
    public static (Vector3 Centre, float Radius) Transform(in Matrix4x4 toWorld, Vector3 centre, float radius)
    {
        var scale = MathF.Sqrt(MathF.Max(
            MathF.Max(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).LengthSquared(), new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).LengthSquared()),
            new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).LengthSquared()));
        return (Vector3.Transform(centre, toWorld), radius * scale);
    }
}
