namespace Munchyard.Desktop.Audio;

/// <summary>
/// Which music loops sound and how loud, while the music crosses from one place's loop to the next:
/// the wanted loop rises to full over <see cref="FadeSeconds"/> as every other falls to silence. A loop
/// wanted again while it is still fading out turns back up from where it is.
/// </summary>
public sealed class MusicFader
{
    public const float FadeSeconds = 2f;

    private readonly float[] m_Gains;

    public MusicFader(int loops) => m_Gains = new float[loops];

    /// <summary>The loop wanted, or -1 for none yet.</summary>
    public int Target { get; private set; } = -1;

    public int Count => m_Gains.Length;

    /// <summary>Asks for a loop; one outside the list is taken as the first.</summary>
    public void FadeTo(int loop) => Target = m_Gains.Length == 0 ? -1 : (loop >= 0 && loop < m_Gains.Length ? loop : 0);

    /// <summary>Moves every loop's gain on by <paramref name="seconds"/> of fading.</summary>
    public void Step(float seconds)
    {
        var step = Math.Max(0f, seconds) / FadeSeconds;
        for (var i = 0; i < m_Gains.Length; i++)
        {
            m_Gains[i] = i == Target ? Math.Min(1f, m_Gains[i] + step) : Math.Max(0f, m_Gains[i] - step);
        }
    }

    /// <summary>How loud a loop plays, from 0 (silent: it need not play at all) to 1.</summary>
    public float Gain(int loop) => m_Gains[loop];

    /// <summary>True while the loop is heard or wanted: it must be playing.</summary>
    public bool IsPlaying(int loop) => loop == Target || m_Gains[loop] > 0f;
}
