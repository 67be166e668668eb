using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Audio;

/// <summary>Every sound of the game, made once: the effects (the coin in its variants) and each place's music loop.</summary>
public sealed class SoundBank
{
    private readonly SoundClip[][] m_Effects;

    private SoundBank(SoundClip[][] effects, SoundClip[] music)
    {
        m_Effects = effects;
        Music = music;
    }

    public static IReadOnlyList<SoundEffect> Effects { get; } = Enum.GetValues<SoundEffect>();

    /// <summary>The music loops, one a place, in the order of <see cref="SoundRecipes.MusicStyles"/>.</summary>
    public IReadOnlyList<SoundClip> Music { get; }

    /// <summary>Makes every sound; a few seconds' work, best done off the main thread.</summary>
    public static SoundBank Make() => new(MakeEffects(), MakeMusic());

    /// <summary>Every effect's variants, by effect: the quick part, for a game that wants its effects before its music.</summary>
    public static SoundClip[][] MakeEffects()
    {
        var effects = new SoundClip[Effects.Count][];
        foreach (var effect in Effects)
        {
            var variants = effect == SoundEffect.Coin ? SoundRecipes.CoinVariants : 1;
            var clips = new SoundClip[variants];
            for (var v = 0; v < variants; v++)
            {
                clips[v] = SoundRecipes.Effect(effect, v);
            }

            effects[(int)effect] = clips;
        }

        return effects;
    }

    /// <summary>Every place's loop, in the order of <see cref="SoundRecipes.MusicStyles"/>.</summary>
    public static SoundClip[] MakeMusic()
    {
        var styles = SoundRecipes.MusicStyles;
        var loops = new SoundClip[styles.Count];
        Parallel.For(0, loops.Length, i => loops[i] = SoundRecipes.Music(styles[i]));
        return loops;
    }

    /// <summary>The variants of an effect (one for all but the coin).</summary>
    public IReadOnlyList<SoundClip> Variants(SoundEffect effect) => m_Effects[(int)effect];

    /// <summary>Every clip, effects first and the music last.</summary>
    public IEnumerable<SoundClip> All()
    {
        foreach (var clips in m_Effects)
        {
            foreach (var clip in clips)
            {
                yield return clip;
            }
        }

        foreach (var loop in Music)
        {
            yield return loop;
        }
    }

    /// <summary>
    /// Writes every clip into the folder as NAME.wav, making the folder if need be; returns the files written. Each is
    /// a new file renamed into place: a link at its name is replaced, never written through.
    /// </summary>
    public IReadOnlyList<string> Export(string directory)
    {
        Directory.CreateDirectory(directory);
        var written = new List<string>();
        foreach (var clip in All())
        {
            var path = Path.Combine(directory, clip.Name + ".wav");
            NewFile.Write(path, WavFile.Encode(clip));
            written.Add(path);
        }

        return written;
    }
}
