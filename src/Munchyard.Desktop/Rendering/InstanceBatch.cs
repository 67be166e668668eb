using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Desktop.Rendering;

/// <summary>Copies of one shape at one detail that share a colour, lighting and facing: one instanced draw. Its array only ever grows.</summary>
public sealed class InstanceBatch
{
    private Matrix4x4[] m_Matrices = new Matrix4x4[16];

    public InstanceBatch(MeshShape shape, int detail, Rgba color, bool unlit, bool mirrored)
    {
        Shape = shape;
        Detail = detail;
        Color = color;
        Unlit = unlit;
        Mirrored = mirrored;
    }

    public MeshShape Shape { get; }

    /// <summary>Which of the shape's meshes (see <see cref="ShapeMeshes"/>).</summary>
    public int Detail { get; }

    public Rgba Color { get; }

    public bool Unlit { get; }

    /// <summary>Seen in a mirror, so its triangles wind the other way round.</summary>
    public bool Mirrored { get; }

    public int Count { get; private set; }

    /// <summary>The copies' world matrices, as raylib takes them (transposed); only the first <see cref="Count"/> are live.</summary>
    public Matrix4x4[] Matrices => m_Matrices;

    public void Add(in Matrix4x4 matrix)
    {
        if (Count == m_Matrices.Length)
        {
            Array.Resize(ref m_Matrices, m_Matrices.Length * 2);
        }

        m_Matrices[Count++] = matrix;
    }

    public void Clear() => Count = 0;
}
