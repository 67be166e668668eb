using System.Numerics;
using Raylib_cs;

namespace Munchyard.Desktop.Input;

/// <summary>The first pad raylib sees, looked for again each frame so one plugged in or out counts at once.</summary>
public sealed class RaylibGamepad : IGamepad
{
    private const int Pads = 4;
    private int m_Pad = -1;

    public bool IsConnected => m_Pad >= 0;

    /// <summary>Once a frame, before the pad is read.</summary>
    public void Sample()
    {
        m_Pad = -1;
        for (var i = 0; i < Pads; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                m_Pad = i;
                return;
            }
        }
    }

    public bool WasPressed(PadButton button) => m_Pad >= 0 && Raylib.IsGamepadButtonPressed(m_Pad, button switch
    {
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.X => GamepadButton.RightFaceLeft,
        PadButton.Y => GamepadButton.RightFaceUp,
        PadButton.LB => GamepadButton.LeftTrigger1,
        PadButton.RB => GamepadButton.RightTrigger1,
        PadButton.LT => GamepadButton.LeftTrigger2,
        PadButton.RT => GamepadButton.RightTrigger2,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Back => GamepadButton.MiddleLeft,
        PadButton.Up => GamepadButton.LeftFaceUp,
        PadButton.Down => GamepadButton.LeftFaceDown,
        PadButton.Left => GamepadButton.LeftFaceLeft,
        _ => GamepadButton.LeftFaceRight,
    });

    // raylib's y grows downwards.
    public Vector2 Stick(bool right) => m_Pad < 0 ? Vector2.Zero : right
        ? new Vector2(axis(GamepadAxis.RightX), -axis(GamepadAxis.RightY))
        : new Vector2(axis(GamepadAxis.LeftX), -axis(GamepadAxis.LeftY));

    // A trigger at rest reads -1, or 0 on pads not yet touched: only its upper half counts, so neither zooms.
    public float Trigger(bool right) => m_Pad < 0 ? 0f : Math.Clamp(axis(right ? GamepadAxis.RightTrigger : GamepadAxis.LeftTrigger), 0f, 1f);

    private float axis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(m_Pad, axis);
}
