namespace Munchyard.Desktop.Audio;

/// <summary>The shape an <see cref="Oscillator"/> draws.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square with rounded edges: a hollow, woody tone without the harsh top of a hard one.</summary>
    SoftSquare,
}
