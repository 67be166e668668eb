using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>
/// The walks that drawing and hit testing share. Draw order: canvases by sort order; within a
/// canvas, parents before children and earlier siblings before later ones, so the last thing drawn
/// is the top-most. Inactive objects and disabled graphics are skipped. A canvas inside another
/// canvas is drawn as a canvas of its own, not as part of its parent. An object under a canvas
/// without a <see cref="RectTransform"/> takes its parent's rectangle, moved by its local position
/// and scaled by its local scale. Nothing here allocates.
/// </summary>
public static class UiTree
{
    /// <summary>The canvas an object is drawn on: the nearest enabled canvas on it or above it.</summary>
    public static Canvas? GetCanvas(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var canvas = enabledCanvas(t.SceneObject);
            if (canvas is not null)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>The rectangle of an element in canvas units from its canvas's lower-left corner, scale applied; empty off any canvas.</summary>
    public static RectF GetCanvasRect(Transform t) => FrameOf(t).Rect;

    /// <summary>The product of the alphas of the enabled canvas groups on the object and above it.</summary>
    public static float GetGroupAlpha(SceneObject o)
    {
        var alpha = 1f;
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var so = t.SceneObject;
            for (var i = 0; i < so.ComponentCount; i++)
            {
                if (so.GetComponentAt(i) is CanvasGroup { Enabled: true } group)
                {
                    alpha *= group.Alpha;
                }
            }
        }

        return alpha;
    }

    public static float GetEffectiveAlpha(Graphic graphic) => graphic.Alpha * GetGroupAlpha(graphic.SceneObject);

    /// <summary>False when any enabled canvas group on the object or above it is not interactable.</summary>
    public static bool IsInteractable(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var so = t.SceneObject;
            for (var i = 0; i < so.ComponentCount; i++)
            {
                if (so.GetComponentAt(i) is CanvasGroup { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>False when any enabled canvas group on the object or above it lets the pointer through.</summary>
    public static bool BlocksRaycasts(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (!ownBlocks(t.SceneObject))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Fills <paramref name="items"/> with every visible graphic of the scene in draw order.</summary>
    public static void CollectDrawList(Scene.Scene scene, List<UiDrawItem> items)
    {
        items.Clear();
        var canvases = Canvas.GetLive(scene);
        for (var i = 0; i < canvases.Count; i++)
        {
            AppendDrawList(canvases[i], items);
        }
    }

    /// <summary>Appends the graphics of one canvas in draw order.</summary>
    public static void AppendDrawList(Canvas canvas, List<UiDrawItem> items)
    {
        var o = canvas.SceneObject;
        if (!canvas.IsActiveAndEnabled)
        {
            return;
        }

        var parent = o.Transform.Parent;
        var alpha = parent is null ? 1f : GetGroupAlpha(parent.SceneObject);
        var interactable = parent is null || IsInteractable(parent.SceneObject);
        collect(canvas, o, canvas.Frame, alpha, interactable, items);
    }

    /// <summary>The top-most raycast target under a screen point, over every canvas.</summary>
    public static bool Raycast(Scene.Scene scene, Vector2 screenPosition, out UiDrawItem hit)
    {
        var canvases = Canvas.GetLive(scene);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var parent = canvas.Transform.Parent;
            if (parent is not null && !BlocksRaycasts(parent.SceneObject))
            {
                continue;
            }

            var point = canvas.ScreenToCanvas(screenPosition);
            if (raycast(canvas, canvas.SceneObject, canvas.Frame, point, out hit))
            {
                return true;
            }
        }

        hit = default;
        return false;
    }

    /// <summary>The frame of an element: its parent's frame with its own anchors, position and scale applied.</summary>
    internal static UiFrame FrameOf(Transform t)
    {
        var canvas = enabledCanvas(t.SceneObject);
        if (canvas is not null)
        {
            return canvas.Frame;
        }

        var parent = t.Parent;
        return parent is null ? UiFrame.None : ChildFrame(t, FrameOf(parent));
    }

    internal static UiFrame ChildFrame(Transform child, in UiFrame parent)
    {
        var local = child.LocalPosition;
        var localScale = child.LocalScale;
        var scale = parent.Scale * new Vector2(localScale.X, localScale.Y);
        var rect = child.SceneObject.Rect;
        if (rect is null)
        {
            return new UiFrame(parent.Pivot + (parent.Scale * new Vector2(local.X, local.Y)), scale, parent.Size, parent.PivotNormalized);
        }

        rect.Sync(parent);
        local = child.LocalPosition;
        return new UiFrame(parent.Pivot + (parent.Scale * new Vector2(local.X, local.Y)), scale, rect.SizeIn(parent.Size), rect.Pivot);
    }

    private static Canvas? enabledCanvas(SceneObject o)
    {
        for (var i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is Canvas { Enabled: true } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    private static bool ownBlocks(SceneObject o)
    {
        for (var i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is CanvasGroup { Enabled: true, BlocksRaycasts: false })
            {
                return false;
            }
        }

        return true;
    }

    private static void collect(Canvas canvas, SceneObject o, in UiFrame frame, float alpha, bool interactable, List<UiDrawItem> items)
    {
        for (var i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is CanvasGroup { Enabled: true } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
            }
        }

        for (var i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is RisingTexts { Enabled: true } rising)
            {
                rising.AppendDrawItems(canvas, frame, alpha, interactable, items);
            }
            else if (o.GetComponentAt(i) is Graphic { Enabled: true } graphic)
            {
                items.Add(new UiDrawItem(graphic, canvas, frame.Rect, frame.Scale, graphic.Alpha * alpha, interactable));
            }
        }

        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var so = child.SceneObject;
            if (so.ActiveInHierarchy && enabledCanvas(so) is null)
            {
                collect(canvas, so, ChildFrame(child, frame), alpha, interactable, items);
            }
        }
    }

    private static bool raycast(Canvas canvas, SceneObject o, in UiFrame frame, Vector2 point, out UiDrawItem hit)
    {
        hit = default;
        if (!ownBlocks(o))
        {
            return false;
        }

        // Children are drawn over their parent, and later siblings over earlier ones: ask them first.
        var t = o.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            var so = child.SceneObject;
            if (so.ActiveInHierarchy && enabledCanvas(so) is null && raycast(canvas, so, ChildFrame(child, frame), point, out hit))
            {
                return true;
            }
        }

        // A rect scaled to nothing (a closed pop-up) has no area to hit, even at its pivot.
        var rect = frame.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f || !rect.Contains(point.X, point.Y))
        {
            return false;
        }

        for (var i = o.ComponentCount - 1; i >= 0; i--)
        {
            if (o.GetComponentAt(i) is Graphic { Enabled: true, RaycastTarget: true } graphic)
            {
                hit = new UiDrawItem(graphic, canvas, rect, frame.Scale, GetEffectiveAlpha(graphic), IsInteractable(o));
                return true;
            }
        }

        return false;
    }
}
