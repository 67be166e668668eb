namespace Munchyard.Engine.UI;

/// <summary>Distances in from each side of a rectangle, in canvas units.</summary>
public readonly record struct RectOffsetF(float Left, float Right, float Top, float Bottom)
{
    public static RectOffsetF All(float value) => new(value, value, value, value);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
