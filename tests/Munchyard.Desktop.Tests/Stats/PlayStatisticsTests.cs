/*
 * Plays a headless game, feeds it events and compares the counts PlayStatistics keeps with what
 * happened. The first test then saves through OnApplicationQuit and adds a second PlayStatistics
 * to the same scene, which has to read the same figures back from Prefs. The second test writes
 * breed marks straight into Prefs and expects BreedsMet and Describe to count them.
 */
using Munchyard.Content.Texts;
using Munchyard.Desktop.Tests.Audio;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Moments;
using Munchyard.Game.Stats;

namespace Munchyard.Desktop.Tests.Stats;

public class PlayStatisticsTests
{
    [Fact]
    public void MealsMergesAndAbsencesAreCountedAndComeBackFromTheSave()
    {
        var game = new HeadlessGame();
        var level = game.Levels.Current;
        // Three animals give MergeAnimals one merge to make, which the count of exactly 1 below
        // rests on.
        for (var i = 0; i < 3; i++)
        {
            level.AddAnimal();
        }

        level.MergeAnimals();
        game.Run(60f);
        var moments = GameMoments.Of(game.Scene);
        // Two absences tell a sum from a maximum: the amounts add up to 120 + 30 = 150, while the
        // longest stays 3600 seconds, not 4200.
        moments.Raise(new Moment { Kind = MomentKind.AwayCredited, Amount = 120, Seconds = 3600 });
        moments.Raise(new Moment { Kind = MomentKind.AwayCredited, Amount = 30, Seconds = 600 });
        var stats = game.Scene.FindFirstObjectByType<PlayStatistics>()!;

        Assert.True(stats.Meals > 10, $"a minute of meals ({stats.Meals})");
        Assert.Equal(1, stats.Merges);
        Assert.Equal(stats.CashEarned, stats.EarnedIn(level));
        Assert.InRange(stats.SecondsPlayed, 59.9, 60.2);
        Assert.Equal(150, stats.AwayCollected);
        Assert.Equal(3600, stats.LongestAbsenceSeconds);

        // What the save holds is what a new start reads; a count edited into nonsense starts from nothing.
        stats.OnApplicationQuit();
        // Spoilt only after the quit has saved, and before the second component starts and reads
        // it.
        Prefs.SetString(SaveSchema.Merges, "lots");
        var again = game.Scene.CreateObject("Again").AddComponent<PlayStatistics>();
        Assert.Equal(stats.Meals, again.Meals);
        Assert.Equal(stats.CashEarned, again.CashEarned);
        Assert.Equal(stats.EarnedIn(level), again.EarnedIn(level));
        Assert.Equal(3600, again.LongestAbsenceSeconds);
        Assert.Equal(0, again.Merges);
        Assert.Contains("Longest absence: 1 hour", again.Describe(game.Levels.Levels, Catalogues.Shipped.English), StringComparison.Ordinal);
    }

    [Fact]
    public void BreedsMetAreTheBreedsTheSaveHasSeenEvenFromBeforeTheStatistics()
    {
        var game = new HeadlessGame();
        var stats = game.Scene.FindFirstObjectByType<PlayStatistics>()!;
        var levels = game.Levels.Levels;
        var first = levels[0].LevelConfig.AvailableAnimals;
        // Counted before the loop marks anything, so the later check can show that the marks made
        // the difference.
        var seen = PlayStatistics.BreedsMet(levels);

        // Marked as a save from before the statistics would have them: no moment was heard.
        foreach (var breed in first)
        {
            Prefs.SetInt(SaveSchema.BreedMet(breed.BreedName), 1);
        }

        var met = PlayStatistics.BreedsMet(levels);
        Assert.True(seen < first.Length, "the fixture starts with breeds still to meet");
        Assert.True(met >= first.Length, $"{met} breeds met after the first level's {first.Length} were marked seen");
        Assert.Contains($"Breeds met: {met}", stats.Describe(levels, Catalogues.Shipped.English), StringComparison.Ordinal);
    }
}
