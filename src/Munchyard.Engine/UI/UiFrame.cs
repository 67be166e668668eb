using System.Numerics;
using Munchyard.Engine.Rendering;

namespace Munchyard.Engine.UI;

/// <summary>
/// Where an element sits on its canvas: its pivot in canvas units, the scale it inherits and its own,
/// its unscaled size and its normalised pivot. Children are placed from their parent's frame.
/// </summary>
internal readonly record struct UiFrame(Vector2 Pivot, Vector2 Scale, Vector2 Size, Vector2 PivotNormalized)
{
    /// <summary>Not on any canvas: a point at the origin.</summary>
    public static readonly UiFrame None = new(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.5f, 0.5f));

    public RectF Rect
    {
        get
        {
            var size = Size * Scale;
            var min = Pivot - (PivotNormalized * size);
            var x = size.X < 0f ? min.X + size.X : min.X;
            var y = size.Y < 0f ? min.Y + size.Y : min.Y;
            return new RectF(x, y, MathF.Abs(size.X), MathF.Abs(size.Y));
        }
    }
}
