using System.Numerics;

namespace Munchyard.Engine.Rendering;

/// <summary>
/// A model drawn from one flat list, its <see cref="Design"/>, on the object it stands on: no scene
/// object for each part. It keeps only the pose of its joints, which its motion sets. While active it
/// is in its scene's <see cref="FigureCrowd"/>, which the renderer walks instead of the tree; a crowd
/// far off may be drawn as pictures of the design at rest, one entry each. The particle effects on its
/// object and on the object's children are drawn while it is in view; nothing else below it is.
/// </summary>
public sealed class Figure : Drawable
{
    private FigureDesign m_Design = new();
    private FigurePose[] m_Pose = [];

    /// <summary>Its place in the crowd's list, -1 while out of it.</summary>
    internal int CrowdIndex { get; set; } = -1;

    /// <summary>Setting it puts every joint at rest.</summary>
    public FigureDesign Design
    {
        get => m_Design;
        set
        {
            m_Design = value;
            var joints = value.Joints;
            m_Pose = new FigurePose[joints.Length];
            for (var i = 0; i < joints.Length; i++)
            {
                m_Pose[i] = new FigurePose(joints[i].Position, joints[i].Rotation);
            }
        }
    }

    /// <summary>Whether a crowd far off may draw it as a picture of its design at rest.</summary>
    public bool Pictured { get; set; } = true;

    public Vector3 JointPosition(int joint) => m_Pose[joint].Position;

    public Quaternion JointRotation(int joint) => m_Pose[joint].Rotation;

    public void SetJointPosition(int joint, Vector3 position) => m_Pose[joint] = m_Pose[joint] with { Position = position };

    public void SetJointRotation(int joint, Quaternion rotation) => m_Pose[joint] = m_Pose[joint] with { Rotation = rotation };

    /// <summary>Each joint's matrix into the figure's space as posed now.</summary>
    public void PoseMatrices(Span<Matrix4x4> joints)
    {
        var pose = m_Pose;
        var design = m_Design.Joints;
        for (var i = 0; i < pose.Length; i++)
        {
            var local = Matrix4x4.CreateFromQuaternion(pose[i].Rotation) * Matrix4x4.CreateTranslation(pose[i].Position);
            var parent = design[i].Parent;
            joints[i] = parent < 0 ? local : local * joints[parent];
        }
    }

    /// <summary>A piece's matrix into the world as posed now.</summary>
    public Matrix4x4 PieceToWorld(int piece)
    {
        Span<Matrix4x4> joints = stackalloc Matrix4x4[m_Design.Joints.Length];
        PoseMatrices(joints);
        return m_Design.PieceMatrix(piece, joints) * Transform.LocalToWorldMatrix;
    }

    /// <summary>The bounds sphere in world space: its radius grows with the largest scale on the way down.</summary>
    public (Vector3 Centre, float Radius) WorldSphere() =>
        Mathematics.Spheres.Transform(Transform.LocalToWorldMatrix, m_Design.BoundsCentre, m_Design.BoundsRadius);

    public override void OnEnable() => Scene.Local<FigureCrowd>().Add(this);

    public override void OnDisable() => Scene.Local<FigureCrowd>().Remove(this);
}
