namespace Munchyard.Desktop.Audio;

/// <summary>Which output of the filter a <see cref="NoiseSweep"/> takes.</summary>
public enum NoiseBand
{
    Low,
    Band,
    High,
}
