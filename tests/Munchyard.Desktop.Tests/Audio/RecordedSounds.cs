using Munchyard.Desktop.Audio;

namespace Munchyard.Desktop.Tests.Audio;

/// <summary>A sound output that writes down what it was asked to play.</summary>
internal sealed class RecordedSounds : ISoundOutput
{
    public List<(SoundEffect Effect, int Variant, float Volume, float Pitch, float Pan)> Played { get; } = new();

    /// <summary>
    /// Starts at -1, so a volume never set differs from a muted 0.
    /// </summary>
    public float MusicVolume { get; private set; } = -1f;

    /// <summary>
    /// A new list on each read; clear Played to start afresh.
    /// </summary>
    public List<SoundEffect> Effects => Played.ConvertAll(p => p.Effect);

    public void Play(SoundEffect effect, int variant, float volume, float pitch, float pan) => Played.Add((effect, variant, volume, pitch, pan));

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    /// <summary>Every loop asked for, in turn.</summary>
    public List<int> Loops { get; } = new();

    public void SetMusicLoop(int loop) => Loops.Add(loop);
}
