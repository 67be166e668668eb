using System.Globalization;
using Munchyard.Game.Away;
using Munchyard.Game.Properties;

namespace Munchyard.Game.Goals;

/// <summary>The words the toast and the card show for an achievement.</summary>
public static class AchievementText
{
    public const string Unknown = "???";

    /// <summary>The share of income as the player reads it: "+1% income".</summary>
    public static string Share(double share) => string.Create(CultureInfo.InvariantCulture, $"+{share * 100d:0.##}% income");

    /// <summary>Where a counted one stands: "412 / 1,000 meals", "3.2K$ / 10K$", "12 min / 1 h".</summary>
    public static string Count(Achievement a, double progress) => a.Statistic switch
    {
        AchievementStatistic.CashEarned or AchievementStatistic.CashHeld or AchievementStatistic.AwayCollected =>
            $"{ShownNumbers.Text(progress)}$ / {ShownNumbers.Text(a.Threshold)}$",
        AchievementStatistic.SecondsPlayed or AchievementStatistic.LongestAbsence =>
            $"{time(progress)} / {time(a.Threshold)}",
        _ => string.Create(CultureInfo.InvariantCulture, $"{ShownNumbers.Count(Math.Floor(progress))} / {ShownNumbers.Count(a.Threshold)} {unit(a.Statistic)}"),
    };

    /// <summary>The text in two lines, broken at the last space that keeps the first within <paramref name="length"/>.</summary>
    public static string TwoLines(string text, int length)
    {
        if (text.Length <= length)
        {
            return text;
        }

        var space = text.LastIndexOf(' ', Math.Min(length, text.Length - 1));
        return space > 0 ? string.Concat(text.AsSpan(0, space), "\n", text.AsSpan(space + 1)) : text;
    }

    private static string time(double seconds) => seconds < 60d ? string.Create(CultureInfo.InvariantCulture, $"{(int)seconds} s") : AwayTime.Words(TimeSpan.FromSeconds(seconds));

    private static string unit(AchievementStatistic statistic) => statistic switch
    {
        AchievementStatistic.Meals => "meals",
        AchievementStatistic.Merges => "merges",
        AchievementStatistic.BreedsMet => "breeds",
        AchievementStatistic.Purchases => "purchases",
        AchievementStatistic.Refusals => "presses",
        AchievementStatistic.TopBreed => "animals",
        _ => "",
    };
}
