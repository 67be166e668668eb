using Munchyard.Game.Texts;

namespace Munchyard.Game.Away;

/// <summary>How much of an absence earns: the time counted stops at the cap.</summary>
public sealed class AwayConfig
{
    public const double DefaultCapHours = 8d;

    /// <summary>The longest cap the configuration may set: 30 days.</summary>
    public const double MaxCapHours = 30d * 24d;

    public double CapHours { get; init; } = DefaultCapHours;

    public TimeSpan Cap => TimeSpan.FromHours(CapHours);

    /// <summary>What the settings window says of away earnings: the cap that holds, or that nothing is earned.</summary>
    public string Describe(bool on, Localizer texts) =>
        !on ? texts.Get("settings-away-off")
        : Cap < TimeSpan.FromMinutes(1) ? texts.Get("settings-away-none")
        : texts.Get("settings-away-cap", TextArg.Text("time", AwayTime.Words(Cap, texts)));
}
