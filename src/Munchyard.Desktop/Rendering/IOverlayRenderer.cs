using Munchyard.Engine.Scene;

namespace Munchyard.Desktop.Rendering;

/// <summary>Draws on top of the 3D pass each frame, in screen pixels (the 2D UI layer's renderer plugs in here).</summary>
public interface IOverlayRenderer
{
    void Draw(Scene scene, int width, int height);
}
