using System.Numerics;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// The six clip planes of a view and projection, to leave out parts that cannot reach the screen
/// before they cost the GPU anything. The test is loose on purpose: a shape is kept when the sphere
/// around it touches the volume, so nothing that would show is ever dropped.
/// </summary>
public sealed class ViewVolume
{
    // The radius of the sphere around the unit cube centred on the origin, which every shape fills.
    private const float UnitCubeRadius = 0.8660254f;

    private readonly Vector4[] m_Planes = new Vector4[6];
    private Vector4 m_Depth;
    private float m_PixelsPerUnit;

    /// <summary>
    /// Takes the planes from a view and projection (row-vector matrices, clip z from -w to w as the GPU
    /// clips), drawn <paramref name="heightPixels"/> high; an infinite height asks for full detail everywhere.
    /// </summary>
    public void Set(Matrix4x4 view, Matrix4x4 projection, float heightPixels)
    {
        var m = view * projection;
        // Distance in front of the camera, and how many pixels a unit there covers (perspective only).
        m_Depth = new Vector4(-view.M13, -view.M23, -view.M33, -view.M43);
        var perspective = projection.M34 != 0f && projection.M44 == 0f;
        m_PixelsPerUnit = perspective ? MathF.Abs(projection.M22) * heightPixels * 0.5f : float.PositiveInfinity;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        m_Planes[0] = normalized(w + x);
        m_Planes[1] = normalized(w - x);
        m_Planes[2] = normalized(w + y);
        m_Planes[3] = normalized(w - y);
        m_Planes[4] = normalized(w + z);
        m_Planes[5] = normalized(w - z);
    }

    /// <summary>Pixels a unit covers one unit in front of the camera; infinite for a view that is not a perspective one or has no size.</summary>
    public float PixelsPerUnit => m_PixelsPerUnit;

    /// <summary>False only when a shape with this world matrix lies wholly outside the view.</summary>
    public bool MayShow(in Matrix4x4 world)
    {
        // No point moves further than the length of all three axes together, whatever the skew.
        var radius = UnitCubeRadius * MathF.Sqrt(
            lengthSquared(world.M11, world.M12, world.M13) + lengthSquared(world.M21, world.M22, world.M23) + lengthSquared(world.M31, world.M32, world.M33));
        return MayShow(new Vector3(world.M41, world.M42, world.M43), radius);
    }

    /// <summary>False only when the sphere lies wholly outside the view.</summary>
    public bool MayShow(Vector3 centre, float radius)
    {
        var point = new Vector4(centre, 1f);
        for (var i = 0; i < m_Planes.Length; i++)
        {
            if (Vector4.Dot(m_Planes[i], point) < -radius)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// About how many pixels the longest half-axis of a shape with this world matrix covers on screen;
    /// infinite when it cannot be told (at or behind the camera, not a perspective view). With
    /// <paramref name="acrossOnly"/> only the x and z half-axes count: the round of a cylinder or a
    /// cone, which is what its detail has to follow, however long it is.
    /// </summary>
    public float PixelRadius(in Matrix4x4 world, bool acrossOnly = false)
    {
        var depth = Vector4.Dot(m_Depth, new Vector4(world.M41, world.M42, world.M43, 1f));
        var across = MathF.Max(lengthSquared(world.M11, world.M12, world.M13), lengthSquared(world.M31, world.M32, world.M33));
        var along = lengthSquared(world.M21, world.M22, world.M23);
        var halfAxis = 0.5f * MathF.Sqrt(MathF.Max(across, along));
        var measured = acrossOnly ? 0.5f * MathF.Sqrt(across) : halfAxis;
        // Measured at the shape's near side, where it looks largest.
        var nearSide = depth - (halfAxis * 1.7320508f);
        if (nearSide <= 1e-3f || float.IsInfinity(m_PixelsPerUnit))
        {
            return float.PositiveInfinity;
        }

        return measured * m_PixelsPerUnit / nearSide;
    }

    /// <summary>About how many pixels the radius of a sphere covers on screen, measured at its near side; infinite as above.</summary>
    public float PixelRadius(Vector3 centre, float radius)
    {
        var nearSide = Vector4.Dot(m_Depth, new Vector4(centre, 1f)) - radius;
        return nearSide <= 1e-3f || float.IsInfinity(m_PixelsPerUnit) ? float.PositiveInfinity : radius * m_PixelsPerUnit / nearSide;
    }

    private static float lengthSquared(float x, float y, float z) => (x * x) + (y * y) + (z * z);

    private static Vector4 normalized(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
