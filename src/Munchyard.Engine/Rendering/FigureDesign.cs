using System.Numerics;

namespace Munchyard.Engine.Rendering;

/// <summary>
/// What a <see cref="Figure"/> is made of, as flat arrays the renderer walks: its joints (parents before
/// children), its pieces hung from them, the spots under it and the sphere it keeps inside. One design
/// is shared by every figure of a kind; each figure keeps only the pose of its joints. Built once,
/// then only read, so figures on other threads' scenes may share it.
/// </summary>
public sealed class FigureDesign
{
    private FigureJoint[] m_Joints = [];
    private FigurePiece[] m_Pieces = [];
    private FigureSpot[] m_Spots = [];

    public ReadOnlySpan<FigureJoint> Joints => m_Joints;

    public ReadOnlySpan<FigurePiece> Pieces => m_Pieces;

    public ReadOnlySpan<FigureSpot> Spots => m_Spots;

    /// <summary>The sphere, in the figure's space, that everything drawn of it stays inside (its particles included).</summary>
    public Vector3 BoundsCentre { get; set; }

    public float BoundsRadius { get; set; }

    /// <summary>Adds a joint and returns its index; its parent must come before it.</summary>
    public int AddJoint(string name, int parent, Vector3 position, Quaternion rotation)
    {
        if (parent < -1 || parent >= m_Joints.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(parent), $"joint {name} hangs from joint {parent}, which is not made yet");
        }

        m_Joints = [.. m_Joints, new FigureJoint(name, parent, position, rotation)];
        return m_Joints.Length - 1;
    }

    /// <summary>Moves a joint's rest place (a model lifted to stand on the ground once it is measured).</summary>
    public void SetJointPosition(int joint, Vector3 position) => m_Joints[joint] = m_Joints[joint] with { Position = position };

    /// <summary>A primitive of the given size centred at <paramref name="position"/> in the joint's space.</summary>
    public int AddPiece(string name, int joint, MeshShape shape, Rgba color, Vector3 position, Vector3 size, Quaternion rotation)
    {
        if (joint < -1 || joint >= m_Joints.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(joint), $"piece {name} hangs from joint {joint}, which is not made yet");
        }

        // Pieces go into the opaque batches: one that lets the ground show through would be drawn wrong.
        if (color.A != 255)
        {
            throw new ArgumentException($"piece {name} is see-through; a figure's pieces are opaque", nameof(color));
        }

        var local = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        m_Pieces = [.. m_Pieces, new FigurePiece(name, joint, shape, color, local)];
        return m_Pieces.Length - 1;
    }

    public void AddSpot(Rgba color, Vector3 position, Vector3 size) =>
        m_Spots = [.. m_Spots, new FigureSpot(color, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position))];

    public int FindJoint(string name) => Array.FindIndex(m_Joints, j => j.Name == name);

    public int FindPiece(string name) => Array.FindIndex(m_Pieces, p => p.Name == name);

    /// <summary>Each joint's matrix into the figure's space at rest.</summary>
    public void RestMatrices(Span<Matrix4x4> joints)
    {
        for (var i = 0; i < m_Joints.Length; i++)
        {
            var j = m_Joints[i];
            var local = Matrix4x4.CreateFromQuaternion(j.Rotation) * Matrix4x4.CreateTranslation(j.Position);
            joints[i] = j.Parent < 0 ? local : local * joints[j.Parent];
        }
    }

    /// <summary>A piece's matrix into the figure's space, given the joints' (from <see cref="RestMatrices"/> or a figure's pose).</summary>
    public Matrix4x4 PieceMatrix(int piece, ReadOnlySpan<Matrix4x4> joints)
    {
        var p = m_Pieces[piece];
        return p.Joint < 0 ? p.Local : p.Local * joints[p.Joint];
    }
}
