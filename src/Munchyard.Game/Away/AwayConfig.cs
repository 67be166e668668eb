namespace Munchyard.Game.Away;

/// <summary>How much of an absence earns: the time counted stops at the cap.</summary>
public sealed class AwayConfig
{
    public const double DefaultCapHours = 8d;

    /// <summary>The longest cap the configuration may set: 30 days.</summary>
    public const double MaxCapHours = 30d * 24d;

    public double CapHours { get; init; } = DefaultCapHours;

    public TimeSpan Cap => TimeSpan.FromHours(CapHours);
}
