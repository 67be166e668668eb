/*
 * Checks the in-place reshaping of meshes whose positions and normals are flat arrays of x, y, z
 * triples. FitUnitCube must map the bounds onto -0.5 to 0.5 while keeping normals true, and
 * TurnZToY must rotate without mirroring. The arrays passed in are themselves the results, so each
 * test reads them again after the call.
 */
using System.Numerics;
using Munchyard.Desktop.Rendering;

namespace Munchyard.Desktop.Tests.Rendering;

public sealed class VertexShapingTests
{
    [Fact]
    public void Fit_moves_and_stretches_bounds_onto_the_unit_cube()
    {
        // A box from (0, 0, 0) to (4, 1, 0.5), like a mesh generated standing on the ground.
        float[] positions = [0f, 0f, 0f, 4f, 1f, 0.5f, 2f, 0.25f, 0.1f];
        float[] normals = [0f, 1f, 0f, 0f, 1f, 0f, 0f, 1f, 0f];

        VertexShaping.FitUnitCube(positions, normals);

        // The third point lies inside the box and shows the mapping is linear: 2 / 4 - 0.5 = 0,
        // 0.25 / 1 - 0.5 = -0.25 and 0.1 / 0.5 - 0.5 = -0.3.
        Assert.Equal([-0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f, 0f, -0.25f, -0.3f], positions, tolerance(1e-5f));
    }

    [Fact]
    public void Fit_keeps_normals_perpendicular_to_a_stretched_slope()
    {
        // The slope x + y = 4 across a box 4 wide and 1 high; (1, -1, 0) runs along it.
        float[] positions = [0f, 0f, 0f, 4f, 1f, 1f];
        var n = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        float[] normals = [n.X, n.Y, n.Z];

        VertexShaping.FitUnitCube(positions, normals);

        // Dividing x by 4 turns the slope's direction (1, -1, 0) into this. The normal must go the
        // other way, to (4, 1, 0) before normalising: 4 × 1/4 - 1 = 0. Scaled like a position, it
        // would no longer be perpendicular.
        var stretchedAlongSlope = new Vector3(1f / 4f, -1f, 0f);
        var normal = new Vector3(normals[0], normals[1], normals[2]);
        Assert.Equal(1f, normal.Length(), 5);
        Assert.Equal(0f, Vector3.Dot(normal, stretchedAlongSlope), 5);
        Assert.True(normal.X > normal.Y, "the narrowed axis should tilt the normal towards it");
    }

    [Fact]
    public void Fit_leaves_a_flat_axis_flat_and_centred()
    {
        // Every y is 3, so that axis has no extent to divide by; it must be centred on 0 and not
        // stretched.
        float[] positions = [-1f, 3f, -2f, 1f, 3f, 2f];
        float[] normals = [0f, 1f, 0f, 0f, 1f, 0f];

        VertexShaping.FitUnitCube(positions, normals);

        Assert.Equal([-0.5f, 0f, -0.5f, 0.5f, 0f, 0.5f], positions, tolerance(1e-6f));
        Assert.Equal([0f, 1f, 0f, 0f, 1f, 0f], normals, tolerance(1e-6f));
    }

    [Fact]
    public void Fit_of_nothing_does_nothing()
    {
        // Empty input has no bounds to measure; the test passes if the call returns without
        // throwing.
        VertexShaping.FitUnitCube(Span<float>.Empty, Span<float>.Empty);
    }

    [Fact]
    public void Turn_takes_z_to_y_without_mirroring()
    {
        // The three unit axes are passed as if they were vertices, so the result reads directly as
        // where each axis goes.
        float[] axes = [1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f];

        VertexShaping.TurnZToY(axes);

        var x = new Vector3(axes[0], axes[1], axes[2]);
        var y = new Vector3(axes[3], axes[4], axes[5]);
        var z = new Vector3(axes[6], axes[7], axes[8]);
        Assert.Equal(Vector3.UnitX, x);
        Assert.Equal(Vector3.UnitY, z);
        // A rotation keeps x × y = z. A mere swap of y and z would also take z to y, but fail
        // here.
        Assert.Equal(z, Vector3.Cross(x, y));
    }

    private static FloatTolerance tolerance(float epsilon) => new(epsilon);

    /// <summary>
    /// Assert.Equal applies this to each pair of elements, so the tolerance holds per coordinate.
    /// </summary>
    private sealed class FloatTolerance(float epsilon) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= epsilon;

        public int GetHashCode(float value) => 0;
    }
}
