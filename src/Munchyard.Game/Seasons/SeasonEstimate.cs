using Munchyard.Game.Away;
using Munchyard.Game.Texts;

namespace Munchyard.Game.Seasons;

/// <summary>
/// How long a new season would take to earn an income a second again, in game seconds of play; none when
/// it did not within <see cref="Within"/>, or the working out failed.
/// </summary>
public readonly record struct SeasonEstimate(double? Seconds, double Within, bool Failed = false)
{
    /// <summary>What the card says, with the income written as the player reads it: "… in about 12 minutes".</summary>
    public string Describe(Localizer texts, string income)
    {
        if (Failed)
        {
            return "";
        }

        var rate = TextArg.Text("rate", income);
        return Seconds is { } s
            ? texts.Get("season-estimate", rate, TextArg.Text("time", AwayTime.Words(TimeSpan.FromSeconds(Math.Max(s, 60d)), texts)))
            : texts.Get("season-estimate-more", rate, TextArg.Text("time", AwayTime.Words(TimeSpan.FromSeconds(Within), texts)));
    }
}
