namespace Munchyard.Desktop.Audio;

/// <summary>
/// The loudness of a note over time: a rise from silence over <see cref="Attack"/>, a fall towards
/// <see cref="Sustain"/> (exponential, time constant <see cref="Decay"/>) while the note is held, and a
/// fall to silence over <see cref="Release"/> once it ends. It starts and ends at exactly zero, so a
/// note never clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck note: quick rise, then it rings away.</summary>
    public static Envelope Pluck(float ring) => new(0.002f, ring, 0f, 0.02f);

    /// <summary>A slow swell for held chords.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 1f, 1f, release);

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= held)
        {
            var r = Release <= 0f ? 1f : 1f - ((t - held) / Release);
            return r <= 0f ? 0f : holding(held) * r * r;
        }

        return holding(t);
    }

    private float holding(float t)
    {
        if (t < Attack)
        {
            // Eased, so the rise itself has no corner.
            var a = t / Attack;
            return a * a * (3f - (2f * a));
        }

        var d = Decay <= 0f ? 0f : MathF.Exp(-(t - Attack) / Decay);
        return Sustain + ((1f - Sustain) * d);
    }
}
