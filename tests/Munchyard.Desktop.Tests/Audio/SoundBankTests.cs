using Munchyard.Desktop.Audio;
using Munchyard.Desktop.Settings;

namespace Munchyard.Desktop.Tests.Audio;

/// <summary>The made sounds, measured: heard, below full scale, of a fitting length, and quiet at both ends.</summary>
public class SoundBankTests
{
    /// <summary>
    /// Made on first use and shared by the tests, so none of them may alter a clip's samples.
    /// </summary>
    private static readonly Lazy<SoundBank> s_Bank = new(SoundBank.Make);

    /// <summary>
    /// Single throws if the name is missing or occurs twice.
    /// </summary>
    private static SoundClip clip(string name) => s_Bank.Value.All().Single(c => c.Name == name);

    /// <summary>Every clip's name with the length it may have: coins are short as they come often, fanfares under three seconds.</summary>
    public static TheoryData<string, double, double> Lengths
    {
        get
        {
            var lengths = new TheoryData<string, double, double>
            {
                { "coin-1", 0.2, 0.5 },
                { "coin-2", 0.2, 0.5 },
                { "coin-3", 0.2, 0.5 },
                { "coin-4", 0.2, 0.5 },
                { "purchase", 0.3, 1.0 },
                { "refused", 0.15, 0.5 },
                { "merge-rise", 0.5, 0.7 }, // the animals rise for 0.55 s before they gather
                { "merge-arrival", 0.4, 1.2 },
                { "new-breed", 0.8, 2.5 },
                { "stage", 0.6, 2.0 },
                { "level-unlock", 1.0, 3.0 },
                { "window-open", 0.15, 0.5 }, // the window scales in over half a second
                { "window-close", 0.15, 0.5 },
                { "achievement", 0.5, 1.5 }, // short, so a few earned in a row stay apart
            };

            // Each place's loop lasts its eight bars exactly, so it loops in time.
            foreach (var style in SoundRecipes.MusicStyles)
            {
                var bars = SoundRecipes.MusicBars * 4 * style.BeatSeconds;
                lengths.Add("music-" + style.Place, bars, bars + 0.001);
            }

            return lengths;
        }
    }

