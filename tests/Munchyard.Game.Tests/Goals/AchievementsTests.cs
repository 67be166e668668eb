/*
 * Follows achievements from the shipped table through earning, the income they add and the save.
 * GoalPlay holds a running game: a store passed to it acts as an earlier save, and Restart gives a
 * second game that carries on from the first. Goals met during play are read after Run, while
 * those already in the save count as soon as the game is built. Recorded moments show what was
 * announced, and the log shows what was wrong with a save.
 */
using Munchyard.Content.Play;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Goals;

public class AchievementsTests
{
    [Fact]
    public void TheShippedTableReachesEverySystem()
    {
        var definition = GoalPlay.Definition;
        var table = definition.Achievements.Achievements;
        // An empty subject matches any, for the statistics that do not belong to a breed or a
        // level.
        bool has(AchievementStatistic s, string subject = "") => table.Any(a => a.Statistic == s && (subject.Length == 0 || a.Subject == subject));

        Assert.True(table.Count >= 60, $"{table.Count} achievements");
        Assert.All(definition.Breeds, b => Assert.True(has(AchievementStatistic.BreedMet, b.Id), b.Id));
        // The first level is skipped, so the table need not hold an achievement for opening it.
        Assert.All(definition.Levels.Skip(1), l => Assert.True(has(AchievementStatistic.LevelOpened, l.Id), l.Id));
        Assert.All(definition.Levels, l => Assert.True(has(AchievementStatistic.StagesBuilt, l.Id) && has(AchievementStatistic.RingFull, l.Id) && has(AchievementStatistic.TopBreed, l.Id), l.Id));
        foreach (var s in new[] { AchievementStatistic.Meals, AchievementStatistic.CashHeld, AchievementStatistic.Merges, AchievementStatistic.SecondsPlayed, AchievementStatistic.AwayCollected })
        {
            Assert.True(has(s), s.ToString());
        }

        var earned = table.Where(a => a.Statistic == AchievementStatistic.CashEarned).Select(a => a.Threshold).ToList();
        // With a smallest threshold of 100, the largest has to be at least 100,000,000.
        Assert.True(earned.Max() / earned.Min() >= 1e6, "Cash earned spans several orders of magnitude");
        Assert.Contains(table, a => a.Secret);
        // The card shows the hint in place of a secret's description, so a blank one would tell
        // the player nothing.
        Assert.All(table.Where(a => a.Secret), a => Assert.False(string.IsNullOrWhiteSpace(a.Hint)));
    }

    [Fact]
    public void TheFirstMealEarnsOneAndEveryMealAfterItPaysItsShareMore()
    {
        var play = new GoalPlay();
        Assert.Equal(1d, play.Factor);
        play.Farm.AddAnimal();
        play.Run(5f);

        var first = play.Index("meals-1");
        Assert.True(play.Earned("meals-1"));
        var earned = play.Moments.Of(MomentKind.AchievementEarned);
        Assert.Contains(earned, m => m.Index == first && m.Amount == play.Goals.Table.Share);
        // Shares add up and do not compound: at 0.01 each, three earned give 1.03. The count is
        // read from the goals because this short play may earn more than the first meal's
        // achievement.
        Assert.Equal(1d + (play.Goals.EarnedCount * play.Goals.Table.Share), play.Factor);

        // A meal's amount is the animal's income times the factor.
        play.Moments.Clear();
        play.Run(5f);
        var animal = play.Farm.FoodBowl!.LastPlaced!;
        // The latest meal is taken because the factor may rise during the run, and an earlier meal
        // would have been paid at a lower one.
        var meal = play.Moments.Of(MomentKind.Meal)[^1];
        Assert.Equal(animal.Income * play.Factor, meal.Amount, 9);
    }

