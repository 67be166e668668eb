/*
 * Checks the meshes that ShapeGeometry builds, without opening a window. One theory runs over
 * bead, spheres, cylinders and cones, built through make, and holds them to the same rules:
 * filling the unit cube, unit normals and triangles facing out. The other tests pin vertex and
 * triangle counts, how Deviation shrinks with more detail, and which corners Welded merges.
 */
using System.Numerics;
using Munchyard.Desktop.Rendering;
using Xunit;

namespace Munchyard.Desktop.Tests.Rendering;

public sealed class ShapeGeometryTests
{
    /// <summary>
    /// The number counts splits for a sphere and pieces round the side for a cylinder or cone; a
    /// bead ignores it.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "bead", 0 }, { "sphere", 0 }, { "sphere", 1 }, { "sphere", 3 },
        { "cylinder", 4 }, { "cylinder", 32 },
        { "cone", 4 }, { "cone", 32 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Fills_the_unit_cube_and_every_triangle_faces_out(string shape, int detail)
    {
        var g = make(shape, detail);

        // Starting from the opposite extremes lets the first position replace both bounds.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        // A sphere's corners stand out of the curve by as much as its faces sink in.
        var slack = shape is "sphere" or "bead" ? (g.Deviation * 0.5f * MathF.Sqrt(3f)) + 1e-5f : 1e-5f;
        // The comparer measures distance, not each axis alone. Corners may be off by Deviation ×
        // 0.5, the radius, on all three axes at once, hence the factor √3 in the slack.
        Assert.Equal(new Vector3(-0.5f), min, new Vector3Comparer(slack));
        Assert.Equal(new Vector3(0.5f), max, new Vector3Comparer(slack));
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 1e-5f));

        // The shapes are convex round the origin: a triangle seen from outside winds counter-clockwise.
        for (var i = 0; i < g.Indices.Count; i += 3)
        {
            var (a, b, c) = (g.Positions[g.Indices[i]], g.Positions[g.Indices[i + 1]], g.Positions[g.Indices[i + 2]]);
            // The cross product's length is twice the triangle's area, and it points to the side
            // from which the corners run counter-clockwise. A positive dot product with the
            // triangle's middle means that side is away from the origin.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.Length() > 1e-7f, $"triangle {i / 3} is degenerate");
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void A_bead_is_the_coarsest_stand_in_for_a_sphere()
    {
        var bead = ShapeGeometry.Bead();
        // Six corners and eight faces are those of an octahedron.
        Assert.Equal((6, 8), (bead.VertexCount, bead.TriangleCount));
        Assert.True(bead.Deviation > ShapeGeometry.Sphere(0).Deviation);
    }

    [Fact]
    public void Each_sphere_split_brings_the_faces_closer_to_the_curve_for_four_times_the_triangles()
    {
        var previous = ShapeGeometry.Sphere(0);
        // These are the counts of an icosahedron. Splitting then gives 80, 320 and 1280 triangles.
        Assert.Equal((12, 20), (previous.VertexCount, previous.TriangleCount));
        for (var splits = 1; splits <= 3; splits++)
        {
            var next = ShapeGeometry.Sphere(splits);
            Assert.Equal(previous.TriangleCount * 4, next.TriangleCount);
            // Corners shared between triangles are stored once.
            Assert.Equal((next.TriangleCount / 2) + 2, next.VertexCount);
            // Halving the edges cuts the gap to the curve to about a quarter, so the ratio is held
            // between 3 and 4.5.
            Assert.InRange(next.Deviation, previous.Deviation / 4.5f, previous.Deviation / 3f);
            previous = next;
        }
    }

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    public void Round_sides_stray_from_their_circle_by_the_usual_amount(int pieces)
    {
        // The middle of a flat side lies at cos(π / pieces) of the radius: 8 pieces stray by about
        // 0.076, 16 by about 0.019.
        var expected = 1f - MathF.Cos(MathF.PI / pieces);
        Assert.Equal(expected, ShapeGeometry.Cylinder(pieces).Deviation, 1e-6f);
        Assert.Equal(expected, ShapeGeometry.Cone(pieces).Deviation, 1e-6f);
    }

    [Fact]
    public void Welding_stores_a_shared_corner_once_and_keeps_corners_that_differ_in_their_normal()
    {
        // A square as two triangles sharing an edge, then a third triangle on one of its corners facing another way.
        float[] positions = [0, 0, 0, 1, 0, 0, 1, 1, 0, 0, 0, 0, 1, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1, 0, 1, 0];
        float[] normals = [0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 1, -1, 0, 0, -1, 0, 0, -1, 0, 0];

        var g = ShapeGeometry.Welded(positions, normals, deviation: 0.25f);

        // Nine corners go in. The square's six merge to four, while the third triangle repeats two
        // of their positions with another normal and so adds three of its own.
        Assert.Equal(7, g.VertexCount);
        Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3, 4, 5, 6 }, g.Indices);
        Assert.Equal(0.25f, g.Deviation);
        // Follows each index back to its input corner, so merging may neither reorder corners nor
        // move them.
        for (var i = 0; i < g.Indices.Count; i++)
        {
            var corner = i * 3;
            Assert.Equal(new Vector3(positions[corner], positions[corner + 1], positions[corner + 2]), g.Positions[g.Indices[i]]);
        }
    }

    /// <summary>
    /// Any name not listed gives a cone.
    /// </summary>
    private static ShapeGeometry make(string shape, int detail) => shape switch
    {
        "bead" => ShapeGeometry.Bead(),
        "sphere" => ShapeGeometry.Sphere(detail),
        "cylinder" => ShapeGeometry.Cylinder(detail),
        _ => ShapeGeometry.Cone(detail),
    };

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
