using System.Numerics;
using System.Runtime.CompilerServices;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>
/// The root of a 2D interface: it covers the whole screen. Canvas units are pixels divided by
/// <see cref="ScaleFactor"/>, origin at the lower-left corner, y up. Its children position their
/// pivots relative to the canvas centre.
/// </summary>
public sealed class Canvas : Component
{
    // Enabled canvases per scene, kept in draw order, so walks never search the whole scene.
    private static readonly ConditionalWeakTable<Scene.Scene, List<Canvas>> s_Live = new();
    private static readonly List<Canvas> s_None = new();

    private float m_ScaleFactor = 1f;
    private int m_SortOrder;
    private bool m_Registered;

    /// <summary>On by default: the scale follows the screen so the reference layout always fits.</summary>
    public bool ScaleWithScreen { get; set; } = true;

    public float ReferenceWidth { get; set; } = 540f;

    public float ReferenceHeight { get; set; } = 960f;

    /// <summary>The player's size for the interface, times the scale that fits the reference layout (1 is that size).</summary>
    public float UiScale { get; set; } = 1f;

    /// <summary>The scale the interface never goes under, whatever the window or the player's size; 0 sets none.</summary>
    public float LeastScale { get; set; }

    /// <summary>
    /// Canvas units the screen keeps at least, in height, when the player's size is above 1, so the
    /// tallest card still fits; and the reference width is always kept. 0 keeps the whole reference height.
    /// </summary>
    public float LeastUnitsHigh { get; set; }

    /// <summary>
    /// Pixels per canvas unit. With <see cref="ScaleWithScreen"/> it is worked out from the current
    /// screen on every read; setting it fixes the value and turns <see cref="ScaleWithScreen"/> off.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            if (!ScaleWithScreen)
            {
                return m_ScaleFactor;
            }

            var screen = Scene.Screen;
            var fit = MathF.Min(screen.Width / ReferenceWidth, screen.Height / ReferenceHeight);
            var scale = fit * (UiScale > 0f && float.IsFinite(UiScale) ? UiScale : 1f);
            if (scale > fit)
            {
                // Larger only as far as the window has room for the reference width and the least height.
                var room = MathF.Min(screen.Width / ReferenceWidth, screen.Height / (LeastUnitsHigh > 0f ? LeastUnitsHigh : ReferenceHeight));
                scale = MathF.Min(scale, MathF.Max(fit, room));
            }

            scale = MathF.Max(scale, LeastScale);
            // A minimised window reports no size; keep the maths finite.
            return scale > 0f && float.IsFinite(scale) ? scale : 1f;
        }
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The scale factor must be a positive number.");
            }

            m_ScaleFactor = value;
            ScaleWithScreen = false;
        }
    }

    /// <summary>The screen in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var screen = Scene.Screen;
            return new Vector2(screen.Width, screen.Height) / ScaleFactor;
        }
    }

    /// <summary>Canvases draw in rising order; later ones cover earlier ones and take the pointer first.</summary>
    public int SortOrder
    {
        get => m_SortOrder;
        set
        {
            if (m_SortOrder == value)
            {
                return;
            }

            m_SortOrder = value;
            if (m_Registered)
            {
                unregister();
                register();
            }
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    public RectF CanvasToScreen(RectF rect)
    {
        var s = ScaleFactor;
        return new RectF(rect.X * s, rect.Y * s, rect.Width * s, rect.Height * s);
    }

    public override void OnEnable() => register();

    public override void OnDisable() => unregister();

    /// <summary>The enabled canvases of a scene in draw order: by sort order, then in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> GetLive(Scene.Scene scene) => s_Live.TryGetValue(scene, out var list) ? list : s_None;

    internal UiFrame Frame
    {
        get
        {
            var size = Size;
            return new UiFrame(size * 0.5f, Vector2.One, size, new Vector2(0.5f, 0.5f));
        }
    }

    private void register()
    {
        if (m_Registered)
        {
            return;
        }

        var list = s_Live.GetOrCreateValue(Scene);
        var index = list.Count;
        while (index > 0 && list[index - 1].m_SortOrder > m_SortOrder)
        {
            index--;
        }

        list.Insert(index, this);
        m_Registered = true;
    }

    private void unregister()
    {
        if (!m_Registered)
        {
            return;
        }

        if (s_Live.TryGetValue(Scene, out var list))
        {
            list.Remove(this);
        }

        m_Registered = false;
    }
}
