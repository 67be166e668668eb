/*
 * Reaches the system clipboard through raylib's window, so both directions check first that the
 * window is ready.
 */
using Raylib_cs;

namespace Munchyard.Desktop.Settings;

/// <summary>The window's clipboard, through raylib.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public bool TrySet(string text)
    {
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib.SetClipboardText(text);
        return true;
    }

    /// <summary>
    /// With no window the answer is null, just as when the clipboard holds no text.
    /// </summary>
    public string? Get() => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() : null;
}