    [Fact]
    public void TheRateShownAndTheAwayCreditCountTheShareAsMealsDo()
    {
        // Twenty earned: a meal pays 20% more, and so must the rate under the counter and the time away.
        var store = new MemoryPreferenceStore();
        var table = GoalPlay.Definition.Achievements.Achievements;
        // The save keeps the earned ids in one string, parted by commas.
        store.SetString(SaveSchema.AchievementsEarned, string.Join(",", table.Take(20).Select(a => a.Id)));
        var play = new GoalPlay(store);
        var farm = play.Farm;
        farm.AddAnimal();
        play.Run(0.2f);

        var factor = play.Factor;
        // Twenty at 0.01 give 1.2; adding the animal may already have earned more, hence no exact
        // match.
        Assert.True(factor >= 1.2d);
        var animal = farm.FoodBowl!.LastPlaced!;
        // Income per meal times the factor, over the seconds between meals. An income of 10 at 1.2
        // every 4 seconds gives 3 a second. With a single animal on the farm this is the whole
        // rate.
        var rate = animal.Income * factor / farm.LevelConfig.GetEatingInterval(farm.SpeedUpgradeLevel);
        Assert.Equal(rate, AwayEarnings.RatePerSecond(farm), 9);
        // At 3 a second an hour away would credit 10,800. The comparison is looser than the one
        // above because multiplying by 3600 also enlarges the rounding error.
        Assert.Equal(rate * 3600d, play.Session.World.Managers.AwayEarnings!.Credit(TimeSpan.FromHours(1)).Amount, 6);

        var label = play.Session.Scene.FindFirstObjectByType<IncomeRateLabel>()!;
        Assert.Equal("+" + IncomeRateLabel.Rate(play.Session.Levels.Levels).ToShortString() + "$/s", label.label!.Value);
        // The label was compared with this same method, so the method itself is checked against
        // the rate worked out by hand.
        Assert.Equal(rate, IncomeRateLabel.Rate(play.Session.Levels.Levels), 9);
    }

    [Fact]
    public void TenMinutesOfANewGameEarnAtLeastFiveEachToldByItsMoment()
    {
        var play = new GoalPlay();
        var buttons = new PurchaseButtons(play.Session.World);
        // Plays 1,200 turns of half a second, buying at most one thing in each. The step of 0.5 is
        // exact in binary, so the float counter does not drift.
        for (var t = 0f; t < 600f; t += 0.5f)
        {
            LevelPurchase? best = null;
            foreach (var purchase in buttons.Purchases.Entries)
            {
                // Picks the cheapest purchase that can be clicked now; on equal costs the earlier
                // entry stays.
                if (buttons.IsClickable(purchase) && (best is null || buttons.Cost(purchase) < buttons.Cost(best)))
                {
                    best = purchase;
                }
            }

            if (best is not null)
            {
                buttons.Click(best);
            }

            play.Run(0.5f);
        }

        var told = play.Moments.Of(MomentKind.AchievementEarned);
        Assert.True(play.Goals.EarnedCount >= 5, $"{play.Goals.EarnedCount} earned in ten minutes");
        Assert.Equal(play.Goals.EarnedCount, told.Count);
        // Equal counts alone could hide one achievement told twice and another not at all;
        // distinct indices rule that out.
        Assert.Equal(told.Count, told.Select(m => m.Index).Distinct().Count());
    }

    [Fact]
    public void ASecretOneIsEarnedFromMomentsAndTheCountOutlivesARestart()
    {
        var play = new GoalPlay();
        var secret = play.Index("secret-no");
        Assert.True(play.Goals.Table.Achievements[secret].Secret);
        var moments = GameMoments.Of(play.Session.Scene);
        // Stops one short of the 25 refusals the secret needs, so the one raised after the restart
        // decides it.
        for (var i = 0; i < 24; i++)
        {
            moments.Raise(new Moment { Kind = MomentKind.Refused });
        }

        play.Run(0.1f);
        Assert.False(play.Earned("secret-no"));
        Assert.Equal(24d, play.Goals.Progress(secret));

        var again = play.Restart();
        Assert.Equal(24, again.Goals.Refusals);
        // Raised on the new game's scene, since the moments belong to a scene. The stored 24 and
        // this one make 25.
        GameMoments.Of(again.Session.Scene).Raise(new Moment { Kind = MomentKind.Refused });
        again.Run(0.1f);
        Assert.True(again.Earned("secret-no"));
        Assert.Contains(again.Moments.Of(MomentKind.AchievementEarned), m => m.Index == secret);
    }

