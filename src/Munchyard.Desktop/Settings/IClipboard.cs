namespace Munchyard.Desktop.Settings;

/// <summary>The system's clipboard, for the save as text.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when there is none to reach.</summary>
    bool TrySet(string text);

    /// <summary>The text on the clipboard, or null when it holds none.</summary>
    string? Get();
}
