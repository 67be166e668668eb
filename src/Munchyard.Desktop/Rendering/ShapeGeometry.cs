using System.Numerics;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// Indexed triangles for the round shapes that raylib's generators cut into many needless rows:
/// a straight side lights the same all the way up, so one row of quads draws exactly the same
/// surface with a fraction of the corners software GL has to shade. Each fills the unit cube
/// centred on the origin, stands along y, and winds its triangles counter-clockwise seen from outside.
/// </summary>
public sealed class ShapeGeometry
{
    private readonly List<Vector3> m_Positions = new();
    private readonly List<Vector3> m_Normals = new();
    private readonly List<ushort> m_Indices = new();

    private ShapeGeometry()
    {
    }

    public int VertexCount => m_Positions.Count;

    public int TriangleCount => m_Indices.Count / 3;

    public IReadOnlyList<Vector3> Positions => m_Positions;

    public IReadOnlyList<Vector3> Normals => m_Normals;

    public IReadOnlyList<ushort> Indices => m_Indices;

    /// <summary>A cylinder of <paramref name="pieces"/> sides with flat caps.</summary>
    public static ShapeGeometry Cylinder(int pieces)
    {
        var g = new ShapeGeometry();
        for (var i = 0; i <= pieces; i++)
        {
            var around = rim(i, pieces);
            g.vertex(new Vector3(around.X * 0.5f, -0.5f, around.Z * 0.5f), around);
            g.vertex(new Vector3(around.X * 0.5f, 0.5f, around.Z * 0.5f), around);
        }

        for (var i = 0; i < pieces; i++)
        {
            var b0 = (ushort)(i * 2);
            g.quad(b0, (ushort)(b0 + 2), (ushort)(b0 + 3), (ushort)(b0 + 1));
        }

        g.cap(pieces, -0.5f, -Vector3.UnitY);
        g.cap(pieces, 0.5f, Vector3.UnitY);
        return g;
    }

    /// <summary>
    /// A cone of <paramref name="pieces"/> sides on a flat base, point up. The point is one corner per
    /// side, each with that side's normal, so the shading runs smoothly round and not to a dark tip.
    /// </summary>
    public static ShapeGeometry Cone(int pieces)
    {
        var g = new ShapeGeometry();
        // Height 1 over radius 0.5: the side leans so its normal rises by half of its outward part.
        for (var i = 0; i <= pieces; i++)
        {
            var around = rim(i, pieces);
            g.vertex(new Vector3(around.X * 0.5f, -0.5f, around.Z * 0.5f), sideNormal(around));
        }

        for (var i = 0; i < pieces; i++)
        {
            var mid = rim(i + 0.5f, pieces);
            var tip = g.vertex(new Vector3(0f, 0.5f, 0f), sideNormal(mid));
            g.triangle((ushort)i, (ushort)(i + 1), tip);
        }

        g.cap(pieces, -0.5f, -Vector3.UnitY);
        return g;
    }

    private static Vector3 sideNormal(Vector3 around) => Vector3.Normalize(new Vector3(around.X, 0.5f, around.Z));

    private static Vector3 rim(float i, int pieces)
    {
        var (sin, cos) = MathF.SinCos(i * MathF.Tau / pieces);
        return new Vector3(cos, 0f, sin);
    }

    private void cap(int pieces, float y, Vector3 normal)
    {
        var centre = vertex(new Vector3(0f, y, 0f), normal);
        var first = (ushort)VertexCount;
        for (var i = 0; i < pieces; i++)
        {
            var around = rim(i, pieces);
            vertex(new Vector3(around.X * 0.5f, y, around.Z * 0.5f), normal);
        }

        for (var i = 0; i < pieces; i++)
        {
            triangle(centre, (ushort)(first + i), (ushort)(first + ((i + 1) % pieces)));
        }
    }

    private ushort vertex(Vector3 position, Vector3 normal)
    {
        m_Positions.Add(position);
        m_Normals.Add(normal);
        return (ushort)(m_Positions.Count - 1);
    }

    private void quad(ushort a, ushort b, ushort c, ushort d)
    {
        triangle(a, b, c);
        triangle(a, c, d);
    }

    /// <summary>Adds a triangle facing the way its corners' normals point, whichever order they came in.</summary>
    private void triangle(ushort a, ushort b, ushort c)
    {
        var face = Vector3.Cross(m_Positions[b] - m_Positions[a], m_Positions[c] - m_Positions[a]);
        var outward = m_Normals[a] + m_Normals[b] + m_Normals[c];
        m_Indices.Add(a);
        if (Vector3.Dot(face, outward) >= 0f)
        {
            m_Indices.Add(b);
            m_Indices.Add(c);
        }
        else
        {
            m_Indices.Add(c);
            m_Indices.Add(b);
        }
    }
}
