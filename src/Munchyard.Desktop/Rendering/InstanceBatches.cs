using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// Opaque parts sorted each frame into <see cref="InstanceBatch"/>es by shape, colour, lighting and
/// facing (and the shape's detail). Batches are kept when emptied, so once every kind has been seen a frame allocates nothing.
/// </summary>
public sealed class InstanceBatches
{
    private readonly Dictionary<long, int> m_Index = new();
    private readonly List<InstanceBatch> m_Batches = new();

    /// <summary>All batches ever made, empty ones included, in the order they were first needed.</summary>
    public int Count => m_Batches.Count;

    public InstanceBatch this[int index] => m_Batches[index];

    public void Add(MeshShape shape, int detail, Rgba color, bool unlit, bool mirrored, in Matrix4x4 matrix)
    {
        var key = ((long)shape << 42) | ((long)detail << 34) | ((long)color.R << 26) | ((long)color.G << 18) | ((long)color.B << 10) | ((long)color.A << 2)
            | (unlit ? 2L : 0L) | (mirrored ? 1L : 0L);
        if (!m_Index.TryGetValue(key, out var index))
        {
            index = m_Batches.Count;
            m_Batches.Add(new InstanceBatch(shape, detail, color, unlit, mirrored));
            m_Index.Add(key, index);
        }

        m_Batches[index].Add(matrix);
    }

    /// <summary>Empties every batch and keeps them for the next frame.</summary>
    public void Clear()
    {
        for (var i = 0; i < m_Batches.Count; i++)
        {
            m_Batches[i].Clear();
        }
    }
}
