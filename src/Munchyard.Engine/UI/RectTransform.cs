using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>
/// Anchors and size of a UI element. The anchors are fractions of the parent's rectangle; with both
/// anchors equal the element has a fixed <see cref="SizeDelta"/>, with them apart it stretches and
/// <see cref="SizeDelta"/> is added to the stretched size. <see cref="AnchoredPosition"/> is the
/// pivot's offset from the anchor point and is stored in <c>Transform.LocalPosition</c> (the
/// pivot's offset from the parent's pivot), so tweens of the local position move the element as
/// expected. When the parent's size changes the local position is shifted to keep the anchored
/// position; when the element moves to another parent its local position is kept. A new rect takes
/// the local position it finds as its anchored position, so by default it sits at its anchor point.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 s_Half = new(0.5f, 0.5f);

    private Vector2 m_AnchorMin = s_Half;
    private Vector2 m_AnchorMax = s_Half;
    private Vector2 m_Pivot = s_Half;
    private Vector2 m_SizeDelta = new(100f, 100f);

    // The anchor point's offset from the parent's pivot, as last folded into the local position.
    private Vector2 m_AppliedOffset;
    private Transform? m_SyncedParent;
    private bool m_Synced;

    public Vector2 AnchorMin
    {
        get => m_AnchorMin;
        set
        {
            if (m_AnchorMin != value)
            {
                sync();
                m_AnchorMin = value;
                sync();
            }
        }
    }

    public Vector2 AnchorMax
    {
        get => m_AnchorMax;
        set
        {
            if (m_AnchorMax != value)
            {
                sync();
                m_AnchorMax = value;
                sync();
            }
        }
    }

    /// <summary>The point that the position refers to and that scaling keeps still, as a fraction of the size.</summary>
    public Vector2 Pivot
    {
        get => m_Pivot;
        set
        {
            if (m_Pivot != value)
            {
                sync();
                m_Pivot = value;
                sync();
            }
        }
    }

    public Vector2 SizeDelta
    {
        get => m_SizeDelta;
        set => m_SizeDelta = value;
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            sync();
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - m_AppliedOffset;
        }
        set => SetAnchoredPosition(value, parentFrame());
    }

    /// <summary>The unscaled size in canvas units; setting it keeps the anchors and adjusts <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => SizeIn(parentFrame().Size);
        set => m_SizeDelta = value - ((m_AnchorMax - m_AnchorMin) * parentFrame().Size);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin => AnchoredPosition - (m_SizeDelta * m_Pivot);

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax => AnchoredPosition + (m_SizeDelta * (Vector2.One - m_Pivot));

    /// <summary>The rectangle in canvas units from the canvas's lower-left corner, with every scale on the way applied.</summary>
    public RectF GetCanvasRect() => UiTree.GetCanvasRect(Transform);

    /// <summary>Fixed size at one anchor point of the parent (both anchors at <paramref name="anchor"/>).</summary>
    public void SetAnchored(Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        m_SizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Stretches over the part of the parent between the anchors, inset by the offsets (left, bottom) and (right, top).</summary>
    public void SetStretch(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        // With these, the rectangle runs from anchor min + offsetMin to anchor max - offsetMax.
        m_SizeDelta = -(offsetMin + offsetMax);
        AnchoredPosition = offsetMin + (m_Pivot * m_SizeDelta);
    }

    /// <summary>Fills the whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public void SetStretchFull(float inset = 0f) =>
        SetStretch(Vector2.Zero, Vector2.One, new Vector2(inset, inset), new Vector2(inset, inset));

    /// <summary>Sets <see cref="AnchoredPosition"/> inside a parent frame the caller has already worked out.</summary>
    internal void SetAnchoredPosition(Vector2 value, in UiFrame parent)
    {
        Sync(parent);
        var target = value + m_AppliedOffset;
        var local = Transform.LocalPosition;
        if (local.X != target.X || local.Y != target.Y)
        {
            Transform.LocalPosition = new Vector3(target, local.Z);
        }
    }

    internal Vector2 SizeIn(Vector2 parentSize) => ((m_AnchorMax - m_AnchorMin) * parentSize) + m_SizeDelta;

    /// <summary>The anchor point's offset from the parent's pivot, for a parent of this frame.</summary>
    internal Vector2 AnchorOffset(in UiFrame parent)
    {
        var anchor = m_AnchorMin + ((m_AnchorMax - m_AnchorMin) * m_Pivot);
        return (anchor - parent.PivotNormalized) * parent.Size;
    }

    /// <summary>Folds a change of the parent's size or pivot, or of the anchors, into the local position.</summary>
    internal void Sync(in UiFrame parent)
    {
        var offset = AnchorOffset(parent);
        var parentTransform = Transform.Parent;
        if (!m_Synced)
        {
            // A new rect sits at its anchor point: the local position it finds is its anchored position.
            m_Synced = true;
            m_SyncedParent = parentTransform;
            m_AppliedOffset = Vector2.Zero;
        }
        else if (parentTransform != m_SyncedParent)
        {
            // Moved to another parent: keep the local position, as the caller set it for the new parent.
            m_SyncedParent = parentTransform;
            m_AppliedOffset = offset;
            return;
        }

        if (offset == m_AppliedOffset)
        {
            return;
        }

        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X + offset.X - m_AppliedOffset.X, local.Y + offset.Y - m_AppliedOffset.Y, local.Z);
        m_AppliedOffset = offset;
    }

    private void sync() => Sync(parentFrame());

    private UiFrame parentFrame()
    {
        var parent = Transform.Parent;
        return parent is null ? UiFrame.None : UiTree.FrameOf(parent);
    }
}
