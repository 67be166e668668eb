namespace Munchyard.Desktop.Audio;

/// <summary>
/// How each of the game's sounds is made, from notes and noise; all of them in a major pentatonic
/// around C, so any that overlap agree. Effects peak at half of full scale, coins a little lower as
/// they come often, and the music well below both.
/// </summary>
public static class SoundRecipes
{
    public const int CoinVariants = 4;

    public const float EffectPeak = 0.5f;

    public const float CoinPeak = 0.42f;

    public const float MusicPeak = 0.2f;

    /// <summary>The music's tempo and length: eight bars of four beats.</summary>
    public const double BeatSeconds = 60d / 76d;

    public const int MusicBars = 8;

    // The coins' first notes (G5, A5, B5, D6); each rings on a fourth above.
    private static readonly int[] s_CoinNotes = { 79, 81, 83, 86 };

    public static SoundClip Coin(int variant)
    {
        var note = s_CoinNotes[variant % CoinVariants];
        var buffer = Synth.Buffer(0.42);
        Synth.AddTone(buffer, 0, new Tone { Frequency = Synth.Pitch(note), Held = 0.05f, Envelope = Envelope.Pluck(0.035f), Brightness = 1.1f, Ratio = 3.5f, Gain = 0.7f });
        var ring = new Tone { Frequency = Synth.Pitch(note + 5), Held = 0.28f, Envelope = new Envelope(0.002f, 0.11f, 0f, 0.08f), Brightness = 1.4f, Ratio = 3.5f };
        Synth.AddTone(buffer, 0.055, ring);
        Synth.AddTone(buffer, 0.055, ring with { Frequency = ring.Frequency * 2d, Brightness = 0f, Gain = 0.2f, Envelope = Envelope.Pluck(0.05f) });
        return Synth.Finish($"coin-{(variant % CoinVariants) + 1}", buffer, CoinPeak);
    }

    public static SoundClip Purchase()
    {
        var buffer = Synth.Buffer(0.75);
        // A soft knock for weight, then a quick rising arpeggio.
        Synth.AddTone(buffer, 0, new Tone { Frequency = 190d, EndFrequency = 110d, Held = 0.06f, Envelope = Envelope.Pluck(0.04f), Gain = 0.6f });
        int[] notes = { 72, 76, 79, 84 };
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            Synth.AddTone(buffer, 0.02 + (i * 0.06), new Tone
            {
                Frequency = Synth.Pitch(notes[i]),
                Shape = Waveform.Triangle,
                Held = last ? 0.45f : 0.12f,
                Envelope = new Envelope(0.003f, last ? 0.18f : 0.08f, 0f, 0.08f),
                Brightness = 0.6f,
                Ratio = 2f,
                Gain = last ? 0.8f : 0.55f,
            });
        }

