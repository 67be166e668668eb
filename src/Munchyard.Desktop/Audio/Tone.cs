namespace Munchyard.Desktop.Audio;

/// <summary>
/// One note for <see cref="Synth.AddTone"/>: an oscillator gliding from <see cref="Frequency"/> to
/// <see cref="EndFrequency"/> over the time it is held, shaped by its envelope. A sine at
/// <see cref="Ratio"/> times the pitch may bend its phase (<see cref="Brightness"/>, fading with the
/// envelope), which gives bells and coins their shine.
/// </summary>
public readonly record struct Tone
{
    public Tone()
    {
    }

    public double Frequency { get; init; } = 440d;

    /// <summary>Where the pitch glides to by the end of <see cref="Held"/>; 0 keeps it steady.</summary>
    public double EndFrequency { get; init; }

    /// <summary>Seconds before the release begins; the note lasts this plus the envelope's release.</summary>
    public float Held { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.1f);

    public Waveform Shape { get; init; } = Waveform.Sine;

    public float Gain { get; init; } = 1f;

    public float Brightness { get; init; }

    public float Ratio { get; init; } = 2f;

    /// <summary>A slow wobble of pitch, as a fraction of it (0.01 is one per cent).</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5f;

    public float Seconds => Held + Envelope.Release;
}
