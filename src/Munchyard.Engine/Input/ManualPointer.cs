using System.Numerics;

namespace Munchyard.Engine.Input;

/// <summary>
/// A pointer whose state is set each frame: by hand in tests, and by the mouse and the input scripts'
/// players, which build on it.
/// </summary>
public class ManualPointer : IPointerDevice
{
    public bool PressedThisFrame { get; set; }

    public bool Held { get; set; }

    public bool ReleasedThisFrame { get; set; }

    public Vector2 Position { get; set; }

    public float ScrollDelta { get; set; }

    public float PinchDelta { get; set; }

    public void Press(Vector2 position)
    {
        Position = position;
        PressedThisFrame = true;
        Held = true;
        ReleasedThisFrame = false;
    }

    public void MoveTo(Vector2 position)
    {
        Position = position;
        PressedThisFrame = false;
    }

    public void Release()
    {
        PressedThisFrame = false;
        Held = false;
        ReleasedThisFrame = true;
    }

    /// <summary>Clears the one-frame edges; call after each frame.</summary>
    public void EndFrame()
    {
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        ScrollDelta = 0f;
        PinchDelta = 0f;
    }
}
