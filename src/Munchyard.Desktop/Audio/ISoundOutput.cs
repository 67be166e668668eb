namespace Munchyard.Desktop.Audio;

/// <summary>Where the game's sounds go: the audio device, or a recorder in tests and benchmarks.</summary>
public interface ISoundOutput
{
    /// <summary>Starts an effect; <paramref name="pan"/> from -1 (left) to 1 (right). Allocates nothing.</summary>
    void Play(SoundEffect effect, int variant, float volume, float pitch, float pan);

    /// <summary>Sets the music's loudness, 0 for silence.</summary>
    void SetMusicVolume(float volume);

    /// <summary>Crosses over to a place's music loop (its index in <see cref="SoundRecipes.MusicStyles"/>).</summary>
    void SetMusicLoop(int loop);
}