        return Synth.Finish("purchase", buffer, EffectPeak);
    }

    public static SoundClip Refused()
    {
        // Two low, soft, falling notes: a "no" that does not scold.
        var buffer = Synth.Buffer(0.3);
        int[] notes = { 55, 51 };
        for (var i = 0; i < notes.Length; i++)
        {
            var tone = new Tone { Frequency = Synth.Pitch(notes[i]), Shape = Waveform.SoftSquare, Held = 0.08f, Envelope = new Envelope(0.004f, 0.06f, 0.2f, 0.04f), Gain = 0.35f };
            Synth.AddTone(buffer, i * 0.11, tone);
            Synth.AddTone(buffer, i * 0.11, tone with { Shape = Waveform.Sine, Gain = 0.6f });
        }

        return Synth.Finish("refused", buffer, 0.4f);
    }

    public static SoundClip MergeRise()
    {
        var buffer = Synth.Buffer(0.62);
        var envelope = new Envelope(0.08f, 1f, 1f, 0.1f);
        var rise = new Tone { Frequency = Synth.Pitch(67), EndFrequency = Synth.Pitch(86), Held = 0.5f, Envelope = envelope, Vibrato = 0.012f, VibratoRate = 9f, Brightness = 0.4f, Gain = 0.5f };
        Synth.AddTone(buffer, 0, rise);
        Synth.AddTone(buffer, 0, rise with { Frequency = rise.Frequency * 1.5d, EndFrequency = rise.EndFrequency * 1.5d, Gain = 0.22f, Brightness = 0f });
        Synth.AddNoise(buffer, 0, new NoiseSweep { Held = 0.5f, Envelope = envelope, FromCutoff = 600f, ToCutoff = 3200f, Resonance = 2.5f, Gain = 0.25f, Seed = 7 });
        return Synth.Finish("merge-rise", buffer, EffectPeak);
    }

    public static SoundClip MergeArrival()
    {
        var buffer = Synth.Buffer(0.9);
        // The puff: noise closing from bright to dull.
        Synth.AddNoise(buffer, 0, new NoiseSweep { Held = 0.12f, Envelope = new Envelope(0.003f, 0.06f, 0f, 0.06f), FromCutoff = 3000f, ToCutoff = 300f, Band = NoiseBand.Low, Gain = 0.9f, Seed = 11 });
        // The arrival: a pop up, and a bright chord rung one note after the other.
        Synth.AddTone(buffer, 0.05, new Tone { Frequency = 220d, EndFrequency = 440d, Held = 0.07f, Envelope = Envelope.Pluck(0.05f), Gain = 0.5f });
        int[] chord = { 84, 88, 91 };
        for (var i = 0; i < chord.Length; i++)
        {
            Synth.AddTone(buffer, 0.08 + (i * 0.035), new Tone { Frequency = Synth.Pitch(chord[i]), Held = 0.6f, Envelope = new Envelope(0.002f, 0.3f, 0f, 0.1f), Brightness = 1f, Ratio = 3f, Gain = 0.4f });
        }

        return Synth.Finish("merge-arrival", buffer, EffectPeak);
    }

    public static SoundClip NewBreed()
    {
        var buffer = Synth.Buffer(1.7);
        int[] run = { 67, 72, 76, 79, 84 };
        for (var i = 0; i < run.Length; i++)
        {
            Synth.AddTone(buffer, i * 0.08, new Tone { Frequency = Synth.Pitch(run[i]), Shape = Waveform.Triangle, Held = 0.14f, Envelope = new Envelope(0.003f, 0.1f, 0.2f, 0.06f), Brightness = 0.5f, Gain = 0.5f });
        }

        // The chord it lands on, held and shining.
        int[] chord = { 72, 76, 79, 84 };
        foreach (var note in chord)
        {
            Synth.AddTone(buffer, 0.42, new Tone { Frequency = Synth.Pitch(note), Shape = Waveform.Triangle, Held = 0.6f, Envelope = new Envelope(0.02f, 0.5f, 0.5f, 0.55f), Vibrato = 0.004f, Brightness = 0.3f, Gain = 0.28f });
        }

        Synth.AddTone(buffer, 0.5, new Tone { Frequency = Synth.Pitch(100), Held = 0.3f, Envelope = Envelope.Pluck(0.15f), Brightness = 1.2f, Ratio = 3.5f, Gain = 0.18f });
        Synth.AddTone(buffer, 0.62, new Tone { Frequency = Synth.Pitch(103), Held = 0.4f, Envelope = Envelope.Pluck(0.2f), Brightness = 1.2f, Ratio = 3.5f, Gain = 0.15f });
        return Synth.Finish("new-breed", buffer, EffectPeak);
    }

    public static SoundClip Stage()
    {
        var buffer = Synth.Buffer(1.2);
        // Something set down: a low thump and a short knock of wood.
        Synth.AddTone(buffer, 0, new Tone { Frequency = 130d, EndFrequency = 55d, Held = 0.16f, Envelope = new Envelope(0.003f, 0.08f, 0f, 0.06f), Gain = 1f });
        Synth.AddNoise(buffer, 0, new NoiseSweep { Held = 0.04f, Envelope = new Envelope(0.001f, 0.02f, 0f, 0.03f), FromCutoff = 900f, ToCutoff = 500f, Band = NoiseBand.Low, Gain = 0.8f, Seed = 23 });
        // Then it sparkles into place.
        int[] sparkle = { 86, 88, 91, 93, 98 };
        for (var i = 0; i < sparkle.Length; i++)
        {
            Synth.AddTone(buffer, 0.15 + (i * 0.07), new Tone { Frequency = Synth.Pitch(sparkle[i]), Held = 0.3f, Envelope = new Envelope(0.002f, 0.14f, 0f, 0.12f), Brightness = 1.1f, Ratio = 3f, Gain = 0.3f });
        }

        return Synth.Finish("stage", buffer, EffectPeak);
    }

    public static SoundClip LevelUnlock()
    {
        var buffer = Synth.Buffer(2.3);
        // Two chords, F then C, with a bell climbing over the second.
        int[] first = { 53, 65, 69, 72 };
        foreach (var note in first)
        {
            Synth.AddTone(buffer, 0, new Tone { Frequency = Synth.Pitch(note), Shape = Waveform.Triangle, Held = 0.32f, Envelope = new Envelope(0.01f, 0.3f, 0.5f, 0.15f), Brightness = 0.3f, Gain = 0.24f });
        }

        int[] second = { 48, 60, 64, 67, 72 };
        foreach (var note in second)
        {
            Synth.AddTone(buffer, 0.4, new Tone { Frequency = Synth.Pitch(note), Shape = Waveform.Triangle, Held = 0.9f, Envelope = new Envelope(0.015f, 0.6f, 0.45f, 0.7f), Vibrato = 0.004f, Brightness = 0.3f, Gain = 0.24f });
        }

        int[] bell = { 84, 88, 91, 96 };
        for (var i = 0; i < bell.Length; i++)
        {
            Synth.AddTone(buffer, 0.4 + (i * 0.11), new Tone { Frequency = Synth.Pitch(bell[i]), Held = 0.5f, Envelope = new Envelope(0.002f, 0.25f, 0f, 0.2f), Brightness = 1f, Ratio = 3f, Gain = 0.3f });
        }

        return Synth.Finish("level-unlock", buffer, EffectPeak);
    }

    /// <summary>An achievement earned: a short bright fanfare, quicker than a new breed's so a few in a row stay clear.</summary>
    public static SoundClip Achievement()
    {
        var buffer = Synth.Buffer(1.1);
        int[] call = { 79, 84, 88 };
        for (var i = 0; i < call.Length; i++)
        {
            Synth.AddTone(buffer, i * 0.06, new Tone { Frequency = Synth.Pitch(call[i]), Shape = Waveform.Triangle, Held = 0.1f, Envelope = new Envelope(0.002f, 0.08f, 0.2f, 0.05f), Brightness = 0.6f, Gain = 0.45f });
        }

        int[] ring = { 91, 96 };
        foreach (var note in ring)
        {
            Synth.AddTone(buffer, 0.2, new Tone { Frequency = Synth.Pitch(note), Held = 0.35f, Envelope = new Envelope(0.002f, 0.3f, 0f, 0.35f), Brightness = 1f, Ratio = 3f, Gain = 0.25f });
        }

        return Synth.Finish("achievement", buffer, EffectPeak);
    }

    public static SoundClip WindowOpen()
    {
        var buffer = Synth.Buffer(0.32);
        Synth.AddNoise(buffer, 0, new NoiseSweep { Held = 0.16f, Envelope = new Envelope(0.08f, 1f, 1f, 0.1f), FromCutoff = 500f, ToCutoff = 3000f, Resonance = 3f, Gain = 0.6f, Seed = 31 });
        Synth.AddTone(buffer, 0.12, new Tone { Frequency = 600d, EndFrequency = 900d, Held = 0.06f, Envelope = Envelope.Pluck(0.05f), Gain = 0.5f });
        return Synth.Finish("window-open", buffer, 0.4f);
    }

    public static SoundClip WindowClose()
    {
        var buffer = Synth.Buffer(0.28);
        Synth.AddTone(buffer, 0, new Tone { Frequency = 700d, EndFrequency = 450d, Held = 0.06f, Envelope = Envelope.Pluck(0.05f), Gain = 0.5f });
        Synth.AddNoise(buffer, 0.02, new NoiseSweep { Held = 0.14f, Envelope = new Envelope(0.02f, 0.1f, 0.2f, 0.08f), FromCutoff = 3000f, ToCutoff = 500f, Resonance = 3f, Gain = 0.6f, Seed = 37 });
        return Synth.Finish("window-close", buffer, 0.4f);
    }

    public static SoundClip Effect(SoundEffect effect, int variant = 0) => effect switch
    {
        SoundEffect.Coin => Coin(variant),
        SoundEffect.Purchase => Purchase(),
        SoundEffect.Refused => Refused(),
        SoundEffect.MergeRise => MergeRise(),
        SoundEffect.MergeArrival => MergeArrival(),
        SoundEffect.NewBreed => NewBreed(),
        SoundEffect.Stage => Stage(),
        SoundEffect.LevelUnlock => LevelUnlock(),
        SoundEffect.WindowOpen => WindowOpen(),
        SoundEffect.WindowClose => WindowClose(),
        SoundEffect.Achievement => Achievement(),
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, null),
    };

    /// <summary>
    /// A calm loop of eight bars (C, A minor, F, G, twice, the tune answering itself): a soft pad, a
    /// plucked pulse, a round bass and a tune. Every note has died away by the loop's end and the
    /// first swells from silence, so it loops with a breath, never a click.
    /// </summary>
    public static SoundClip Music()
    {
        const int beatsPerBar = 4;
        var beats = MusicBars * beatsPerBar;
        var total = beats * BeatSeconds;
        var buffer = Synth.Buffer(total);

        // Each bar's chord, low to high, its root first.
        int[][] chords =
        {
            new[] { 48, 60, 64, 67, 71 },
            new[] { 45, 57, 60, 64, 67 },
            new[] { 41, 57, 60, 64, 65 },
            new[] { 43, 55, 59, 62, 67 },
        };

        void add(double beat, double heldBeats, Tone tone)
        {
            var at = beat * BeatSeconds;
            var held = Math.Min(heldBeats * BeatSeconds, total - at - tone.Envelope.Release - 0.05);
            if (held > 0d)
            {
                Synth.AddTone(buffer, at, tone with { Held = (float)held });
            }
        }

        for (var bar = 0; bar < MusicBars; bar++)
        {
            var chord = chords[bar % chords.Length];
            var start = bar * beatsPerBar;
            for (var i = 1; i < chord.Length; i++)
            {
                add(start, beatsPerBar - 0.25, new Tone { Frequency = Synth.Pitch(chord[i]), Shape = Waveform.Triangle, Envelope = new Envelope(0.5f, 1f, 1f, 0.7f), Vibrato = 0.003f, VibratoRate = 4f + i, Gain = 0.08f });
            }

            var bass = new Tone { Frequency = Synth.Pitch(chord[0]), Envelope = new Envelope(0.02f, 0.6f, 0.5f, 0.3f), Gain = 0.32f };
            add(start, 1.6, bass);
            add(start + 2, 1.6, bass with { Frequency = Synth.Pitch(chord[0] + 12), Gain = 0.2f });

            // The pulse: chord tones an octave below the tune, one a beat.
            int[] pulse = { 1, 3, 2, 3 };
            for (var b = 0; b < beatsPerBar; b++)
            {
                add(start + b + 0.5, 0.5, new Tone { Frequency = Synth.Pitch(chord[pulse[b]]), Envelope = Envelope.Pluck(0.22f), Brightness = 0.6f, Ratio = 2f, Gain = 0.1f });
            }
        }

        // The tune, in beats: when, which note, how long.
        (double Beat, int Note, double Length)[] tune =
        {
            (0, 76, 1.5), (1.5, 79, 0.5), (2, 81, 2),
            (4, 79, 1), (5, 76, 1), (6, 74, 2),
            (8, 72, 1), (9, 74, 1), (10, 76, 2),
            (12, 74, 3),
            (16, 76, 1), (17, 79, 1), (18, 84, 2),
            (20, 81, 1.5), (21.5, 79, 0.5), (22, 76, 2),
            (24, 79, 1), (25, 76, 1), (26, 74, 2),
            (28, 74, 1), (29, 72, 2),
        };
        foreach (var (beat, note, length) in tune)
        {
            add(beat, length, new Tone { Frequency = Synth.Pitch(note), Envelope = new Envelope(0.012f, 0.45f, 0.3f, 0.45f), Brightness = 0.9f, Ratio = 1f, Vibrato = 0.003f, Gain = 0.3f });
        }

        return Synth.Finish("music", buffer, MusicPeak);
    }
}
