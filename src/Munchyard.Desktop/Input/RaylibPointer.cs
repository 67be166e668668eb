using System.Numerics;
using Munchyard.Engine.Input;
using Raylib_cs;

namespace Munchyard.Desktop.Input;

/// <summary>The mouse as the game's pointer: left button, wheel, and raylib's top-down y turned bottom-up.</summary>
public sealed class RaylibPointer : ManualPointer
{
    /// <summary>Reads the mouse for this frame, in render pixels of a window <paramref name="renderHeight"/> high.</summary>
    public void Sample(int renderWidth, int renderHeight)
    {
        var mouse = Raylib.GetMousePosition();
        // Window and render sizes differ only on scaled high-density displays.
        var sx = renderWidth / (float)Math.Max(1, Raylib.GetScreenWidth());
        var sy = renderHeight / (float)Math.Max(1, Raylib.GetScreenHeight());
        Position = FlipY(new Vector2(mouse.X * sx, mouse.Y * sy), renderHeight);
        PressedThisFrame = Raylib.IsMouseButtonPressed(MouseButton.Left);
        Held = Raylib.IsMouseButtonDown(MouseButton.Left);
        ReleasedThisFrame = Raylib.IsMouseButtonReleased(MouseButton.Left);
        ScrollDelta = Raylib.GetMouseWheelMove();

        // The wheel again: the desktop's pinch, forward bringing the camera closer.
        PinchDelta = ScrollDelta;
    }

    /// <summary>A top-down pixel position as the game's bottom-up one.</summary>
    public static Vector2 FlipY(Vector2 topDown, int height) => new(topDown.X, height - topDown.Y);
}
