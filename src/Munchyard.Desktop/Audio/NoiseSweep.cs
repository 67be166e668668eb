namespace Munchyard.Desktop.Audio;

/// <summary>A burst of filtered noise for <see cref="Synth.AddNoise"/>, its cutoff moving from one frequency to another while held.</summary>
public readonly record struct NoiseSweep
{
    public NoiseSweep()
    {
    }

    public float Held { get; init; } = 0.2f;

    public Envelope Envelope { get; init; } = Envelope.Pluck(0.05f);

    public float FromCutoff { get; init; } = 500f;

    public float ToCutoff { get; init; } = 500f;

    public float Resonance { get; init; } = 1f;

    public NoiseBand Band { get; init; } = NoiseBand.Band;

    public float Gain { get; init; } = 1f;

    public uint Seed { get; init; } = 1;

    public float Seconds => Held + Envelope.Release;
}
