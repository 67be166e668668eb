using Munchyard.Content.Texts;
using Munchyard.Game.Texts;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// What the player may change of the sound, kept in the settings file: a mute and the master volume
/// in tenths. <c>--mute</c> silences this run only; the file keeps its own mute until the player
/// toggles it, and every change is written at once.
/// </summary>
public sealed class SoundControls
{
    private readonly SettingsFile m_File;
    private bool m_StoredMute;

    public SoundControls(SettingsFile file, bool muteThisRun)
    {
        m_File = file;
        Settings = file.Load();
        m_StoredMute = Settings.Audio.Muted;
        Settings.Audio.Muted |= muteThisRun;
    }

    public GameSettings Settings { get; }

    public AudioSettings Audio => Settings.Audio;

    /// <summary>Mutes or unmutes, for good; returns the line that says so.</summary>
    public string ToggleMute()
    {
        Audio.Muted = !Audio.Muted;
        m_StoredMute = Audio.Muted;
        save();

        // The key is a switch: its line says which way it went.
        return Texts().Get(Audio.Muted ? "sound-off" : "sound-on");
    }

    /// <summary>Moves the master volume by tenths, within 0 and 1; a step up also ends a mute. Returns the line that says so.</summary>
    public string StepVolume(int steps)
    {
        Audio.Master = stepped(Audio.Master, steps);
        if (steps > 0 && Audio.Muted)
        {
            Audio.Muted = false;
            m_StoredMute = false;
        }

        save();
        return describe();
    }

    private string describe() => Audio.Muted ? Texts().Get("sound-off") : Texts().Get("sound-volume", TextArg.Count("percent", MathF.Round(Audio.Master * 100f)));

    /// <summary>The language its lines speak; English until the host says otherwise.</summary>
    public Func<Localizer> Texts { get; set; } = static () => Catalogues.Shipped.English;

    /// <summary>Moves the effects' volume by tenths, within 0 and 1.</summary>
    public void StepEffects(int steps)
    {
        Audio.Effects = stepped(Audio.Effects, steps);
        save();
    }

    /// <summary>Moves the music's volume by tenths, within 0 and 1.</summary>
    public void StepMusic(int steps)
    {
        Audio.Music = stepped(Audio.Music, steps);
        save();
    }

    private static float stepped(float volume, int steps) => Math.Clamp(MathF.Round((volume + (steps * AudioSettings.Step)) * 10f) / 10f, 0f, 1f);

    /// <summary>Writes the settings as the player chose them (the window's, say).</summary>
    public void Save() => save();

    private void save()
    {
        // The file keeps the player's own mute, not one the command line asked for this run.
        var thisRun = Audio.Muted;
        Audio.Muted = m_StoredMute;
        m_File.Save(Settings);
        Audio.Muted = thisRun;
    }
}
