namespace Munchyard.Desktop.Input;

/// <summary>The pad's buttons the game answers to, by the common layout's names; Up to Right are the D-pad.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LB,
    RB,
    LT,
    RT,
    Start,
    Back,
    Up,
    Down,
    Left,
    Right,
}