    [Fact]
    public void EarnedOnesComeBackFromTheSaveWithTheirShareAndNoSecondToast()
    {
        var play = new GoalPlay();
        play.Farm.AddAnimal();
        play.Run(5f);
        var count = play.Goals.EarnedCount;
        Assert.True(count > 0);

        var again = play.Restart();
        // Read before any frame has run, so the share must come from the save and not from earning
        // again.
        Assert.Equal(1d + (count * again.Goals.Table.Share), again.Factor);
        again.Run(0.1f);
        Assert.True(again.Earned("meals-1"));
        // Looks for this one index only, because other achievements may rightly be told after the
        // restart.
        Assert.DoesNotContain(again.Moments.Of(MomentKind.AchievementEarned), m => m.Index == again.Index("meals-1"));
    }

    [Fact]
    public void LevelGoalsFollowTheRingAndTheStages()
    {
        var play = new GoalPlay();
        var farm = play.Farm;
        // Both loops act on the farm directly instead of through the purchase buttons, and each
        // runs until its limit is reached.
        while (farm.FoodBowl!.HasSpace)
        {
            farm.AddAnimal();
        }

        while (!farm.Environment!.MaxLevelReached)
        {
            farm.Environment.LevelUp();
        }

        play.Run(1f);
        Assert.True(play.Earned("ring-farm"));
        Assert.True(play.Earned("stages-farm"));
        // A full ring does not count as owning the top breed, and stages built on the farm do not
        // count for the meadow.
        Assert.False(play.Earned("top-farm"));
        Assert.False(play.Earned("stages-meadow"));
    }

    [Fact]
    public void ASaveFromBeforeTheAchievementsEarnsWhatItHadDoneWithoutAToastEach()
    {
        var store = new MemoryPreferenceStore();
        // Only the counters are stored, with no list of earned ids. The 4,000 seconds pass the
        // threshold of 3,600 and the 150 meals pass 100, so both are earned in silence.
        store.SetString(SaveSchema.SecondsPlayed, "4000");
        store.SetString(SaveSchema.Meals, "150");
        var play = new GoalPlay(store);
        play.Run(0.1f);

        Assert.True(play.Earned("meals-100"));
        Assert.True(play.Earned("played-3600"));
        Assert.Empty(play.Moments.Of(MomentKind.AchievementEarned));

        // From then on each one is told.
        play.Farm.AddAnimal();
        play.Run(1f);
        Assert.NotEmpty(play.Moments.Of(MomentKind.AchievementEarned));
    }

    /// <summary>
    /// Covers a negative number, plain text, and "NaN", which .NET parses as a double without its
    /// being a usable count.
    /// </summary>
    [Theory]
    [InlineData("Goals_Refusals", "-3")]
    [InlineData("Goals_Refusals", "lots")]
    [InlineData("Goals_Purchases", "NaN")]
    public void AStoredCountThatIsNegativeOrNotANumberReadsAsNothingWithOneWarning(string key, string stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(key, stored);
        var play = new GoalPlay(store);
        play.Run(0.1f);

        Assert.Equal(0, play.Goals.Refusals);
        Assert.Equal(0, play.Goals.Purchases);
        // Exactly one warning must name the key, so reading the value again may not repeat it.
        Assert.Single(play.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void UnknownEarnedIdsAreKeptAndIgnoredWithOneWarning()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(SaveSchema.AchievementsEarned, "meals-1,from-a-later-version");
        var play = new GoalPlay(store);
        // The unknown id adds nothing to the count, and so nothing to the income.
        Assert.Equal(1, play.Goals.EarnedCount);
        Assert.Single(play.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("from-a-later-version", StringComparison.Ordinal));

        play.Farm.AddAnimal();
        play.Run(5f);
        // Earning more makes the game write its list again, which is when an unknown id could be
        // lost.
        Assert.True(play.Goals.EarnedCount > 1);
        var kept = store.GetString(SaveSchema.AchievementsEarned).Split(',');
        Assert.Contains("from-a-later-version", kept);
        // Requires exactly one entry of this id, so the rewritten list may not repeat what was
        // loaded.
        Assert.Single(kept, "meals-1");
    }
}
