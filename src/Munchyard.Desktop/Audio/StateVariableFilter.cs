namespace Munchyard.Desktop.Audio;

/// <summary>
/// A two-pole filter that gives low-, band- and high-passed signals at once; its cutoff may move
/// every sample (a sweep). Stable for cutoffs up to about a sixth of the sample rate.
/// </summary>
public struct StateVariableFilter
{
    private float m_Low;
    private float m_Band;

    public float Low => m_Low;

    public float Band => m_Band;

    public float High { get; private set; }

    /// <summary>Feeds one sample; <paramref name="resonance"/> from 0.5 (mild) up to about 10 (ringing).</summary>
    public void Feed(float input, float cutoff, float resonance = 0.7f)
    {
        var f = 2f * MathF.Sin(MathF.PI * Math.Min(cutoff, SoundClip.SampleRate / 6f) / SoundClip.SampleRate);
        var q = 1f / Math.Max(resonance, 0.5f);
        m_Low += f * m_Band;
        High = input - m_Low - (q * m_Band);
        m_Band += f * High;
    }
}
