using Munchyard.Desktop.Audio;
using Munchyard.Desktop.Settings;
using Munchyard.Engine.Scene;

namespace Munchyard.Bench;

/// <summary>
/// The game's sound as a windowed run has it: the moments heard and mixed at the default volumes,
/// played on the audio device with the music streaming when one opens, counted when none does.
/// </summary>
internal sealed class BenchSound : IDisposable
{
    private readonly RaylibAudio? m_Device;
    private readonly CountedSounds? m_Counted;
    private readonly GameSounds m_Sounds;

    public BenchSound(Scene scene, bool withDevice)
    {
        m_Device = withDevice ? RaylibAudio.TryOpen() : null;
        if (m_Device is not null)
        {
            m_Device.LoadEffects(SoundBank.MakeEffects());
            m_Device.LoadMusic(SoundBank.MakeMusic());
        }
        else
        {
            m_Counted = new CountedSounds();
        }

        m_Sounds = new GameSounds(scene, (ISoundOutput?)m_Device ?? m_Counted!, new AudioSettings());
    }

    /// <summary>Where the sound went, for the figure's line.</summary>
    public string Describe() => m_Device is not null ? "sound on the audio device" : $"sound on no device ({m_Counted!.Plays} plays)";

    /// <summary>Once a frame, as the game does.</summary>
    public void Update() => m_Device?.Update();

    public void Dispose()
    {
        m_Sounds.Dispose();
        m_Device?.Dispose();
    }
}