    [Fact]
    public void ThereIsOneClipPerEffectVariantAndEachPlacesMusic()
    {
        var names = s_Bank.Value.All().Select(c => c.Name).ToList();
        Assert.Equal(Lengths.Select(row => (string)row[0]).Order(), names.Order());
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void EachIsHeardNeverClipsHasItsLengthAndNeitherEndClicks(string name, double shortest, double longest)
    {
        var sound = clip(name);
        var s = sound.Samples;
        Assert.InRange(sound.Seconds, shortest, longest);
        // A floor on RMS, because a single loud sample could give a silent clip a good peak.
        Assert.True(sound.Rms > 0.01, $"{name} is nearly silent: RMS {sound.Rms}");
        Assert.True(sound.Peak <= SoundRecipes.EffectPeak + 1e-6, $"{name} peaks at {sound.Peak}");

        // Both ends sit at silence and get there gently: no step from or to nothing.
        Assert.Equal(0f, s[0]);
        Assert.True(Math.Abs(s[^1]) < 1e-4, $"{name} ends at {s[^1]}");
        // The first and the last 22 samples are checked, where a large step between neighbours
        // would be heard as a click.
        Assert.True(maxStep(s, 0, 22) < 0.02f, $"{name} starts with a jump of {maxStep(s, 0, 22)}");
        Assert.True(maxStep(s, s.Length - 22, 22) < 0.02f, $"{name} ends with a jump of {maxStep(s, s.Length - 22, 22)}");

        // And the sound had died away before the end, rather than being cut off by the fade.
        var tail = Synth.Samples(0.02);
        // The start of a 20 ms stretch that ends just where the fade-out begins, so the fade
        // cannot hide a sound that is still loud.
        var beforeFade = s.Length - Synth.Samples(Synth.FadeOutSeconds) - tail;
        var tailPeak = s.Skip(beforeFade).Take(tail).Max(Math.Abs);
        Assert.True(tailPeak < 0.03f, $"{name} is still at {tailPeak} when it ends");
    }

    [Fact]
    public void TheMusicIsQuieterThanEveryEffectAtTheDefaultVolumes()
    {
        var defaults = new AudioSettings();
        var music = s_Bank.Value.Music;
        foreach (var loop in music)
        {
            foreach (var effect in s_Bank.Value.All().Where(c => !music.Contains(c)))
            {
                Assert.True(loop.Peak * defaults.MusicLevel < effect.Peak * defaults.EffectsLevel, $"{loop.Name} peaks above {effect.Name}");
                Assert.True(loop.Rms * defaults.MusicLevel < effect.Rms * defaults.EffectsLevel, $"{loop.Name} is louder than {effect.Name}");
            }
        }
    }

    [Fact]
    public void EveryPlaceOfTheShippedLevelsHasALoopOfItsOwn()
    {
        var places = Munchyard.Content.GameContent.Load().Levels.Select(l => l.Ground).Distinct().Order(StringComparer.Ordinal);
        var styles = SoundRecipes.MusicStyles;

        Assert.Equal(places, styles.Select(s => s.Place).Order(StringComparer.Ordinal));
        // Told apart by ear: no two share both their key and their tempo, nor their samples.
        Assert.Equal(styles.Count, styles.Select(s => (s.Key, s.BeatsPerMinute)).Distinct().Count());
        Assert.Equal(styles.Count, s_Bank.Value.Music.Select(m => m.Samples.Length).Distinct().Count());
    }

    [Fact]
    public void TheCoinsDifferAndEveryStartMakesTheSameSounds()
    {
        var coins = s_Bank.Value.Variants(SoundEffect.Coin);
        Assert.Equal(SoundRecipes.CoinVariants, coins.Count);
        for (var i = 1; i < coins.Count; i++)
        {
            // Assert compares arrays element by element, so this asks for different samples and
            // not just different array objects.
            Assert.NotEqual(coins[0].Samples, coins[i].Samples);
        }

        // Noise included: the puff is seeded.
        Assert.Equal(SoundRecipes.MergeArrival().Samples, clip("merge-arrival").Samples);
    }

    [Fact]
    public void AWavFileHoldsTheSamplesAtSixteenBitsAndExportWritesEveryClip()
    {
        var tiny = new SoundClip("test", new[] { 0f, 0.5f, -0.5f, 1.5f, -1.5f });
        var bytes = WavFile.Encode(tiny);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size field counts the bytes after itself, so it leaves out the first 8.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
        Assert.Equal(1, BitConverter.ToInt16(bytes, 22)); // mono
        Assert.Equal(SoundClip.SampleRate, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
        // The size of the sample data: five samples of two bytes each.
        Assert.Equal(10, BitConverter.ToInt32(bytes, 40));
        short sample(int i) => BitConverter.ToInt16(bytes, WavFile.HeaderBytes + (2 * i));
        // Half of full scale is 0.5 * 32768 = 16384. The values of 1.5 and -1.5 lie outside the
        // range and must stop at the limits of a short instead of wrapping round.
        Assert.Equal(new short[] { 0, 16384, -16384, short.MaxValue, short.MinValue }, Enumerable.Range(0, 5).Select(sample));

        // Neither the unique folder nor "new" inside it exists yet, so Export has to create both.
        var directory = Path.Combine(Path.GetTempPath(), "munchyard-sounds-" + Guid.NewGuid().ToString("N"), "new");
        try
        {
            var written = s_Bank.Value.Export(directory);
            Assert.Equal(Lengths.Count(), written.Count);
            // Each file is named after its clip and holds the header plus two bytes per sample.
            Assert.All(written, path => Assert.Equal(WavFile.HeaderBytes + (2 * clip(Path.GetFileNameWithoutExtension(path)).Samples.Length), new FileInfo(path).Length));
        }
        finally
        {
            // Removes the unique parent folder, and "new" with it.
            Directory.Delete(Path.GetDirectoryName(directory)!, recursive: true);
        }
    }

    /// <summary>
    /// The largest change between neighbouring samples in a range.
    /// </summary>
    private static float maxStep(float[] s, int from, int count)
    {
        var step = 0f;
        // Each step looks back one sample, so index 0 is skipped. With 1000 samples, from 978 and
        // count 22, the first step is from 977 to 978 and the last from 998 to 999.
        for (var i = Math.Max(from, 1); i < from + count && i < s.Length; i++)
        {
            step = Math.Max(step, Math.Abs(s[i] - s[i - 1]));
        }

        return step;
    }
}
