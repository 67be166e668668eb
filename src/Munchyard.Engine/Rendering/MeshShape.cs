namespace Munchyard.Engine.Rendering;

/// <summary>The primitive shapes the renderer draws. Each fills the unit cube centred on the object.</summary>
public enum MeshShape
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Torus,
}
