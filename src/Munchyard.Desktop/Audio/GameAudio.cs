using Munchyard.Desktop.Settings;
using Munchyard.Engine.Scene;
using Raylib_cs;

namespace Munchyard.Desktop.Audio;

/// <summary>
/// The windowed game's sound: the settings file, the device, the sounds made on a worker and handed
/// to the device when ready, the moments heard, and the keys that change the volume (M mutes,
/// minus and plus step the master volume). Without a device it stays silent and everything else
/// runs the same. <c>--mute</c> silences this run only: the file keeps its own mute unless the player
/// presses M.
/// </summary>
public sealed class GameAudio : IDisposable
{
    private readonly SettingsFile m_File;
    private readonly GameSettings m_Settings;
    private readonly RaylibAudio? m_Device;
    private Task<SoundClip[][]>? m_MakingEffects;
    private Task<SoundClip>? m_MakingMusic;
    private int m_Frames;
    private readonly GameSounds? m_Sounds;
    private bool m_StoredMute;
    private bool m_EffectsHanded;
    private bool m_MusicHanded;
    private bool m_Handed;

    public GameAudio(Scene scene, SettingsFile file, bool mute)
    {
        m_File = file;
        m_Settings = file.Load();
        m_StoredMute = m_Settings.Audio.Muted;
        m_Settings.Audio.Muted |= mute;
        m_Device = RaylibAudio.TryOpen();
        if (m_Device is not null)
        {
            m_Sounds = new GameSounds(scene, m_Device, m_Settings.Audio);
        }
    }

    public AudioSettings Settings => m_Settings.Audio;

    public bool HasDevice => m_Device is not null;

    /// <summary>Told what each key changed, to show the player.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Once a frame: hands the sounds over once made, keeps the music fed, reads the volume keys.</summary>
    public void Update()
    {
        if (m_Device is not null && !m_Handed)
        {
            // Made once the first frame is up, so they take nothing from it: the effects first, as they
            // are quick and wanted at once, then the music on the same worker.
            if (m_MakingEffects is null && ++m_Frames > 1)
            {
                m_MakingEffects = Task.Run(SoundBank.MakeEffects);
                m_MakingMusic = m_MakingEffects.ContinueWith(_ => SoundRecipes.Music(), TaskScheduler.Default);
            }

            if (m_MakingEffects is not null)
            {
                handOver(m_Device);
            }
        }

        m_Device?.Update();
        if (Raylib.IsKeyPressed(KeyboardKey.M))
        {
            ToggleMute();
        }
        else if (Raylib.IsKeyPressed(KeyboardKey.Minus) || Raylib.IsKeyPressed(KeyboardKey.KpSubtract))
        {
            StepVolume(-1);
        }
        else if (Raylib.IsKeyPressed(KeyboardKey.Equal) || Raylib.IsKeyPressed(KeyboardKey.KpAdd))
        {
            StepVolume(1);
        }
    }

    public void ToggleMute()
    {
        var audio = m_Settings.Audio;
        audio.Muted = !audio.Muted;
        m_StoredMute = audio.Muted;
        changed(audio.Muted ? "Sound off" : "Sound on");
    }

    /// <summary>Moves the master volume one step up or down; a step up also ends a mute.</summary>
    public void StepVolume(int steps)
    {
        var audio = m_Settings.Audio;
        audio.Master = Math.Clamp(MathF.Round((audio.Master + (steps * AudioSettings.Step)) * 10f) / 10f, 0f, 1f);
        if (steps > 0 && audio.Muted)
        {
            audio.Muted = false;
            m_StoredMute = false;
        }

        changed(audio.Muted ? "Sound off" : $"Volume {MathF.Round(audio.Master * 100f)}%");
    }

    public void Dispose()
    {
        m_Sounds?.Dispose();
        m_Device?.Dispose();
    }

    private void handOver(RaylibAudio device)
    {
        if (!m_EffectsHanded && m_MakingEffects!.IsCompleted)
        {
            m_EffectsHanded = true;
            if (made(m_MakingEffects, "sound effects"))
            {
                device.LoadEffects(m_MakingEffects.Result);
            }
        }

        if (!m_MusicHanded && m_MakingMusic!.IsCompleted)
        {
            m_MusicHanded = true;
            if (made(m_MakingMusic, "music"))
            {
                device.LoadMusic(m_MakingMusic.Result);
            }
        }

        m_Handed = m_EffectsHanded && m_MusicHanded;
    }

    private static bool made(Task task, string what)
    {
        if (task.IsCompletedSuccessfully)
        {
            return true;
        }

        Engine.Logging.Log.Warning($"the {what} could not be made ({task.Exception?.GetBaseException().Message}); playing without");
        return false;
    }

    private void changed(string what)
    {
        Changed?.Invoke(what);
        m_Sounds?.ApplyVolumes();
        // The file keeps the player's own mute, not one the command line asked for this run.
        var audio = m_Settings.Audio;
        var sessionMute = audio.Muted;
        audio.Muted = m_StoredMute;
        m_File.Save(m_Settings);
        audio.Muted = sessionMute;
    }
}
