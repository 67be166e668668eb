namespace Munchyard.Desktop.Audio;

/// <summary>
/// Decides which meals clink. However many meals land, at most <see cref="MaxPerSecond"/> coins
/// sound in any second and never two within <see cref="MinimumGap"/>; the rest are let go. The coins
/// that sound take turns over the variants, never the same one twice running, a little off pitch
/// each, and softer the busier it gets, so a full ring at top speed shimmers instead of roaring.
/// Game time only, so it runs headless on a manual clock.
/// </summary>
public sealed class MealMixer
{
    public const int MaxPerSecond = 6;

    public const double MinimumGap = 0.07d;

    /// <summary>How far a coin's pitch may stray either way, as a fraction.</summary>
    public const float PitchSpread = 0.025f;

    // When the last plays sounded, oldest first from m_Oldest: a full ring means the limit is reached.
    private readonly double[] m_Played = new double[MaxPerSecond];
    private int m_Oldest;
    private int m_Count;
    private int m_Variant;
    private Noise m_Random = new(0x5EED);

    /// <summary>Whether the meal at <paramref name="now"/> sounds, and how.</summary>
    public bool TryPlay(double now, out int variant, out float pitch, out float gain)
    {
        variant = 0;
        pitch = 1f;
        gain = 0f;
        if (m_Count > 0)
        {
            var last = m_Played[(m_Oldest + m_Count - 1) % MaxPerSecond];
            if (now < last)
            {
                // The clock started again (a new scene): forget the old one.
                m_Count = 0;
            }
            else if (now - last < MinimumGap)
            {
                return false;
            }
        }

        // Plays older than a second no longer count.
        while (m_Count > 0 && now - m_Played[m_Oldest] >= 1d)
        {
            m_Oldest = (m_Oldest + 1) % MaxPerSecond;
            m_Count--;
        }

        if (m_Count == MaxPerSecond)
        {
            return false;
        }

        m_Played[(m_Oldest + m_Count) % MaxPerSecond] = now;
        m_Count++;

        // Another variant than the last: a step of 1 to variants-1 round the ring.
        var step = 1 + (int)((m_Random.Next() + 1f) * 0.5f * (SoundRecipes.CoinVariants - 1) * 0.9999f);
        m_Variant = (m_Variant + step) % SoundRecipes.CoinVariants;
        variant = m_Variant;
        pitch = 1f + (m_Random.Next() * PitchSpread);
        gain = 1f / (1f + (0.08f * (m_Count - 1)));
        return true;
    }
}
