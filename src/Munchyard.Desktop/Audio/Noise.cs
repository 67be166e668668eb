namespace Munchyard.Desktop.Audio;

/// <summary>White noise from a fixed seed, so every start-up makes the same sounds.</summary>
public struct Noise
{
    private uint m_State;

    public Noise(uint seed) => m_State = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, evenly spread over -1 to 1.</summary>
    public float Next()
    {
        // xorshift32
        var x = m_State;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        m_State = x;
        return (x / (float)uint.MaxValue * 2f) - 1f;
    }
}
