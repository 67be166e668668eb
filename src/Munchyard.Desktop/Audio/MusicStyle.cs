namespace Munchyard.Desktop.Audio;

/// <summary>
/// How one place's music loop goes: its key and tempo, four chords played twice, a tune over them and
/// the voices that play it. Notes are written as if in C (MIDI numbers) and moved by <see cref="Key"/>.
/// </summary>
/// <param name="Place">The ground theme of the levels the loop plays in.</param>
/// <param name="Key">Semitones the whole loop is moved up (or down) from where its notes are written.</param>
/// <param name="Chords">Each bar's chord, low to high, its root first: four bars, played twice.</param>
/// <param name="Tune">The tune in beats: when, which note, how long.</param>
/// <param name="Pulse">The plucked chord tones of each bar: the beat within the bar and the chord tone.</param>
public sealed record MusicStyle(
    string Place,
    int Key,
    double BeatsPerMinute,
    int[][] Chords,
    (double Beat, int Note, double Length)[] Tune,
    (double Beat, int Tone)[] Pulse)
{
    public double BeatSeconds => 60d / BeatsPerMinute;

    /// <summary>The long held chord under everything.</summary>
    public Waveform Pad { get; init; } = Waveform.Triangle;

    /// <summary>The tune's voice: a shape, a shine that bends its phase, and how it swells and fades.</summary>
    public Tone Lead { get; init; } = new() { Envelope = new Envelope(0.012f, 0.45f, 0.3f, 0.45f), Brightness = 0.9f, Ratio = 1f, Vibrato = 0.003f, Gain = 0.3f };

    /// <summary>Beats within each bar where a soft tick of noise falls (none for a loop without one).</summary>
    public double[] Shaker { get; init; } = [];

    /// <summary>Beats within each bar where a low drum thumps.</summary>
    public double[] Drum { get; init; } = [];

    /// <summary>A slow wash of noise every two bars, like waves on the sand.</summary>
    public bool Surf { get; init; }
}
