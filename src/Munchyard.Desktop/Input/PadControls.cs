using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Camera;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Input;

/// <summary>
/// The pad: the D-pad and the left stick move the focus ring, A presses what it is on, X buys as many
/// as Cash allows there, B goes back from the reset's question or closes the card on top, LB/RB change the level, Start opens or closes the
/// settings, Y the achievements; the right stick turns the camera and the triggers zoom (RT in). Each
/// press goes where the matching key goes, through <see cref="KeyboardControls"/>.
/// </summary>
public sealed class PadControls
{
    // Past half way a stick moves the ring once, then again while held, a little later and quicker.
    private const float StickMoves = 0.5f;
    private const float RepeatAfter = 0.4f;
    private const float RepeatEvery = 0.15f;
    private const float StickRest = 0.2f;

    // The right stick held over turns as a drag across the window in a second; a trigger pulled all
    // the way zooms as six notches of the wheel a second.
    private const float TurnPixelsPerSecond = 540f;
    private const float ZoomNotchesPerSecond = 6f;

    private static readonly PadButton[] s_Moves = { PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right };

    private readonly Scene m_Scene;
    private readonly IGamepad m_Pad;
    private readonly KeyboardControls m_Keys;
    private readonly FocusRing m_Ring;
    private InputManager? m_Camera;
    private bool m_Found;
    private FocusDirection? m_Held;
    private float m_Wait;

    public PadControls(Scene scene, IGamepad pad, KeyboardControls keys)
    {
        m_Scene = scene;
        m_Pad = pad;
        m_Keys = keys;
        m_Ring = FocusRing.Of(scene);
    }

    /// <summary>The pad was the last thing used (a key or a pointer press since says no): buttons show its glyphs.</summary>
    public bool UsedLast { get; private set; }

    /// <summary>Once a frame, after the keys, before the scene steps; <paramref name="seconds"/> is the frame's length.</summary>
    public void Update(float seconds)
    {
        if (m_Keys.KeyPressed || m_Scene.Pointer.PressedThisFrame)
        {
            UsedLast = false;
        }

        if (!m_Pad.IsConnected)
        {
            m_Held = null;
            return;
        }

        if (!m_Found)
        {
            m_Found = true;
            m_Camera = m_Scene.FindFirstObjectByType<InputManager>(includeInactive: true);
        }

        var used = buttons();
        used |= stick(seconds);

        var turn = m_Pad.Stick(right: true);
        var zoom = m_Pad.Trigger(right: true) - m_Pad.Trigger(right: false);
        if (turn.Length() < StickRest)
        {
            turn = Vector2.Zero;
        }

        if (turn != Vector2.Zero || zoom != 0f)
        {
            m_Camera?.Steer(turn * (TurnPixelsPerSecond * seconds), zoom * ZoomNotchesPerSecond * seconds);
            used = true;
        }

        if (used)
        {
            UsedLast = true;
        }
    }

    private bool buttons()
    {
        var used = false;
        for (var i = 0; i < s_Moves.Length; i++)
        {
            if (m_Pad.WasPressed(s_Moves[i]))
            {
                m_Ring.Move((FocusDirection)i);
                used = true;
            }
        }

        if (m_Pad.WasPressed(PadButton.A))
        {
            m_Ring.Press();
            used = true;
        }

        if (m_Pad.WasPressed(PadButton.X))
        {
            // As a press with Shift held: buy max where the ring is.
            var max = BuyMax.Of(m_Scene);
            var held = max.ShiftHeld;
            max.ShiftHeld = true;
            m_Ring.Press();
            max.ShiftHeld = held;
            used = true;
        }

        if (m_Pad.WasPressed(PadButton.B))
        {
            m_Keys.GoBack();
            used = true;
        }

        if (m_Pad.WasPressed(PadButton.LB))
        {
            m_Keys.PreviousLevel();
            used = true;
        }

        if (m_Pad.WasPressed(PadButton.RB))
        {
            m_Keys.NextLevel();
            used = true;
        }

        if (m_Pad.WasPressed(PadButton.Start))
        {
            m_Keys.ToggleSettings();
            used = true;
        }

        if (m_Pad.WasPressed(PadButton.Y))
        {
            m_Keys.ToggleAchievements();
            used = true;
        }

        return used || m_Pad.WasPressed(PadButton.Back) || m_Pad.WasPressed(PadButton.LT) || m_Pad.WasPressed(PadButton.RT);
    }

    private bool stick(float seconds)
    {
        var s = m_Pad.Stick(right: false);
        FocusDirection? now = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < StickMoves ? null
            : MathF.Abs(s.Y) >= MathF.Abs(s.X) ? (s.Y > 0f ? FocusDirection.Up : FocusDirection.Down)
            : s.X > 0f ? FocusDirection.Right : FocusDirection.Left;
        if (now is not { } direction)
        {
            m_Held = null;
            return s.Length() >= StickRest;
        }

        if (m_Held != direction)
        {
            m_Held = direction;
            m_Wait = RepeatAfter;
            m_Ring.Move(direction);
            return true;
        }

        m_Wait -= seconds;
        if (m_Wait <= 0f)
        {
            m_Wait += RepeatEvery;
            m_Ring.Move(direction);
        }

        return true;
    }
}
