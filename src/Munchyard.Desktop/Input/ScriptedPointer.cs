using System.Numerics;
using Munchyard.Engine.Input;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Input;

/// <summary>
/// The pointer driven by an input script instead of the mouse. <see cref="Advance"/> is called once
/// a frame, before the game steps; it sets this frame's pointer and says what the host should do.
/// </summary>
public sealed class ScriptedPointer : ManualPointer, IKeyboard, IGamepad
{
    private readonly InputScript m_Script;
    private int m_Step;
    private int m_FrameInStep;

    public ScriptedPointer(InputScript script) => m_Script = script;

    /// <summary>The key a <c>key</c> line pressed this frame.</summary>
    public GameKey? KeyThisFrame { get; private set; }

    public bool WasPressed(GameKey key) => KeyThisFrame == key;

    /// <summary>The pad button a <c>pad</c> line pressed this frame.</summary>
    public PadButton? PadThisFrame { get; private set; }

    private Vector2 m_LeftStick;
    private Vector2 m_RightStick;

    public bool IsConnected => m_Script.UsesPad;

    public bool WasPressed(PadButton button) => PadThisFrame == button;

    public Vector2 Stick(bool right) => right ? m_RightStick : m_LeftStick;

    public float Trigger(bool right) => PadThisFrame == (right ? PadButton.RT : PadButton.LT) ? 1f : 0f;

    /// <summary>Set by <c>hold Shift</c>, cleared by <c>release Shift</c>.</summary>
    public bool ShiftHeld { get; private set; }

    /// <summary>Where named elements are found; a named click with none fails.</summary>
    public UIManager? Interface { get; set; }

    /// <summary>Why the script could not go on (a named element missing or hidden when its click ran), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether every command has run.</summary>
    public bool Finished => m_Step >= m_Script.Steps.Count;

    /// <summary>Sets this frame's pointer from the script; returns a screenshot to take after drawing this frame, and whether to quit.</summary>
    public (string? Screenshot, bool Quit) Advance(int renderHeight)
    {
        EndFrame();
        KeyThisFrame = null;
        PadThisFrame = null;

        if (Finished)
        {
            return (null, false);
        }

        // A screenshot takes a frame of its own with the pointer at rest, so it shows what came before it.
        var current = m_Script.Steps[m_Step];
        if (current.Action == InputScriptAction.Screenshot)
        {
            next();
            return (current.Path, false);
        }

        if (current.Action == InputScriptAction.Quit)
        {
            return (null, true);
        }

        switch (current.Action)
        {
            case InputScriptAction.Wait:
                if (++m_FrameInStep >= current.Frames)
                {
                    next();
                }

                break;
            case InputScriptAction.Click:
                if (m_FrameInStep == 0)
                {
                    if (!clickPoint(current, renderHeight, out var point))
                    {
                        return (null, true);
                    }

                    Press(point);
                    m_FrameInStep = 1;
                }
                else
                {
                    Release();
                    next();
                }

                break;
            case InputScriptAction.Drag:
                if (m_FrameInStep == 0)
                {
                    Press(RaylibPointer.FlipY(current.From, renderHeight));
                }
                else if (m_FrameInStep <= current.Frames)
                {
                    var t = m_FrameInStep / (float)current.Frames;
                    MoveTo(RaylibPointer.FlipY(Vector2.Lerp(current.From, current.To, t), renderHeight));
                }
                else
                {
                    Release();
                    next();
                    break;
                }

                m_FrameInStep++;
                break;
            case InputScriptAction.Key:
                // Down on the first frame, up on the next, as a quick tap of the key.
                if (m_FrameInStep == 0)
                {
                    KeyThisFrame = current.Key;
                    m_FrameInStep = 1;
                }
                else
                {
                    next();
                }

                break;
            case InputScriptAction.Pad:
                if (m_FrameInStep == 0)
                {
                    PadThisFrame = current.Pad;
                    m_FrameInStep = 1;
                }
                else
                {
                    next();
                }

                break;
            case InputScriptAction.PadStick:
                var held = ++m_FrameInStep <= current.Frames ? current.From : Vector2.Zero;
                if (current.Amount > 0f)
                {
                    m_RightStick = held;
                }
                else
                {
                    m_LeftStick = held;
                }

                if (m_FrameInStep > current.Frames)
                {
                    next();
                }

                break;
            case InputScriptAction.Shift:
                ShiftHeld = current.Amount > 0f;
                next();
                break;
            case InputScriptAction.Wheel:
                ScrollDelta = current.Amount;
                PinchDelta = current.Amount;
                next();
                break;
        }

        return (null, false);
    }

    /// <summary>Where a click presses, in the game's bottom-up pixels: its point, or its element's centre now.</summary>
    private bool clickPoint(InputScriptStep step, int renderHeight, out Vector2 point)
    {
        if (step.Element is not { } name)
        {
            point = RaylibPointer.FlipY(step.From, renderHeight);
            return true;
        }

        point = default;
        var problem = Interface is null ? "the game has no interface to find it in" : UiElements.Locate(Interface, name, out point);
        if (problem is null)
        {
            return true;
        }

        Failure = $"input script {m_Script.Path}, line {step.Line}: cannot click @{name}: {problem}";
        return false;
    }

    private void next()
    {
        m_Step++;
        m_FrameInStep = 0;
    }
}
