using Munchyard.Engine.Rendering;
using Raylib_cs;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// GPU meshes per primitive shape, made once after the window opens, each filling the unit cube
/// centred on the origin. Round shapes come in coarser details for when they are small on screen:
/// a detail is only used while its facets stray from the true curve by at most a pixel, which
/// the smoothed edges hide, so software GL sets up a fraction of the triangles.
/// </summary>
public sealed unsafe class ShapeMeshes : IDisposable
{
    /// <summary>Full detail, then coarser ones.</summary>
    public const int Details = 5;

    // How far flat faces may stray inside the true curve on screen.
    private const float AllowedPixels = 1f;

    private readonly Mesh[] m_Meshes;
    private readonly float[] m_MaxPixelRadius;

    public ShapeMeshes()
    {
        var shapes = Enum.GetValues<MeshShape>();
        m_Meshes = new Mesh[shapes.Length * Details];
        m_MaxPixelRadius = new float[shapes.Length * Details];
        foreach (var shape in shapes)
        {
            for (var detail = 0; detail < Details; detail++)
            {
                var (mesh, deviation) = create(shape, detail);
                var slot = ((int)shape * Details) + detail;
                m_Meshes[slot] = mesh;
                m_MaxPixelRadius[slot] = detail == 0 || deviation <= 0f ? float.PositiveInfinity : AllowedPixels / deviation;
            }
        }
    }

    /// <summary>Whether a shape is round only across its y axis (cylinders, cones), so its detail follows its width, not its length.</summary>
    public static bool RoundAcross(MeshShape shape) => shape is MeshShape.Cylinder or MeshShape.Cone;

    /// <summary>The full-detail mesh of a shape.</summary>
    public Mesh this[MeshShape shape] => m_Meshes[(int)shape * Details];

    public Mesh this[MeshShape shape, int detail] => m_Meshes[((int)shape * Details) + detail];

    /// <summary>The coarsest detail that still looks the same when the shape's longest half-axis covers <paramref name="pixelRadius"/> pixels.</summary>
    public int DetailFor(MeshShape shape, float pixelRadius)
    {
        var first = (int)shape * Details;
        for (var detail = Details - 1; detail > 0; detail--)
        {
            if (pixelRadius <= m_MaxPixelRadius[first + detail])
            {
                return detail;
            }
        }

        return 0;
    }

    public void Dispose()
    {
        for (var i = 0; i < m_Meshes.Length; i++)
        {
            if (m_Meshes[i].VaoId != 0)
            {
                Raylib.UnloadMesh(m_Meshes[i]);
                m_Meshes[i] = default;
            }
        }
    }

    /// <summary>The mesh and how far its flat faces stray inside the true curve, as a part of the shape's half-size (0 when it has no curve).</summary>
    private static (Mesh Mesh, float Deviation) create(MeshShape shape, int detail)
    {
        switch (shape)
        {
            case MeshShape.Sphere:
                return made(detail == Details - 1 ? ShapeGeometry.Bead() : ShapeGeometry.Sphere(Details - 2 - detail));
            case MeshShape.Cylinder:
                return made(ShapeGeometry.Cylinder(pieces(detail)));
            case MeshShape.Cone:
                return made(ShapeGeometry.Cone(pieces(detail)));
            case MeshShape.Cube:
                return generated(Raylib.GenMeshCube(1f, 1f, 1f), turn: false, 0f);
            case MeshShape.Plane:
                return generated(Raylib.GenMeshPlane(1f, 1f, 1, 1), turn: false, 0f);
            case MeshShape.Torus:
                // Generated standing up in the xy plane; a ring should lie flat around the y axis.
                var rings = pieces(detail);
                return generated(Raylib.GenMeshTorus(0.35f, 1f, rings, Math.Max(3, 16 >> detail)), turn: true, 1f - MathF.Cos(MathF.PI / rings));
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "No mesh for this shape.");
        }
    }

    private static (Mesh, float) made(ShapeGeometry geometry) => (upload(geometry), geometry.Deviation);

    /// <summary>A mesh from raylib's generators, centred in the unit cube like the rest; a plain triangle list is welded first.</summary>
    private static (Mesh, float) generated(Mesh mesh, bool turn, float deviation)
    {
        var positions = new Span<float>(mesh.Vertices, mesh.VertexCount * 3);
        var normals = new Span<float>(mesh.Normals, mesh.VertexCount * 3);
        if (turn)
        {
            VertexShaping.TurnZToY(positions);
            VertexShaping.TurnZToY(normals);
        }

        VertexShaping.FitUnitCube(positions, normals);
        if (mesh.Indices == null)
        {
            var welded = ShapeGeometry.Welded(positions, normals, deviation);
            Raylib.UnloadMesh(mesh);
            return made(welded);
        }

        Raylib.UpdateMeshBuffer<float>(mesh, Mesh.VboIdIndexVertices, positions, 0);
        Raylib.UpdateMeshBuffer<float>(mesh, Mesh.VboIdIndexNormals, normals, 0);
        return (mesh, deviation);
    }

    private static Mesh upload(ShapeGeometry geometry)
    {
        var mesh = new Mesh(geometry.VertexCount, geometry.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = new Span<float>(mesh.Vertices, geometry.VertexCount * 3);
        var normals = new Span<float>(mesh.Normals, geometry.VertexCount * 3);
        for (var i = 0; i < geometry.VertexCount; i++)
        {
            geometry.Positions[i].CopyTo(positions.Slice(i * 3, 3));
            geometry.Normals[i].CopyTo(normals.Slice(i * 3, 3));
        }

        new Span<float>(mesh.TexCoords, geometry.VertexCount * 2).Clear();
        var indices = new Span<ushort>(mesh.Indices, geometry.TriangleCount * 3);
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = geometry.Indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static int pieces(int detail) => Math.Max(3, 32 >> detail);
}
