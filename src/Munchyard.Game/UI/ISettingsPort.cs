namespace Munchyard.Game.UI;

/// <summary>What the settings window changes, filled in by the host: the sound and the window.</summary>
public interface ISettingsPort
{
    /// <summary>What the control's row shows now ("70%", "On", "30 a second").</summary>
    string ValueOf(SettingsItem item);

    /// <summary>Does what the control stands for; a reset arrives only once confirmed.</summary>
    void Choose(SettingsItem item);
}
