using Munchyard.Engine.Rendering;
using Raylib_cs;

namespace Munchyard.Desktop.Rendering;

/// <summary>One GPU mesh per primitive shape, made once after the window opens, each filling the unit cube centred on the origin.</summary>
public sealed unsafe class ShapeMeshes : IDisposable
{
    private readonly Mesh[] m_Meshes;

    public ShapeMeshes()
    {
        var shapes = Enum.GetValues<MeshShape>();
        m_Meshes = new Mesh[shapes.Length];
        foreach (var shape in shapes)
        {
            m_Meshes[(int)shape] = create(shape);
        }
    }

    public Mesh this[MeshShape shape] => m_Meshes[(int)shape];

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

    private static Mesh create(MeshShape shape)
    {
        var mesh = shape switch
        {
            MeshShape.Cube => Raylib.GenMeshCube(1f, 1f, 1f),
            MeshShape.Sphere => Raylib.GenMeshSphere(0.5f, 16, 24),
            MeshShape.Cylinder => Raylib.GenMeshCylinder(0.5f, 1f, 32),
            MeshShape.Cone => Raylib.GenMeshCone(0.5f, 1f, 32),
            MeshShape.Plane => Raylib.GenMeshPlane(1f, 1f, 1, 1),
            MeshShape.Torus => Raylib.GenMeshTorus(0.35f, 1f, 32, 16),
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "No mesh for this shape."),
        };

        var positions = new Span<float>(mesh.Vertices, mesh.VertexCount * 3);
        var normals = new Span<float>(mesh.Normals, mesh.VertexCount * 3);
        if (shape == MeshShape.Torus)
        {
            // Generated standing up in the xy plane; a ring should lie flat around the y axis.
            VertexShaping.TurnZToY(positions);
            VertexShaping.TurnZToY(normals);
        }

        // Cylinders and cones are generated standing on y = 0; everything is centred the same way.
        VertexShaping.FitUnitCube(positions, normals);
        Raylib.UpdateMeshBuffer<float>(mesh, Mesh.VboIdIndexVertices, positions, 0);
        Raylib.UpdateMeshBuffer<float>(mesh, Mesh.VboIdIndexNormals, normals, 0);
        return mesh;
    }
}
