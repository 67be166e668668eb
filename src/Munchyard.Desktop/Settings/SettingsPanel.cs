using System.Globalization;
using Munchyard.Desktop.Audio;
using Munchyard.Game.UI;
using Raylib_cs;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// What the settings window's controls do: each press changes the setting, applies it (the mixer, the
/// window, the frame cap), writes the settings file and shows the new values.
/// </summary>
public sealed class SettingsPanel
{
    private readonly SettingsWindow m_Window;
    private readonly GameAudio m_Audio;

    public SettingsPanel(SettingsWindow window, GameAudio audio)
    {
        m_Window = window;
        m_Audio = audio;
        window.Chosen = choose;
        window.Opening = Show;
    }

    /// <summary>Told when the player confirmed a reset of progress.</summary>
    public Action? ResetConfirmed { get; set; }

    /// <summary>The statistics' lines, asked for each time the window opens or changes.</summary>
    public Func<string>? Statistics { get; set; }

    private WindowSettings Place => m_Audio.Controls.Settings.Window;

    /// <summary>Writes every value into the window.</summary>
    public void Show()
    {
        var audio = m_Audio.Settings;
        m_Window.SetValue(SettingsItem.MasterDown, percent(audio.Master));
        m_Window.SetValue(SettingsItem.EffectsDown, percent(audio.Effects));
        m_Window.SetValue(SettingsItem.MusicDown, percent(audio.Music));
        m_Window.SetSwitch(SettingsItem.Mute, !audio.Muted);
        m_Window.SetSwitch(SettingsItem.Fullscreen, Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        m_Window.SetValue(SettingsItem.FrameCap, Place.FrameCap == 0 ? "Uncapped" : $"{Place.FrameCap} a second");
        m_Window.SetSwitch(SettingsItem.SlowWhenUnfocused, Place.SlowWhenUnfocused);
        if (m_Window.StatisticsText is not null && Statistics is not null)
        {
            m_Window.StatisticsText.Value = Statistics();
        }
    }

    /// <summary>F11 and Alt+Enter, and the window's fullscreen row.</summary>
    public void ToggleFullscreen()
    {
        // A borderless window over the whole monitor: no change of video mode, quick to leave.
        Raylib.ToggleBorderlessWindowed();
        Place.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        m_Audio.Controls.Save();
        Show();
    }

    private void choose(SettingsItem item)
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
                ToggleFullscreen();
                return;
            case SettingsItem.FrameCap:
                Place.FrameCap = Place.NextFrameCap();
                Raylib.SetTargetFPS(Place.FrameCap);
                m_Audio.Controls.Save();
                break;
            case SettingsItem.SlowWhenUnfocused:
                Place.SlowWhenUnfocused = !Place.SlowWhenUnfocused;
                m_Audio.Controls.Save();
                break;
            case SettingsItem.ResetProgress:
                m_Window.ShowConfirm(true);
                return;
            case SettingsItem.CancelReset:
                m_Window.ShowConfirm(false);
                return;
            case SettingsItem.ConfirmReset:
                m_Window.Close();
                ResetConfirmed?.Invoke();
                return;
        }

        Show();
    }

    private static string percent(float volume) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(volume * 100f)}%");
}
