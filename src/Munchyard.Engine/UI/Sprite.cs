using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>
/// A picture, as data only: the desktop turns it into a texture. It is a named picture, a plain
/// <see cref="Tint"/> shape, or a snapshot of a 3D <see cref="Model"/>, drawn as a dark shape when
/// <see cref="Silhouette"/> is set (the look of things not yet found).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name) => Name = name;

    public string Name { get; }

    /// <summary>A 3D model the desktop renders into the picture; usually an inactive object kept out of the world.</summary>
    public SceneObject? Model { get; init; }

    public bool Silhouette { get; init; }

    /// <summary>A plain shape of this colour when there is no picture or model.</summary>
    public Rgba? Tint { get; init; }

    /// <summary>Width over height, for images that keep their aspect.</summary>
    public float AspectRatio { get; init; } = 1f;

    /// <summary>The same picture drawn as a dark shape.</summary>
    public Sprite AsSilhouette(string name) => new(name) { Model = Model, Silhouette = true, Tint = Tint, AspectRatio = AspectRatio };

    public override string ToString() => Name;
}
