namespace Munchyard.Desktop.Input;

/// <summary>The keys pressed this frame: the real keyboard, or an input script's <c>key</c> lines.</summary>
public interface IKeyboard
{
    bool WasPressed(GameKey key);
}
