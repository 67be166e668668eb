/*
 * Derives far edges and centre from the stored corner and size; Contains includes all four edges,
 * so adjoining rectangles share border points.
 */
namespace Munchyard.Engine.Rendering;

/// <summary>A rectangle: minimum corner and size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public float CenterX => X + (Width * 0.5f);

    public float CenterY => Y + (Height * 0.5f);

    public bool Contains(float x, float y) => x >= X && x <= XMax && y >= Y && y <= YMax;
}
