namespace Munchyard.Desktop.Audio;

/// <summary>A finished sound: mono samples from -1 to 1 at <see cref="SampleRate"/>, with the name its file takes.</summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    public SoundClip(string name, float[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public double Seconds => Samples.Length / (double)SampleRate;

    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in Samples)
            {
                peak = Math.Max(peak, Math.Abs(s));
            }

            return peak;
        }
    }

    /// <summary>The root-mean-square level, over the whole clip.</summary>
    public double Rms
    {
        get
        {
            var sum = 0d;
            foreach (var s in Samples)
            {
                sum += s * (double)s;
            }

            return Samples.Length == 0 ? 0d : Math.Sqrt(sum / Samples.Length);
        }
    }
}
