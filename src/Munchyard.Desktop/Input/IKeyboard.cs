namespace Munchyard.Desktop.Input;

/// <summary>The keys pressed this frame: the real keyboard, or an input script's <c>key</c> lines.</summary>
public interface IKeyboard
{
    bool WasPressed(GameKey key);

    /// <summary>Either Shift key is down: a purchase then buys as many as Cash allows.</summary>
    bool ShiftHeld => false;
}
