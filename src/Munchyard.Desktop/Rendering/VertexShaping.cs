namespace Munchyard.Desktop.Rendering;

/// <summary>
/// Reshapes generated meshes on the CPU before they are used: positions and normals as packed xyz
/// triples. Kept apart from raylib so the arithmetic can be tested without a window.
/// </summary>
public static class VertexShaping
{
    /// <summary>
    /// Moves and stretches the vertices so their bounds fill the unit cube centred on the origin.
    /// A flat axis (a plane's height) is centred and left flat. Normals follow the stretch.
    /// </summary>
    public static void FitUnitCube(Span<float> positions, Span<float> normals)
    {
        if (positions.Length < 3)
        {
            return;
        }

        Span<float> min = stackalloc float[3];
        Span<float> max = stackalloc float[3];
        for (var axis = 0; axis < 3; axis++)
        {
            min[axis] = float.PositiveInfinity;
            max[axis] = float.NegativeInfinity;
        }

        for (var i = 0; i + 2 < positions.Length; i += 3)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                min[axis] = MathF.Min(min[axis], positions[i + axis]);
                max[axis] = MathF.Max(max[axis], positions[i + axis]);
            }
        }

        Span<float> centre = stackalloc float[3];
        Span<float> scale = stackalloc float[3];
        for (var axis = 0; axis < 3; axis++)
        {
            var extent = max[axis] - min[axis];
            centre[axis] = (min[axis] + max[axis]) * 0.5f;
            scale[axis] = extent > 1e-6f ? 1f / extent : 1f;
        }

        for (var i = 0; i + 2 < positions.Length; i += 3)
        {
            for (var axis = 0; axis < 3; axis++)
            {
                positions[i + axis] = (positions[i + axis] - centre[axis]) * scale[axis];
            }
        }

        // A normal stretches by the inverse of the position stretch, then is made unit length again.
        for (var i = 0; i + 2 < normals.Length; i += 3)
        {
            var x = normals[i] / scale[0];
            var y = normals[i + 1] / scale[1];
            var z = normals[i + 2] / scale[2];
            var length = MathF.Sqrt((x * x) + (y * y) + (z * z));
            if (length > 1e-12f)
            {
                normals[i] = x / length;
                normals[i + 1] = y / length;
                normals[i + 2] = z / length;
            }
        }
    }

    /// <summary>Turns a mesh a quarter turn about x, so what pointed along +z points along +y (a ring made upright lies flat).</summary>
    public static void TurnZToY(Span<float> triples)
    {
        for (var i = 0; i + 2 < triples.Length; i += 3)
        {
            var y = triples[i + 1];
            var z = triples[i + 2];
            triples[i + 1] = z;
            triples[i + 2] = -y;
        }
    }
}
