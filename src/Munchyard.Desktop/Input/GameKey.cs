namespace Munchyard.Desktop.Input;

/// <summary>The keys the game answers to; <see cref="AltEnter"/> is Enter pressed with Alt held.</summary>
public enum GameKey
{
    One,
    Two,
    Three,
    Four,
    Five,
    Six,
    Seven,
    Eight,
    Nine,
    Left,
    Right,
    A,
    D,
    Escape,
    F11,
    AltEnter,
    M,
    Minus,
    Plus,

    /// <summary>Ctrl+=: the interface larger.</summary>
    UiLarger,

    /// <summary>Ctrl+-: the interface smaller.</summary>
    UiSmaller,

    /// <summary>Ctrl+0: the interface at its own size.</summary>
    UiReset,

    /// <summary>The achievements card.</summary>
    H,

    /// <summary>The focus to the next stop.</summary>
    Tab,

    /// <summary>The focus to the previous stop.</summary>
    ShiftTab,

    Up,
    Down,

    /// <summary>Enter without Alt: presses the focused button.</summary>
    Enter,

    Space,
}
