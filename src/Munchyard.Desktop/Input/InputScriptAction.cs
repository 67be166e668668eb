namespace Munchyard.Desktop.Input;

public enum InputScriptAction
{
    /// <summary>Let frames pass.</summary>
    Wait,

    /// <summary>Press and, on the next frame, release at a point.</summary>
    Click,

    /// <summary>Press at one point, move to another over some frames, release.</summary>
    Drag,

    /// <summary>Turn the wheel for one frame.</summary>
    Wheel,

    /// <summary>Press a key and release it on the next frame.</summary>
    Key,

    /// <summary>Hold Shift down from this frame on, or let it go.</summary>
    Shift,

    /// <summary>Press a pad button and release it on the next frame.</summary>
    Pad,

    /// <summary>Hold a pad stick over for some frames, then let it go.</summary>
    PadStick,

    /// <summary>Write the frame being drawn as a PNG.</summary>
    Screenshot,

    /// <summary>Close the game.</summary>
    Quit,
}
