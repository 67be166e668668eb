namespace Munchyard.Desktop.Audio;

/// <summary>A phase that turns at a frequency given each sample, so glides stay smooth; the phase is kept in turns.</summary>
public struct Oscillator
{
    private double m_Phase;

    public Oscillator(Waveform shape, double phase = 0d)
    {
        Shape = shape;
        m_Phase = phase;
    }

    public Waveform Shape { get; }

    /// <summary>The value at the present phase, then steps the phase on by one sample at <paramref name="frequency"/>.</summary>
    public float Next(double frequency, double phaseOffset = 0d)
    {
        var value = Wave(Shape, m_Phase + phaseOffset);
        m_Phase += frequency / SoundClip.SampleRate;
        m_Phase -= Math.Floor(m_Phase);
        return value;
    }

    /// <summary>One cycle of the shape, at a phase in turns.</summary>
    public static float Wave(Waveform shape, double phase)
    {
        var p = phase - Math.Floor(phase);
        switch (shape)
        {
            case Waveform.Triangle:
                return (float)(p < 0.5d ? (4d * p) - 1d : 3d - (4d * p));
            case Waveform.SoftSquare:
                return (float)(Math.Tanh(4d * Math.Sin(2d * Math.PI * p)) / Math.Tanh(4d));
            default:
                return (float)Math.Sin(2d * Math.PI * p);
        }
    }
}
