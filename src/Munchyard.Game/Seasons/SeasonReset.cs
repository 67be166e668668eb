using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Game.Seasons;

/// <summary>
/// Turns a closed save into the start of the next season, in the store's memory: what is the
/// player's for good stays (the season keys, Ribbons and perks, the statistics, the achievements, the
/// moments the game was last seen), the season's Ribbons are paid, and every other key goes (Cash and its milestones,
/// every level's upgrades, animals, stages and unlock flag, the breeds met, the level shown). The
/// caller writes the result in one write, so a save holds either season whole.
/// </summary>
public static class SeasonReset
{
    /// <summary>The season started, the Ribbons it paid and those held after.</summary>
    public readonly record struct Result(int Season, double Gained, double Ribbons);

    /// <param name="stageKeys">Each level's stage key, kept when the perk that keeps stages is bought.</param>
    /// <param name="startCash">The Cash a season starts with when nothing is bought.</param>
    public static Result Apply(IPreferenceStore store, SeasonRules rules, IReadOnlyCollection<string> stageKeys, double startCash)
    {
        var state = new SeasonState();
        state.Load(store, rules);
        var earnedInAll = NumberText.TryParseDouble(store.GetText(SaveSchema.CashEarned), out var e) ? Math.Max(e, 0d) : 0d;
        var awayInAll = NumberText.TryParseDouble(store.GetText(SaveSchema.AwayCollected), out var a) ? Math.Max(a, 0d) : 0d;
        var gained = state.RibbonsToGain(earnedInAll, awayInAll);
        var ribbons = Math.Min(state.Ribbons + gained, SeasonRules.MaxRibbons);
        var season = Math.Min(state.Season + 1, SeasonRules.MaxSeason);
        var keepStages = state.LevelOf(PerkEffect.KeepStages) > 0;
        var extraCash = rules.PerkFor(PerkEffect.StartCash) is { } cash ? cash.ValueAt(state.LevelOf(cash), 0d) : 0d;

        foreach (var key in store.Keys)
        {
            if (!Keeps(key) && !(keepStages && stageKeys.Contains(key)))
            {
                store.DeleteKey(key);
            }
        }

        store.SetNumberText(SaveSchema.SeasonCount, season);
        store.SetNumberText(SaveSchema.Ribbons, ribbons);
        store.SetNumberText(SaveSchema.SeasonStartEarned, earnedInAll);
        store.SetNumberText(SaveSchema.SeasonStartAway, awayInAll);
        if (extraCash > 0d)
        {
            store.SetNumberText(SaveSchema.BaseValue(ResourceManager.CashName), Math.Min(startCash + extraCash, NumberText.MaxStorable));
        }

        return new Result(season, gained, ribbons);
    }

    /// <summary>A key that is the player's for good, whatever perks are bought.</summary>
    public static bool Keeps(string key) =>
        key.StartsWith(SaveSchema.SeasonPrefix, StringComparison.Ordinal)
        || key.StartsWith(SaveSchema.StatisticsPrefix, StringComparison.Ordinal)
        || key.StartsWith(SaveSchema.GoalsPrefix, StringComparison.Ordinal)
        || key.StartsWith(SaveSchema.LastSeenUtc, StringComparison.Ordinal)
        || key.StartsWith(SaveSchema.LatestSeenUtc, StringComparison.Ordinal);
}
