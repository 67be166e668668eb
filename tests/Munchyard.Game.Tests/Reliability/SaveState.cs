/*
 * Describe turns a running PlaySession into one string, so that equal game states give equal text.
 * It walks the levels in their own order three times, for progress, for earnings and for breeds
 * met, and takes the totals from the PlayStatistics component in the scene. Numbers are written in
 * the invariant culture and doubles with R, so a difference in the last digit shows while the
 * machine's language does not.
 */
using System.Globalization;
using System.Text;
using Munchyard.Content.Play;
using Munchyard.Game.Stats;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Reliability;

/// <summary>What a loaded save put into the game, read from the live objects rather than from the store: one line a part.</summary>
internal static class SaveState
{
    public static string Describe(PlaySession session)
    {
        var text = new StringBuilder();
        var levels = session.Levels;
        text.Append(CultureInfo.InvariantCulture, $"current {levels.CurrentLevelIndex}, Cash {session.Cash.BaseValue:R} + {session.Cash.Buffs:R}\n");
        foreach (var level in levels.Levels)
        {
            var bowl = level.FoodBowl!;
            var counts = new List<int>();
            // Counts follow the order of AvailableAnimals with zeros included, so the position
            // tells the breed: "0,2" means none of the first and two of the second.
            for (var i = 0; i < level.Config.AvailableAnimals.Length; i++)
            {
                counts.Add(bowl.GetAnimalCountByIndex(i));
            }

            text.Append(CultureInfo.InvariantCulture, $"{level.SceneObject.Name}: unlocked {level.LevelUnlocked}, levels {level.AddAnimalUpgradeLevel}/{level.IncomeUpgradeLevel}/{level.SpeedUpgradeLevel}/{level.MergeUpgradeLevel}, animals {string.Join(",", counts)}, stages {level.Environment?.Level}\n");
        }

        var stats = session.Scene.FindFirstObjectByType<PlayStatistics>(includeInactive: true)!;
        text.Append(CultureInfo.InvariantCulture, $"stats {stats.SecondsPlayed:R}s {stats.CashEarned:R}$ {stats.Meals} meals {stats.Merges} merges {stats.AwayCollected:R} away {stats.LongestAbsenceSeconds:R}s\n");
        foreach (var level in levels.Levels)
        {
            text.Append(CultureInfo.InvariantCulture, $"earned in {level.SceneObject.Name} {stats.EarnedIn(level):R}\n");
        }

        // Breeds are gathered level by level, so one offered by two levels appears twice.
        var met = new List<string>();
        foreach (var level in levels.Levels)
        {
            foreach (var breed in level.Config.AvailableAnimals)
            {
                if (NewDogUnlockWindow.CheckIfUnlocked(breed.BreedName))
                {
                    met.Add(breed.BreedName);
                }
            }
        }

        text.Append("met ").Append(string.Join(",", met));
        return text.ToString();
    }
}
