using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>The sun: light along the transform's forward axis, plus an ambient term.</summary>
public sealed class DirectionalLight : Component
{
    public Rgba Color { get; set; } = new(255, 244, 229);

    public Rgba Ambient { get; set; } = new(110, 120, 140);
}
