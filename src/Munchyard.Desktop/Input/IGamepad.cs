using System.Numerics;

namespace Munchyard.Desktop.Input;

/// <summary>The pad this frame: the first one connected through raylib, or an input script's <c>pad</c> lines.</summary>
public interface IGamepad
{
    /// <summary>A pad is there now; one plugged in while the game runs counts from its first frame.</summary>
    bool IsConnected { get; }

    bool WasPressed(PadButton button);

    /// <summary>A stick's place, each axis -1 to 1, x to the right and y up.</summary>
    Vector2 Stick(bool right);

    /// <summary>How far a trigger is pulled, 0 to 1.</summary>
    float Trigger(bool right);
}
