namespace Munchyard.Engine.UI;

/// <summary>Where an arrow key or the pad moves the focus, as the player sees the screen.</summary>
public enum FocusDirection
{
    Up,
    Down,
    Left,
    Right,
}
