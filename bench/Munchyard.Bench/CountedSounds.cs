using Munchyard.Desktop.Audio;

namespace Munchyard.Bench;

/// <summary>A sound output that only counts, for figures run where no audio device opens.</summary>
internal sealed class CountedSounds : ISoundOutput
{
    public int Plays { get; private set; }

    public void Play(SoundEffect effect, int variant, float volume, float pitch, float pan) => Plays++;

    public void SetMusicVolume(float volume)
    {
    }

    public void SetMusicLoop(int loop)
    {
    }
}
