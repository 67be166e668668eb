using Munchyard.Desktop.Settings;
using Munchyard.Engine.Scene;

namespace Munchyard.Desktop.Audio;

/// <summary>
/// The windowed game's sound: the device, the sounds made on a worker and handed to the device when
/// ready, the moments heard, and what the sound keys change through the <see cref="SoundControls"/> (M
/// mutes, minus and plus step the master volume). Without a device it stays silent and everything else runs the same.
/// </summary>
public sealed class GameAudio : IDisposable
{
    private readonly SoundControls m_Controls;
    private readonly RaylibAudio? m_Device;
    private Task<SoundClip[][]>? m_MakingEffects;
    private Task<SoundClip[]>? m_MakingMusic;
    private int m_Frames;
    private readonly GameSounds? m_Sounds;
    private bool m_EffectsHanded;
    private bool m_MusicHanded;

    public GameAudio(Scene scene, SoundControls controls)
    {
        m_Controls = controls;
        m_Device = RaylibAudio.TryOpen();
        if (m_Device is not null)
        {
            m_Sounds = new GameSounds(scene, m_Device, m_Controls.Audio);
        }
    }

    public AudioSettings Settings => m_Controls.Audio;

    /// <summary>Told what each key changed, to show the player.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Once a frame: hands the sounds over once made, keeps the music fed.</summary>
    public void Update()
    {
        if (m_Device is not null && !(m_EffectsHanded && m_MusicHanded))
        {
            // Made once the first frame is up, so they take nothing from it: the effects first, as they
            // are quick and wanted at once, then the music on the same worker.
            if (m_MakingEffects is null && ++m_Frames > 1)
            {
                m_MakingEffects = Task.Run(SoundBank.MakeEffects);
                m_MakingMusic = m_MakingEffects.ContinueWith(_ => SoundBank.MakeMusic(), TaskScheduler.Default);
            }

            if (m_MakingEffects is not null)
            {
                handOver(m_Device);
            }
        }

        m_Device?.Update();
    }

    /// <summary>The M key: mutes or unmutes for good.</summary>
    public void ToggleMute() => changed(m_Controls.ToggleMute());

    /// <summary>The minus and plus keys: the master volume by tenths.</summary>
    public void StepVolume(int steps) => changed(m_Controls.StepVolume(steps));

    /// <summary>The settings window's effects and music steps.</summary>
    public void StepEffects(int steps)
    {
        m_Controls.StepEffects(steps);
        m_Sounds?.ApplyVolumes();
    }

    public void StepMusic(int steps)
    {
        m_Controls.StepMusic(steps);
        m_Sounds?.ApplyVolumes();
    }

    public SoundControls Controls => m_Controls;

    private void changed(string change)
    {
        m_Sounds?.ApplyVolumes();
        Changed?.Invoke(change);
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
}
