using System.Numerics;
using System.Runtime.CompilerServices;
using Munchyard.Engine.Mathematics;

namespace Munchyard.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with the children in
/// sibling order. World values are derived and cached until something above changes.
/// </summary>
public sealed class Transform
{
    // Made with the first child: most transforms (parts, pooled objects) never have one, and a pooled object's
    // activation then reads no second object to find it has no children.
    private SiblingList? m_Children;
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_LocalToWorld = Matrix4x4.Identity;
    private Quaternion m_WorldRotation = Quaternion.Identity;
    // Kept apart, made on first use: most transforms are never asked for it, and it is as large as the rest.
    private StrongBox<Matrix4x4>? m_WorldToLocal;
    private bool m_Dirty = true;

    // Only the position changed here or above since the last refresh: the turn and scale part of the
    // world matrix still holds, and only its translation is worked out again. Floating and sinking objects
    // move every frame without turning.
    private bool m_Moved;

    // Every child is marked at least moved (or dirty) since the last time one of them was refreshed:
    // headless, nothing below a moving object is ever refreshed, and marking it again every frame
    // would visit every child every frame to find it already marked.
    private bool m_ChildrenMoved;
    private bool m_ChildrenDirty;
    private bool m_InverseDirty = true;
    private bool m_RotationDirty = true;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }

    /// <summary>Set with its object's: lets per-frame code that holds only the transform check it without a second object.</summary>
    internal bool IsDestroyed { get; set; }

    public string Name => SceneObject.Name;

    public Transform? Parent { get; private set; }

    /// <summary>
    /// Raised the first time the world values change (here or above) after they were last worked out,
    /// so whoever read one may keep it until then. Raised while the change is being marked: a handler
    /// only notes it, and reads world values later.
    /// </summary>
    public event Action? WorldChanged;

    public int ChildCount => m_Children?.Count ?? 0;

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            // The same value again (a follow that has arrived) leaves the cached world values good.
            if (m_LocalPosition == value)
            {
                return;
            }

            m_LocalPosition = value;
            if (!m_Dirty && !m_Moved)
            {
                // Already marked is the usual case for something moving every frame.
                markMoved();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            // The same value again (a follow that has arrived) leaves the cached world values good.
            if (m_LocalRotation == value)
            {
                return;
            }

            m_LocalRotation = value;
            markDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            // The same value again (a follow that has arrived) leaves the cached world values good.
            if (m_LocalScale == value)
            {
                return;
            }

            m_LocalScale = value;
            markDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(m_LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            refresh();
            return m_LocalToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorldMatrix"/>, kept with it until something above changes.</summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            refresh();
            m_WorldToLocal ??= new StrongBox<Matrix4x4>();
            if (m_InverseDirty)
            {
                m_WorldToLocal.Value = invertWorld();
                m_InverseDirty = false;
            }

            return m_WorldToLocal.Value;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else if (m_Dirty || LocalToWorldMatrix.Translation != value)
            {
                // Only when it moves: a round trip through the parent could only add rounding. A
                // transform already dirty is set without the check, which would cost a full refresh.
                LocalPosition = Parent.InverseTransformPoint(value);
            }
        }
    }

    public Quaternion Rotation
    {
        get
        {
            refresh();
            if (m_RotationDirty)
            {
                m_WorldRotation = Parent is null ? m_LocalRotation : Quaternion.Normalize(Parent.Rotation * m_LocalRotation);
                m_RotationDirty = false;
            }

            return m_WorldRotation;
        }
        set
        {
            if (Parent is null)
            {
                LocalRotation = value;
            }
            else if (m_Dirty || Rotation != value)
            {
                // As for the position: a turn to where it already points changes nothing.
                LocalRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
            }
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>World scale, ignoring any skew that rotated parents would add.</summary>
    public Vector3 LossyScale => Parent is null ? m_LocalScale : Parent.LossyScale * m_LocalScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Transform GetChild(int index) => m_Children is { } children ? children[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    /// <summary>
    /// Moves by an offset in world space. Unlike setting <see cref="Position"/> to the position plus
    /// the offset, it needs no world position first: something that moves every frame is not worked
    /// out twice a frame.
    /// </summary>
    public void Translate(Vector3 worldOffset) =>
        LocalPosition += Parent is null ? worldOffset : Vector3.TransformNormal(worldOffset, Parent.WorldToLocalMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the forward axis toward a world point, with the given world up.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 up) => Rotation = Rotations.LookRotation(worldPoint - Position, up);

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>A direct child by name; a name with "/" is a path of names, one per level.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var start = 0;
        while (start <= path.Length)
        {
            var slash = path.IndexOf('/', start);
            var end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            if (current.m_Children is { } children)
            {
                foreach (var child in children)
                {
                    if (part.SequenceEqual(child.Name))
                    {
                        next = child;
                        break;
                    }
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            start = slash + 1;
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex() => Parent is null ? SceneObject.Scene.RootIndexOf(this) : Parent.childList().IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? SceneObject.Scene.RootList : Parent.childList();
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world values are kept, else the local ones.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent {Name} under its own descendant {parent.Name}.");
        }

        // Between parents that stand in the same place in the world (the pool and the interface, both
        // at the origin) the local values already keep the world ones, exactly: nothing to restore.
        var restoreWorld = worldPositionStays && worldOf(Parent) != worldOf(parent);
        var position = restoreWorld ? Position : default;
        var rotation = restoreWorld ? Rotation : default;
        var scale = restoreWorld ? LossyScale : default;

        if (Parent is null)
        {
            SceneObject.Scene.RootList.Remove(this);
        }
        else
        {
            Parent.childList().Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            SceneObject.Scene.RootList.Add(this);
        }
        else
        {
            parent.childList().Add(this);
        }

        markDirty(force: true);
        if (restoreWorld)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                safeDivide(scale.X, parentScale.X),
                safeDivide(scale.Y, parentScale.Y),
                safeDivide(scale.Z, parentScale.Z));
        }

        SceneObject.Scene.RefreshActivation(SceneObject);
    }

    private SiblingList childList() => m_Children ??= new();

    private static Matrix4x4 worldOf(Transform? t) => t is null ? Matrix4x4.Identity : t.LocalToWorldMatrix;

    internal void RemoveChildInternal(Transform child) => m_Children?.Remove(child);

    internal void AddChildInternal(Transform child)
    {
        child.Parent = this;
        childList().Add(child);
        child.markDirty(force: true);
    }

    private Matrix4x4 invertWorld()
    {
        if (Matrix4x4.Invert(m_LocalToWorld, out var inverse))
        {
            return inverse;
        }

        // A zero scale on the way (a pop-up shrunk to nothing) has no inverse: undo the move and
        // the turn, and leave the collapsed axes unscaled rather than fill everything with NaN.
        var scale = LossyScale;
        var reciprocal = new Vector3(safeReciprocal(scale.X), safeReciprocal(scale.Y), safeReciprocal(scale.Z));
        return Matrix4x4.CreateTranslation(-m_LocalToWorld.Translation) *
            Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotation)) *
            Matrix4x4.CreateScale(reciprocal);
    }

    private static float safeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private static float safeReciprocal(float a) => MathF.Abs(a) < 1e-12f ? 1f : 1f / a;

    private void markMoved()
    {
        if (m_Dirty || m_Moved)
        {
            return;
        }

        // As with markDirty: a node marked moved has its whole subtree marked at least moved.
        m_Moved = true;
        if (!m_ChildrenMoved)
        {
            if (m_Children is { } children)
            {
                foreach (var child in children)
                {
                    child.markMoved();
                }
            }

            m_ChildrenMoved = true;
        }

        WorldChanged?.Invoke();
    }

    private void markDirty(bool force = false)
    {
        if (m_Dirty && !force)
        {
            return;
        }

        // A clean child implies a clean parent, so a dirty node's subtree is already dirty.
        var wasClean = !m_Dirty && !m_Moved;
        m_Dirty = true;
        if (!m_ChildrenDirty)
        {
            if (m_Children is { } children)
            {
                foreach (var child in children)
                {
                    child.markDirty();
                }
            }

            m_ChildrenDirty = true;
            m_ChildrenMoved = true;
        }

        if (wasClean)
        {
            WorldChanged?.Invoke();
        }
    }

    /// <summary>This one is clean again: its parent's children are no longer all marked.</summary>
    private void tellParentRefreshed()
    {
        if (Parent is { } parent)
        {
            parent.m_ChildrenMoved = false;
            parent.m_ChildrenDirty = false;
        }
    }

    // Asked for on every read of a world value, mostly of a clean transform: the check stays in the caller.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void refresh()
    {
        if (m_Dirty)
        {
            refreshAll();
        }
        else if (m_Moved)
        {
            refreshTranslation();
        }
    }

    private void refreshAll()
    {
        // Scale, then turn, then move, without multiplying matrices: the turn's rows scaled, the move below.
        var local = Matrix4x4.CreateFromQuaternion(m_LocalRotation);
        local.M11 *= m_LocalScale.X;
        local.M12 *= m_LocalScale.X;
        local.M13 *= m_LocalScale.X;
        local.M21 *= m_LocalScale.Y;
        local.M22 *= m_LocalScale.Y;
        local.M23 *= m_LocalScale.Y;
        local.M31 *= m_LocalScale.Z;
        local.M32 *= m_LocalScale.Z;
        local.M33 *= m_LocalScale.Z;
        local.Translation = m_LocalPosition;
        m_LocalToWorld = Parent is null ? local : local * Parent.LocalToWorldMatrix;
        // The world rotation is worked out when asked for: most refreshes are only for drawing.
        m_RotationDirty = true;
        m_Dirty = false;
        m_Moved = false;
        m_InverseDirty = true;
        tellParentRefreshed();
    }

    private void refreshTranslation()
    {
        // The point's row of the product above: the same sum, without redoing the turn.
        m_LocalToWorld.Translation = Parent is null ? m_LocalPosition : Vector3.Transform(m_LocalPosition, Parent.LocalToWorldMatrix);
        m_Moved = false;
        m_InverseDirty = true;
        tellParentRefreshed();
    }

    public override string ToString() => $"{Name} (Transform)";
}
