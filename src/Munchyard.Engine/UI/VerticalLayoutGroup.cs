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

    public override void LateUpdate() => LayoutNow();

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
    }
}
