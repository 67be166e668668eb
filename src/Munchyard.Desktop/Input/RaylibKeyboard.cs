/*
 * Answers the game's key questions straight from raylib, keeping no state of its own.
 * KeyboardControls asks WasPressed about the game's keys once a frame, and the switch turns each
 * question into one or two physical keys plus, for some, a modifier. Presses count on the frame a
 * key goes down, while modifiers count for as long as they are held.
 */
using Raylib_cs;

namespace Munchyard.Desktop.Input;

/// <summary>The real keyboard, the number row and the keypad alike.</summary>
public sealed class RaylibKeyboard : IKeyboard
{
    /// <summary>
    /// Keys that share a physical key are split by modifier so that one press gives one answer:
    /// Enter with Alt held is AltEnter and not Enter, so it reaches the window without also
    /// pressing what the focus ring is on. Likewise Ctrl with = gives UiLarger, not Plus. A GameKey
    /// with no arm here reads as never pressed.
    /// </summary>
    public bool WasPressed(GameKey key) => key switch
    {
        GameKey.One => pressed(KeyboardKey.One) || pressed(KeyboardKey.Kp1),
        GameKey.Two => pressed(KeyboardKey.Two) || pressed(KeyboardKey.Kp2),
        GameKey.Three => pressed(KeyboardKey.Three) || pressed(KeyboardKey.Kp3),
        GameKey.Four => pressed(KeyboardKey.Four) || pressed(KeyboardKey.Kp4),
        GameKey.Five => pressed(KeyboardKey.Five) || pressed(KeyboardKey.Kp5),
        GameKey.Six => pressed(KeyboardKey.Six) || pressed(KeyboardKey.Kp6),
        GameKey.Seven => pressed(KeyboardKey.Seven) || pressed(KeyboardKey.Kp7),
        GameKey.Eight => pressed(KeyboardKey.Eight) || pressed(KeyboardKey.Kp8),
        GameKey.Nine => pressed(KeyboardKey.Nine) || pressed(KeyboardKey.Kp9),
        GameKey.Left => pressed(KeyboardKey.Left),
        GameKey.Right => pressed(KeyboardKey.Right),
        GameKey.A => pressed(KeyboardKey.A),
        GameKey.D => pressed(KeyboardKey.D),
        GameKey.Escape => pressed(KeyboardKey.Escape),
        GameKey.F11 => pressed(KeyboardKey.F11),
        GameKey.AltEnter => (pressed(KeyboardKey.Enter) || pressed(KeyboardKey.KpEnter)) && Alt,
        GameKey.Enter => (pressed(KeyboardKey.Enter) || pressed(KeyboardKey.KpEnter)) && !Alt,
        GameKey.Space => pressed(KeyboardKey.Space),
        GameKey.Tab => pressed(KeyboardKey.Tab) && !ShiftHeld,
        GameKey.ShiftTab => pressed(KeyboardKey.Tab) && ShiftHeld,
        GameKey.Up => pressed(KeyboardKey.Up),
        GameKey.Down => pressed(KeyboardKey.Down),
        GameKey.M => pressed(KeyboardKey.M),
        GameKey.H => pressed(KeyboardKey.H),
        GameKey.Minus => !Control && (pressed(KeyboardKey.Minus) || pressed(KeyboardKey.KpSubtract)),
        GameKey.Plus => !Control && (pressed(KeyboardKey.Equal) || pressed(KeyboardKey.KpAdd)),
        GameKey.UiLarger => Control && (pressed(KeyboardKey.Equal) || pressed(KeyboardKey.KpAdd)),
        GameKey.UiSmaller => Control && (pressed(KeyboardKey.Minus) || pressed(KeyboardKey.KpSubtract)),
        GameKey.UiReset => Control && (pressed(KeyboardKey.Zero) || pressed(KeyboardKey.Kp0)),
        _ => false,
    };

    /// <summary>
    /// True on every frame either Shift is down, not just the first, since buying max and Shift+Tab
    /// need it held.
    /// </summary>
    public bool ShiftHeld => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    /// <summary>Either Ctrl key is held.</summary>
    public static bool Control => Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);

    private static bool Alt => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>
    /// True only on the frame the key goes down, so holding a digit buys once.
    /// </summary>
    private static bool pressed(KeyboardKey key) => Raylib.IsKeyPressed(key);
}
