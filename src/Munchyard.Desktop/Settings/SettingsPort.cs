using System.Globalization;
using Munchyard.Desktop.Audio;
using Munchyard.Game.UI;
using Raylib_cs;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// What the settings window's controls do here: each press changes the setting, applies it (the
/// mixer, the window, the frame cap) and writes the settings file; a confirmed reset is left for the
/// host to carry out once the frame ends.
/// </summary>
public sealed class SettingsPort : ISettingsPort
{
    private readonly GameAudio m_Audio;

    public SettingsPort(GameAudio audio) => m_Audio = audio;

    /// <summary>Set once the player confirmed a reset of progress.</summary>
    public bool ResetRequested { get; private set; }

    private WindowSettings Place => m_Audio.Controls.Settings.Window;

    public string ValueOf(SettingsItem item)
    {
        var audio = m_Audio.Settings;
        return item switch
        {
            SettingsItem.MasterDown or SettingsItem.MasterUp => percent(audio.Master),
            SettingsItem.EffectsDown or SettingsItem.EffectsUp => percent(audio.Effects),
            SettingsItem.MusicDown or SettingsItem.MusicUp => percent(audio.Music),
            SettingsItem.FrameCap => Place.FrameCap == 0 ? "Uncapped" : $"{Place.FrameCap} a second",
            _ => IsOn(item) ? "On" : "Off",
        };
    }

    public bool IsOn(SettingsItem item) => item switch
    {
        SettingsItem.Mute => !m_Audio.Settings.Muted,
        SettingsItem.Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode),
        SettingsItem.SlowWhenUnfocused => Place.SlowWhenUnfocused,
        _ => false,
    };

    public void Choose(SettingsItem item)
    {
        switch (item)
        {
            case SettingsItem.MasterDown:
            case SettingsItem.MasterUp:
                m_Audio.StepVolume(item == SettingsItem.MasterUp ? 1 : -1);
                break;
            case SettingsItem.EffectsDown:
            case SettingsItem.EffectsUp:
                m_Audio.StepEffects(item == SettingsItem.EffectsUp ? 1 : -1);
                break;
            case SettingsItem.MusicDown:
            case SettingsItem.MusicUp:
                m_Audio.StepMusic(item == SettingsItem.MusicUp ? 1 : -1);
                break;
            case SettingsItem.Mute:
                m_Audio.ToggleMute();
                break;
            case SettingsItem.Fullscreen:
                // A borderless window over the whole monitor: no change of video mode, quick to leave.
                Raylib.ToggleBorderlessWindowed();
                Place.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
                m_Audio.Controls.Save();
                break;
            case SettingsItem.FrameCap:
                Place.FrameCap = Place.NextFrameCap();
                Raylib.SetTargetFPS(Place.FrameCap);
                m_Audio.Controls.Save();
                break;
            case SettingsItem.SlowWhenUnfocused:
                Place.SlowWhenUnfocused = !Place.SlowWhenUnfocused;
                m_Audio.Controls.Save();
                break;
            case SettingsItem.ConfirmReset:
                ResetRequested = true;
                break;
        }
    }

    private static string percent(float volume) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(volume * 100f)}%");
}
