using System.Numerics;
using Munchyard.Engine.Events;
using Munchyard.Engine.Scene;
using Munchyard.Game.Config;
using Munchyard.Game.Core;

namespace Munchyard.Game.Camera;

/// <summary>Polls the pointer every frame and turns presses, holds, drags, releases, scrolls and pinches into events.</summary>
public sealed class InputManager : Component
{
    // The float square of 1e-5: smaller movements are not drags.
    private const float MinDragSquared = 9.9999994e-11f;

    public bool IsInputEnabled = true;
    public ListenerEvent<Vector2> eventOnDrag = new();
    public ListenerEvent<Vector2> eventOnPointerDown = new();
    public ListenerEvent<Vector2> eventOnPointer = new();
    public ListenerEvent eventOnPointerUp = new();
    public ListenerEvent<float> eventOnMouseScroll = new();
    public ListenerEvent<float> eventOnPinch = new();
    private float m_PreviousMouseScrellDelta;
    private Vector2 m_PointerStartPosition;
    private Vector2 m_PointerCurrentPosition;

    public Vector2 PointerStartPosition => m_PointerStartPosition;

    /// <summary>The input's tuning, handed in as the manager is made; without it every sensitivity is 1.</summary>
    public InputConfig? Config { get; init; }

    public override void Update()
    {
        // While disabled no event is raised, and the stored scroll value and pointer position stay
        // as they were.
        if (!IsInputEnabled)
        {
            return;
        }

        var pointer = Scene.Pointer;
        if (pointer.PressedThisFrame)
        {
            onPointerDown(pointer.Position);
        }
        else if (pointer.Held)
        {
            onPointer(pointer.Position);
        }
        else if (pointer.ReleasedThisFrame)
        {
            onPointerUp();
        }

        var s = pointer.ScrollDelta;
        // Raised on change only, including the return to 0: deltas of 1, 1, 0 give two events.
        // Pinch below is raised on every frame it isn't 0.
        if (s != m_PreviousMouseScrellDelta)
        {
            onMouseScroll(s);
            m_PreviousMouseScrellDelta = s;
        }

        // The desktop has no two-finger gesture: its pinch source is the wheel.
        var pinch = pointer.PinchDelta;
        if (pinch != 0f)
        {
            onPinch(pinch);
        }
    }

    /// <summary>
    /// A stick's turn and a trigger's zoom, in the pointer's units (pixels dragged, wheel notches), so the
    /// camera answers them as it answers a drag and the wheel, with the same sensitivities.
    /// </summary>
    public void Steer(Vector2 i_Drag, float i_Pinch)
    {
        if (!IsInputEnabled)
        {
            return;
        }

        if (i_Drag != Vector2.Zero)
        {
            onDrag(i_Drag);
        }

        if (i_Pinch != 0f)
        {
            onPinch(i_Pinch);
        }
    }

    private void onPointerDown(Vector2 i_Position)
    {
        m_PointerStartPosition = i_Position;
        // Starting the drag reference here keeps the jump from the last release point from
        // counting as a drag.
        m_PointerCurrentPosition = i_Position;
        eventOnPointerDown.Invoke(i_Position);
    }

    private void onPointer(Vector2 i_Position)
    {
        var d = i_Position - m_PointerCurrentPosition;
        if (d.LengthSquared() >= MinDragSquared)
        {
            onDrag(d);
            // Moved only when a drag is raised, so tiny movements add up until they pass the
            // threshold.
            m_PointerCurrentPosition = i_Position;
        }

        eventOnPointer.Invoke(m_PointerCurrentPosition);
    }

    private void onPointerUp() => eventOnPointerUp.Invoke();

    /// <summary>
    /// With a sensitivity of 0.5, a movement of (10, -4) goes out as (5, -2); without a config it
    /// goes out unscaled.
    /// </summary>
    private void onDrag(Vector2 i_Movement) => eventOnDrag.Invoke(i_Movement * (Config?.DragSensitivity ?? 1f));

    private void onMouseScroll(float i_Amount) => eventOnMouseScroll.Invoke((Config?.MouseScrollSensitivity ?? 1f) * i_Amount);

    private void onPinch(float i_Amount) => eventOnPinch.Invoke((Config?.PinchSensitivity ?? 1f) * i_Amount);
}
