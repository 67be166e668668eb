using Munchyard.Desktop.Input;

namespace Munchyard.Balance.Tests;

/// <summary>A keyboard on which the keys given are pressed this frame, and nothing else.</summary>
internal sealed class PressedKeys(params GameKey[] keys) : IKeyboard
{
    public bool WasPressed(GameKey key) => keys.Contains(key);
}
