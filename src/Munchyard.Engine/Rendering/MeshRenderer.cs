namespace Munchyard.Engine.Rendering;

/// <summary>Draws one lit primitive with the object's transform. Shapes fill the unit cube, so scale sets the size.</summary>
public sealed class MeshRenderer : Drawable
{
    public MeshShape Shape { get; set; } = MeshShape.Cube;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Lighting off: drawn in its plain colour (sky, glow, shadows).</summary>
    public bool Unlit { get; set; }
}
