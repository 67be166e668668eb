namespace Munchyard.Game.UI;

/// <summary>What the settings window changes, filled in by the host: the sound and the window.</summary>
public interface ISettingsPort
{
    /// <summary>What the control's row shows now ("70%", "30 a second").</summary>
    string ValueOf(SettingsItem item);

    /// <summary>Whether the on/off row of the control is on now.</summary>
    bool IsOn(SettingsItem item);

    /// <summary>Whether a row that only some games have shows now (the helpers' switch, once one is bought).</summary>
    bool IsShown(SettingsItem item) => true;

    /// <summary>Does what the control stands for; a reset arrives only once confirmed.</summary>
    void Choose(SettingsItem item);
}
