namespace Munchyard.Desktop.Audio;

/// <summary>Writes notes and noise into sample buffers, and finishes a buffer into a clip that never clips or clicks.</summary>
public static class Synth
{
    /// <summary>Fades at the ends of every finished clip: short enough to keep a strike's edge, long enough that no end jumps.</summary>
    public const float FadeInSeconds = 0.002f;

    public const float FadeOutSeconds = 0.006f;

    /// <summary>The frequency of a note numbered as MIDI does (60 is middle C, 69 the A at 440 Hz).</summary>
    public static double Pitch(int note) => 440d * Math.Pow(2d, (note - 69) / 12d);

    public static int Samples(double seconds) => (int)Math.Ceiling(seconds * SoundClip.SampleRate);

    /// <summary>A silent buffer long enough for <paramref name="seconds"/>.</summary>
    public static float[] Buffer(double seconds) => new float[Samples(seconds)];

    /// <summary>Adds a note starting <paramref name="at"/> seconds in; what falls past the buffer's end is left out.</summary>
    public static void AddTone(float[] into, double at, in Tone tone)
    {
        var start = (int)Math.Round(at * SoundClip.SampleRate);
        var length = Samples(tone.Seconds);
        var carrier = new Oscillator(tone.Shape);
        var modulator = new Oscillator(Waveform.Sine);
        var glide = tone.EndFrequency > 0d ? tone.EndFrequency / tone.Frequency : 1d;
        for (var i = 0; i < length && start + i < into.Length; i++)
        {
            var t = i / (float)SoundClip.SampleRate;
            var level = tone.Envelope.At(t, tone.Held);
            var frequency = tone.Frequency;
            if (glide != 1d)
            {
                frequency *= Math.Pow(glide, Math.Min(1d, t / tone.Held));
            }

            if (tone.Vibrato > 0f)
            {
                frequency *= 1d + (tone.Vibrato * Math.Sin(2d * Math.PI * tone.VibratoRate * t));
            }

            var bend = tone.Brightness > 0f ? tone.Brightness * level * modulator.Next(frequency * tone.Ratio) / (2d * Math.PI) : 0d;
            var sample = carrier.Next(frequency, bend) * level * tone.Gain;
            if (start + i >= 0)
            {
                into[start + i] += sample;
            }
        }
    }

    /// <summary>Adds a burst of filtered noise starting <paramref name="at"/> seconds in.</summary>
    public static void AddNoise(float[] into, double at, in NoiseSweep sweep)
    {
        var start = (int)Math.Round(at * SoundClip.SampleRate);
        var length = Samples(sweep.Seconds);
        var noise = new Noise(sweep.Seed);
        var first = default(StateVariableFilter);
        var second = default(StateVariableFilter);
        var ratio = sweep.ToCutoff / sweep.FromCutoff;
        for (var i = 0; i < length && start + i < into.Length; i++)
        {
            var t = i / (float)SoundClip.SampleRate;
            var cutoff = sweep.FromCutoff * MathF.Pow(ratio, Math.Min(1f, t / sweep.Held));
            first.Feed(noise.Next(), cutoff, sweep.Resonance);
            // Low and band pass twice: one pass leaves a hiss above the band that reads as a click.
            float band;
            switch (sweep.Band)
            {
                case NoiseBand.Low:
                    second.Feed(first.Low, cutoff, 0.7f);
                    band = second.Low;
                    break;
                case NoiseBand.High:
                    band = first.High;
                    break;
                default:
                    second.Feed(first.Band, cutoff, sweep.Resonance);
                    band = second.Band;
                    break;
            }

            if (start + i >= 0)
            {
                into[start + i] += band * sweep.Envelope.At(t, sweep.Held) * sweep.Gain;
            }
        }
    }

    /// <summary>
    /// Scales the buffer so its loudest sample is <paramref name="peak"/> (below full scale) and
    /// fades its very ends to zero, so it can start and stop anywhere without a click.
    /// </summary>
    public static SoundClip Finish(string name, float[] samples, float peak)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(peak, 1f);
        var loudest = 0f;
        foreach (var s in samples)
        {
            loudest = Math.Max(loudest, Math.Abs(s));
        }

        if (loudest > 0f)
        {
            var scale = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= scale;
            }
        }

        fade(samples, Samples(FadeInSeconds), fromStart: true);
        fade(samples, Samples(FadeOutSeconds), fromStart: false);
        return new SoundClip(name, samples);
    }

    private static void fade(float[] samples, int length, bool fromStart)
    {
        length = Math.Min(length, samples.Length);
        for (var i = 0; i < length; i++)
        {
            // A raised cosine from 0 at the very end to 1 inside.
            var gain = 0.5f - (0.5f * MathF.Cos(MathF.PI * i / length));
            samples[fromStart ? i : samples.Length - 1 - i] *= gain;
        }
    }
}
