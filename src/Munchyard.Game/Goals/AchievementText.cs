using System.Globalization;
using Munchyard.Game.Away;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;

namespace Munchyard.Game.Goals;

/// <summary>The words the toast and the card show for an achievement.</summary>
public static class AchievementText
{
    /// <summary>The message said in place of a secret one's name.</summary>
    public const string Unknown = "goals-secret";

    /// <summary>The achievement's name in the player's language.</summary>
    public static string Name(Achievement a, Localizer texts) => texts.Get("goal-" + a.Id, a.Name);

    /// <summary>What it is for, or for a secret one its hint.</summary>
    public static string Line(Achievement a, bool hint, Localizer texts) => texts.Get("goal-" + a.Id + (hint ? "-hint" : "-for"), hint ? a.Hint : a.Description);

    /// <summary>The share of income as the player reads it: "+1% income".</summary>
    public static string Share(double share, Localizer texts) =>
        texts.Get("goals-share", TextArg.Text("percent", string.Create(CultureInfo.InvariantCulture, $"{share * 100d:0.##}")));

    /// <summary>Where a counted one stands: "412 / 1,000 meals", "3.2K$ / 10K$", "12 minutes / 1 hour".</summary>
    public static string Count(Achievement a, double progress, Localizer texts) => a.Statistic switch
    {
        AchievementStatistic.CashEarned or AchievementStatistic.CashHeld or AchievementStatistic.AwayCollected =>
            texts.Get("goals-count", TextArg.Text("progress", ShownNumbers.Text(progress) + "$"), TextArg.Text("threshold", ShownNumbers.Text(a.Threshold) + "$")),
        AchievementStatistic.SecondsPlayed or AchievementStatistic.LongestAbsence =>
            texts.Get("goals-count", TextArg.Text("progress", AwayTime.WordsWithSeconds(progress, texts)), TextArg.Text("threshold", AwayTime.WordsWithSeconds(a.Threshold, texts))),
        _ => texts.Get(unit(a.Statistic), TextArg.Text("progress", ShownNumbers.Count(Math.Floor(progress))), TextArg.Text("threshold", ShownNumbers.Count(a.Threshold))),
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

    private static string unit(AchievementStatistic statistic) => statistic switch
    {
        AchievementStatistic.Meals => "goals-count-meals",
        AchievementStatistic.Merges => "goals-count-merges",
        AchievementStatistic.BreedsMet => "goals-count-breeds",
        AchievementStatistic.Purchases => "goals-count-purchases",
        AchievementStatistic.Refusals => "goals-count-presses",
        AchievementStatistic.TopBreed => "goals-count-animals",
        _ => "goals-count",
    };
}
