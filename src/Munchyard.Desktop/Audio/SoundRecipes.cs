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

    /// <summary>Every loop's length: eight bars of four beats, at its own tempo.</summary>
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
    /// Each place's loop, by the ground theme of its levels: the farm's calm loop in C first (C, A
    /// minor, F, G, twice, the tune answering itself), then the others in their own keys, tempos and voices.
    /// </summary>
    public static IReadOnlyList<MusicStyle> MusicStyles { get; } =
    [
        new("farm", 0, 76d, [[48, 60, 64, 67, 71], [45, 57, 60, 64, 67], [41, 57, 60, 64, 65], [43, 55, 59, 62, 67]],
            [(0, 76, 1.5), (1.5, 79, 0.5), (2, 81, 2), (4, 79, 1), (5, 76, 1), (6, 74, 2), (8, 72, 1), (9, 74, 1), (10, 76, 2), (12, 74, 3),
             (16, 76, 1), (17, 79, 1), (18, 84, 2), (20, 81, 1.5), (21.5, 79, 0.5), (22, 76, 2), (24, 79, 1), (25, 76, 1), (26, 74, 2), (28, 74, 1), (29, 72, 2)],
            [(0.5, 1), (1.5, 3), (2.5, 2), (3.5, 3)]),
        // A lilting meadow tune in F on a soft triangle.
        new("meadow", 5, 84d, [[48, 60, 64, 67, 72], [41, 57, 60, 65, 69], [45, 57, 60, 64, 69], [43, 55, 59, 62, 67]],
            [(0, 72, 1), (1, 76, 1), (2, 79, 2), (4, 81, 1), (5, 79, 1), (6, 77, 2), (8, 76, 1.5), (9.5, 74, 0.5), (10, 72, 2), (12, 74, 3),
             (16, 76, 1), (17, 79, 1), (18, 81, 1), (19, 84, 1), (20, 81, 2), (22, 79, 2), (24, 77, 1), (25, 76, 1), (26, 74, 2), (28, 72, 3)],
            [(0.5, 1), (1.5, 2), (2.5, 3), (3.5, 2)])
        {
            Lead = new() { Shape = Waveform.Triangle, Envelope = new Envelope(0.01f, 0.4f, 0.4f, 0.4f), Brightness = 0.3f, Ratio = 2f, Vibrato = 0.004f, Gain = 0.34f },
        },
        // The forest in A minor, slow, on a hollow woody voice.
        new("forest", 0, 68d, [[45, 57, 60, 64, 69], [41, 57, 60, 65, 69], [48, 60, 64, 67, 72], [43, 55, 59, 62, 67]],
            [(0, 76, 2), (2, 74, 1), (3, 72, 1), (4, 69, 3), (8, 72, 1), (9, 74, 1), (10, 76, 2), (12, 79, 3),
             (16, 81, 2), (18, 79, 1), (19, 76, 1), (20, 77, 2), (22, 76, 2), (24, 74, 1), (25, 72, 1), (26, 71, 2), (28, 69, 3)],
            [(0.5, 1), (2.5, 2)])
        {
            Pad = Waveform.Sine,
            Lead = new() { Shape = Waveform.SoftSquare, Envelope = new Envelope(0.03f, 0.6f, 0.5f, 0.5f), Vibrato = 0.005f, VibratoRate = 4.5f, Gain = 0.18f },
        },
        // The arctic in D, very slow, with bells ringing over a still chord.
        new("arctic", 2, 62d, [[48, 60, 64, 67, 71], [43, 55, 59, 62, 67], [45, 57, 60, 64, 67], [41, 57, 60, 65, 69]],
            [(0, 79, 2), (2, 84, 2), (4, 83, 2), (6, 79, 2), (8, 76, 2), (10, 79, 2), (12, 81, 3),
             (16, 79, 2), (18, 84, 2), (20, 86, 2), (22, 83, 2), (24, 81, 2), (26, 79, 2), (28, 76, 3)],
            [(0.5, 2), (2.5, 3)])
        {
            Lead = new() { Envelope = new Envelope(0.004f, 0.9f, 0.1f, 0.9f), Brightness = 1.2f, Ratio = 3.5f, Gain = 0.3f },
        },
        // The oasis in D minor: a reedy, wavering voice over a plucked lute and a shaker.
        new("oasis", 5, 72d, [[45, 57, 60, 64, 69], [43, 55, 59, 62, 67], [41, 57, 60, 65, 69], [43, 55, 59, 62, 67]],
            [(0, 76, 1), (1, 77, 0.5), (1.5, 76, 0.5), (2, 74, 2), (4, 72, 1), (5, 74, 1), (6, 76, 2), (8, 79, 1.5), (9.5, 77, 0.5), (10, 76, 2), (12, 74, 1), (13, 72, 1), (14, 71, 2),
             (16, 76, 1), (17, 77, 1), (18, 79, 2), (20, 81, 1), (21, 79, 1), (22, 77, 2), (24, 76, 1), (25, 74, 1), (26, 72, 2), (28, 69, 3)],
            [(0, 1), (0.75, 2), (1.5, 3), (2.5, 2), (3, 1)])
        {
            Lead = new() { Shape = Waveform.SoftSquare, Envelope = new Envelope(0.02f, 0.5f, 0.5f, 0.4f), Brightness = 0.5f, Ratio = 2f, Vibrato = 0.008f, VibratoRate = 5.5f, Gain = 0.16f },
            Shaker = [1, 3],
        },
        // The jungle in G, quick: a wooden mallet tune, busy shakers.
        new("jungle", -5, 96d, [[48, 60, 64, 67, 72], [45, 57, 60, 64, 69], [50, 62, 65, 69, 74], [43, 55, 59, 62, 67]],
            [(0, 79, 0.5), (0.5, 76, 0.5), (1, 79, 0.5), (1.5, 81, 0.5), (2, 79, 1), (3, 76, 1), (4, 76, 0.5), (4.5, 74, 0.5), (5, 72, 1), (6, 74, 2),
             (8, 74, 0.5), (8.5, 76, 0.5), (9, 77, 0.5), (9.5, 79, 0.5), (10, 81, 1), (11, 79, 1), (12, 79, 1), (13, 74, 1), (14, 71, 2),
             (16, 79, 0.5), (16.5, 76, 0.5), (17, 79, 0.5), (17.5, 84, 0.5), (18, 83, 1), (19, 81, 1), (20, 79, 0.5), (20.5, 76, 0.5), (21, 72, 1), (22, 76, 2),
             (24, 74, 0.5), (24.5, 76, 0.5), (25, 77, 1), (26, 76, 1), (27, 74, 1), (28, 72, 3)],
            [(0.5, 1), (1, 2), (1.5, 3), (2.5, 1), (3, 2), (3.5, 3)])
        {
            Lead = new() { Envelope = Envelope.Pluck(0.28f), Brightness = 1.4f, Ratio = 4f, Gain = 0.36f },
            Shaker = [0.5, 1.5, 2.5, 3.5],
            Drum = [0, 2],
        },
        // The seaside in B flat: a plucked, swaying tune with the surf breathing under it.
        new("seaside", -2, 80d, [[48, 60, 64, 67, 72], [52, 59, 64, 67, 71], [41, 57, 60, 65, 69], [43, 55, 59, 62, 67]],
            [(0, 72, 1), (1, 74, 1), (2, 76, 1.5), (3.5, 79, 0.5), (4, 79, 2), (6, 76, 2), (8, 77, 1), (9, 76, 1), (10, 74, 2), (12, 72, 1), (13, 74, 1), (14, 76, 2),
             (16, 79, 1), (17, 81, 1), (18, 79, 1.5), (19.5, 76, 0.5), (20, 76, 2), (22, 74, 2), (24, 72, 1), (25, 74, 1), (26, 76, 1), (27, 74, 1), (28, 72, 3)],
            [(0.5, 1), (1, 2), (2.5, 3), (3, 2)])
        {
            Lead = new() { Shape = Waveform.Triangle, Envelope = new Envelope(0.004f, 0.35f, 0.25f, 0.35f), Brightness = 0.6f, Ratio = 3f, Vibrato = 0.005f, Gain = 0.34f },
            Surf = true,
        },
        // The savanna in E minor: a warm call over drums at dusk.
        new("savanna", -5, 88d, [[45, 57, 60, 64, 69], [50, 62, 65, 69, 74], [43, 55, 59, 62, 67], [48, 60, 64, 67, 72]],
            [(0, 76, 1), (1, 79, 1), (2, 81, 2), (4, 84, 1), (5, 81, 1), (6, 79, 2), (8, 81, 1), (9, 79, 1), (10, 76, 1), (11, 74, 1), (12, 76, 3),
             (16, 76, 1), (17, 79, 1), (18, 81, 1.5), (19.5, 84, 0.5), (20, 86, 2), (22, 84, 2), (24, 81, 1), (25, 79, 1), (26, 76, 2), (28, 76, 3)],
            [(0.5, 1), (1.5, 2), (2.5, 3), (3.5, 2)])
        {
            Lead = new() { Shape = Waveform.SoftSquare, Envelope = new Envelope(0.015f, 0.5f, 0.4f, 0.45f), Brightness = 0.3f, Ratio = 2f, Vibrato = 0.004f, Gain = 0.2f },
            Drum = [0, 1.5, 2, 3.5],
        },
    ];

    /// <summary>
    /// A loop of eight bars in the style's key and tempo: a soft pad, a plucked pulse, a round bass and a
    /// tune, with the style's shaker, drum or surf. Every note has died away by the loop's end and the
    /// first swells from silence, so it loops with a breath, never a click.
    /// </summary>
    public static SoundClip Music(MusicStyle style)
    {
        const int beatsPerBar = 4;
        var beat = style.BeatSeconds;
        var beats = MusicBars * beatsPerBar;
        var total = beats * beat;
        var buffer = Synth.Buffer(total);

        double pitch(int note) => Synth.Pitch(note + style.Key);

        void add(double at, double heldBeats, Tone tone)
        {
            var seconds = at * beat;
            var held = Math.Min(heldBeats * beat, total - seconds - tone.Envelope.Release - 0.05);
            if (held > 0d)
            {
                Synth.AddTone(buffer, seconds, tone with { Held = (float)held });
            }
        }

        for (var bar = 0; bar < MusicBars; bar++)
        {
            var chord = style.Chords[bar % style.Chords.Length];
            var start = bar * beatsPerBar;
            for (var i = 1; i < chord.Length; i++)
            {
                add(start, beatsPerBar - 0.25, new Tone { Frequency = pitch(chord[i]), Shape = style.Pad, Envelope = new Envelope(0.5f, 1f, 1f, 0.7f), Vibrato = 0.003f, VibratoRate = 4f + i, Gain = 0.08f });
            }

            var bass = new Tone { Frequency = pitch(chord[0]), Envelope = new Envelope(0.02f, 0.6f, 0.5f, 0.3f), Gain = 0.32f };
            add(start, 1.6, bass);
            add(start + 2, 1.6, bass with { Frequency = pitch(chord[0] + 12), Gain = 0.2f });

            // The pulse: chord tones an octave below the tune.
            foreach (var (at, tone) in style.Pulse)
            {
                add(start + at, 0.5, new Tone { Frequency = pitch(chord[tone]), Envelope = Envelope.Pluck(0.22f), Brightness = 0.6f, Ratio = 2f, Gain = 0.1f });
            }

            foreach (var at in style.Drum)
            {
                add(start + at, 0.1, new Tone { Frequency = 110d, EndFrequency = 55d, Envelope = new Envelope(0.003f, 0.12f, 0f, 0.1f), Gain = 0.4f });
            }

            for (var i = 0; i < style.Shaker.Length; i++)
            {
                var at = (start + style.Shaker[i]) * beat;
                if (at + 0.2 < total)
                {
                    Synth.AddNoise(buffer, at, new NoiseSweep { Held = 0.03f, Envelope = new Envelope(0.004f, 0.03f, 0f, 0.04f), FromCutoff = 7000f, ToCutoff = 5000f, Band = NoiseBand.High, Gain = 0.05f, Seed = (uint)(41 + (bar * 8) + i) });
                }
            }

            if (style.Surf && bar % 2 == 0 && bar < MusicBars - 1)
            {
                Synth.AddNoise(buffer, start * beat, new NoiseSweep { Held = (float)(beatsPerBar * beat), Envelope = new Envelope(2f, 1f, 1f, 2.5f), FromCutoff = 300f, ToCutoff = 1400f, Band = NoiseBand.Low, Gain = 0.12f, Seed = (uint)(53 + bar) });
            }
        }

        foreach (var (at, note, length) in style.Tune)
        {
            add(at, length, style.Lead with { Frequency = pitch(note) });
        }

        return Synth.Finish("music-" + style.Place, buffer, MusicPeak);
    }
}
