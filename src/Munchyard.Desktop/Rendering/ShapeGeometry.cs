using System.Numerics;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// Indexed triangles for the round shapes, made with as few corners as their outline needs, since
/// software GL pays for every corner and triangle: a straight side lights the same all the way up,
/// so cylinders and cones are one row of sides; spheres are split icosahedra, whose even triangles
/// keep the outline as true as a latitude-longitude sphere with well under half the corners. Each
/// fills the unit cube centred on the origin (a sphere to within its <see cref="Deviation"/>),
/// stands along y, and winds its triangles counter-clockwise seen from outside.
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

    /// <summary>How far the flat triangles stray from the true surface at most, as a part of its radius.</summary>
    public float Deviation { get; private set; }

    /// <summary>
    /// A plain list of triangles (every three corners one triangle, as raylib's generators give them)
    /// with each distinct corner stored once: software GL shades a shared corner once, not once per
    /// triangle. <paramref name="deviation"/> is the shape's own, as the generator cut it.
    /// </summary>
    public static ShapeGeometry Welded(ReadOnlySpan<float> positions, ReadOnlySpan<float> normals, float deviation)
    {
        var g = new ShapeGeometry { Deviation = deviation };
        var corners = new Dictionary<(Vector3, Vector3), ushort>();
        for (var i = 0; i + 2 < positions.Length; i += 3)
        {
            var key = (new Vector3(positions.Slice(i, 3)), new Vector3(normals.Slice(i, 3)));
            if (!corners.TryGetValue(key, out var index))
            {
                index = g.vertex(key.Item1, key.Item2);
                corners.Add(key, index);
            }

            g.m_Indices.Add(index);
        }

        return g;
    }

    /// <summary>An octahedron standing in for a sphere a few pixels across, where any outline looks round.</summary>
    public static ShapeGeometry Bead() => sphere([0, 1, 0, 0, -1, 0, 1, 0, 0, -1, 0, 0, 0, 0, 1, 0, 0, -1], [0, 4, 2, 0, 2, 5, 0, 5, 3, 0, 3, 4, 1, 2, 4, 1, 5, 2, 1, 3, 5, 1, 4, 3], 0);

    /// <summary>An icosahedron with each triangle split in four <paramref name="splits"/> times, pushed out onto the sphere.</summary>
    public static ShapeGeometry Sphere(int splits)
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        return sphere(
            [-1, t, 0, 1, t, 0, -1, -t, 0, 1, -t, 0, 0, -1, t, 0, 1, t, 0, -1, -t, 0, 1, -t, t, 0, -1, t, 0, 1, -t, 0, -1, -t, 0, 1],
            [0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
                3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1],
            splits);
    }

    /// <summary>A solid whose corners lie on the sphere, its faces split in four <paramref name="splits"/> times.</summary>
    private static ShapeGeometry sphere(ReadOnlySpan<float> corners, ushort[] faces, int splits)
    {
        var g = new ShapeGeometry();
        for (var i = 0; i < corners.Length; i += 3)
        {
            g.onSphere(new Vector3(corners[i], corners[i + 1], corners[i + 2]));
        }

        var middles = new Dictionary<(ushort, ushort), ushort>();
        for (var s = 0; s < splits; s++)
        {
            var next = new ushort[faces.Length * 4];
            for (var f = 0; f < faces.Length; f += 3)
            {
                var (a, b, c) = (faces[f], faces[f + 1], faces[f + 2]);
                var ab = g.middle(middles, a, b);
                var bc = g.middle(middles, b, c);
                var ca = g.middle(middles, c, a);
                ReadOnlySpan<ushort> four = [a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca];
                four.CopyTo(next.AsSpan(f * 4));
            }

            faces = next;
        }

        // The middle of a flat triangle is where it lies deepest inside the curve.
        var deepest = 1f;
        for (var f = 0; f < faces.Length; f += 3)
        {
            g.triangle(faces[f], faces[f + 1], faces[f + 2]);
            var centre = (g.m_Positions[faces[f]] + g.m_Positions[faces[f + 1]] + g.m_Positions[faces[f + 2]]) / 3f;
            deepest = MathF.Min(deepest, centre.Length() * 2f);
        }

        // Corners on the sphere would make a coarse one look smaller than a fine one; pushed out a
        // little, corners stand as far outside the curve as the middles of the faces lie inside it.
        var grow = 2f / (1f + deepest);
        for (var i = 0; i < g.m_Positions.Count; i++)
        {
            g.m_Positions[i] *= grow;
        }

        g.Deviation = grow - 1f;
        return g;
    }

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
        g.Deviation = roundness(pieces);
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
        g.Deviation = roundness(pieces);
        return g;
    }

    /// <summary>A circle cut into straight pieces strays from it by 1 - cos(pi / pieces) of its radius.</summary>
    private static float roundness(int pieces) => 1f - MathF.Cos(MathF.PI / pieces);

    private ushort onSphere(Vector3 direction)
    {
        var normal = Vector3.Normalize(direction);
        return vertex(normal * 0.5f, normal);
    }

    private ushort middle(Dictionary<(ushort, ushort), ushort> middles, ushort a, ushort b)
    {
        var key = a < b ? (a, b) : (b, a);
        if (!middles.TryGetValue(key, out var index))
        {
            index = onSphere(m_Positions[a] + m_Positions[b]);
            middles.Add(key, index);
        }

        return index;
    }

    private static Vector3 sideNormal(Vector3 around) => Vector3.Normalize(new Vector3(around.X, 0.5f, around.Z));

    private static Vector3 rim(float i, int pieces)
    {
        var (sin, cos) = MathF.SinCos(i * MathF.Tau / pieces);
        return new Vector3(cos, 0f, sin);
    }

    /// <summary>A flat polygon across the end, fanned from one corner: two triangles fewer than from a centre.</summary>
    private void cap(int pieces, float y, Vector3 normal)
    {
        var first = (ushort)VertexCount;
        for (var i = 0; i < pieces; i++)
        {
            var around = rim(i, pieces);
            vertex(new Vector3(around.X * 0.5f, y, around.Z * 0.5f), normal);
        }

        for (var i = 1; i + 1 < pieces; i++)
        {
            triangle(first, (ushort)(first + i), (ushort)(first + i + 1));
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
