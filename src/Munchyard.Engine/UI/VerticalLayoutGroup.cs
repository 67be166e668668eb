using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>
/// Stacks its active children that have a <see cref="RectTransform"/> from the top down, in sibling
/// order, each at its own height, <see cref="Spacing"/> apart and inside <see cref="Padding"/>.
/// It sets their anchors to its top edge: stretched across its inner width when
/// <see cref="ControlChildWidth"/> is on, else centred at their own width. Scale is not counted.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    public float Spacing { get; set; }

    public RectOffsetF Padding { get; set; }

    public bool ControlChildWidth { get; set; } = true;

    /// <summary>Height the children and padding took at the last layout, in canvas units.</summary>
    public float ContentHeight { get; private set; }

    // What the last layout was worked from and what it left, child by child: a counter column at
    // rest would otherwise be laid out again, to the same places, every frame.
    private readonly List<Placed> m_Placed = new();
    private Vector2 m_LaidSize;
    private float m_LaidSpacing;
    private RectOffsetF m_LaidPadding;
    private bool m_LaidControl;
    private bool m_Laid;

    public override void LateUpdate()
    {
        if (!asLaid())
        {
            LayoutNow();
        }
    }

    public void LayoutNow()
    {
        // The frame is worked out once: each child placed in it would otherwise walk up to the canvas again.
        var frame = UiTree.FrameOf(Transform);
        var size = frame.Size;
        var padding = Padding;
        var y = padding.Top;
        var placed = 0;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf)
            {
                continue;
            }

            var rect = child.Rect;
            if (rect is null)
            {
                continue;
            }

            if (placed++ > 0)
            {
                y += Spacing;
            }

            var own = rect.SizeIn(size);
            var pivot = rect.Pivot;
            var top = -y - ((1f - pivot.Y) * own.Y);
            if (ControlChildWidth)
            {
                rect.AnchorMin = new Vector2(0f, 1f);
                rect.AnchorMax = Vector2.One;
                rect.SizeDelta = new Vector2(-padding.Horizontal, own.Y);
                rect.SetAnchoredPosition(new Vector2(padding.Left - (pivot.X * padding.Horizontal), top), frame);
            }
            else
            {
                rect.AnchorMin = new Vector2(0.5f, 1f);
                rect.AnchorMax = new Vector2(0.5f, 1f);
                rect.SizeDelta = own;
                rect.SetAnchoredPosition(new Vector2(((padding.Left - padding.Right) * 0.5f) + ((pivot.X - 0.5f) * own.X), top), frame);
            }

            y += own.Y;
        }

        ContentHeight = y + padding.Bottom;
        remember(size);
    }

    /// <summary>The size the children are placed in, found without walking up to the canvas when it cannot depend on the parent.</summary>
    private Vector2 ownSize()
    {
        var rect = SceneObject.Rect;
        if (rect is not null && rect.AnchorMin == rect.AnchorMax && SceneObject.GetComponent<Canvas>() is not { Enabled: true })
        {
            return rect.SizeDelta;
        }

        return UiTree.FrameOf(Transform).Size;
    }

    private void remember(Vector2 size)
    {
        m_LaidSize = size;
        m_LaidSpacing = Spacing;
        m_LaidPadding = Padding;
        m_LaidControl = ControlChildWidth;
        m_Placed.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            m_Placed.Add(Placed.Of(t.GetChild(i)));
        }

        m_Laid = true;
    }

    /// <summary>Whether a layout now would start from what the last one did and find everything where it left it.</summary>
    private bool asLaid()
    {
        var t = Transform;
        if (!m_Laid || t.ChildCount != m_Placed.Count || Spacing != m_LaidSpacing || Padding != m_LaidPadding || ControlChildWidth != m_LaidControl)
        {
            return false;
        }

        for (var i = 0; i < m_Placed.Count; i++)
        {
            if (!m_Placed[i].Matches(t.GetChild(i)))
            {
                return false;
            }
        }

        return ownSize() == m_LaidSize;
    }

    private readonly record struct Placed(Transform Child, bool Active, RectTransform? Rect, Vector2 AnchorMin, Vector2 AnchorMax, Vector2 SizeDelta, Vector2 Pivot, Vector3 LocalPosition)
    {
        public static Placed Of(Transform child)
        {
            var rect = child.SceneObject.Rect;
            return rect is null
                ? new Placed(child, child.SceneObject.ActiveSelf, null, default, default, default, default, child.LocalPosition)
                : new Placed(child, child.SceneObject.ActiveSelf, rect, rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.Pivot, child.LocalPosition);
        }

        /// <summary>The same as <c>this == Of(child)</c>, field by field, without building one.</summary>
        public bool Matches(Transform child)
        {
            var rect = child.SceneObject.Rect;
            return ReferenceEquals(child, Child) && ReferenceEquals(rect, Rect) && child.SceneObject.ActiveSelf == Active && child.LocalPosition == LocalPosition &&
                (rect is null || (rect.AnchorMin == AnchorMin && rect.AnchorMax == AnchorMax && rect.SizeDelta == SizeDelta && rect.Pivot == Pivot));
        }
    }
}
