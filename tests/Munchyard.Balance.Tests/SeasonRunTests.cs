using Munchyard.Content;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;
using Munchyard.Game.Seasons;

namespace Munchyard.Balance.Tests;

/// <summary>The seasons player on a save late in its first season: every level open and the season's earnings counted.</summary>
public sealed class SeasonRunTests
{
    private static readonly Content.Config.GameDefinition s_Shipped = GameContent.LoadGoals(GameContent.Load());

    private static MemoryPreferenceStore lateSeason(double earned, double ribbons = 0, double? cash = null)
    {
        IPreferenceStore store = new MemoryPreferenceStore();
        foreach (var level in s_Shipped.Levels)
        {
            store.SetInt(SaveSchema.Level(level.Id).IsUnlocked, 1);
        }

        store.SetNumberText(SaveSchema.CashEarned, earned);
        store.SetNumberText(SaveSchema.BaseValue(ResourceManager.CashName), cash ?? earned / 10);
        if (ribbons > 0)
        {
            store.SetNumberText(SaveSchema.Ribbons, ribbons);
        }

        return (MemoryPreferenceStore)store;
    }

    [Fact]
    public void ASeasonStartsThroughTheCardWhenItsGainDoublesTheRibbonsAndIsPrintedTabledAndTimed()
    {
        var rules = s_Shipped.Seasons;
        var earned = rules.RibbonBase * 400;
        var printed = new List<string>();
        var simulation = new Simulation(new SeasonsStrategy(), hours: 5 / 60d, s_Shipped, lateSeason(earned, ribbons: 6))
        {
            SeasonStarted = s => printed.Add(BalanceCommand.SeasonLine("seasons", s)),
        };
        var result = simulation.Run();

        // 400 bases pay 20 Ribbons, which more than double the 6 held: the first turn starts season 2.
        var started = Assert.Single(result.Events, e => e.Kind == BalanceEvent.Season);
        Assert.Equal("season 2: +20 Ribbons, 26 held", started.Detail);
        Assert.Equal(["seasons: season 2 started at 0 s"], printed);
        Assert.Equal([(1, 0d, 6d), (2, 20d, 26d)], result.Seasons.Select(s => (s.Season, s.Gained, s.Ribbons)));
        Assert.Equal(rules.IncomeFactor(26) - 1, result.Seasons[1].Share, 9);

        // The new season is a new game: its last level is not open again in five minutes.
        var state = SeasonState.Of(simulation.Game.Scene);
        Assert.Equal(2, state.Season);
        Assert.Null(result.Seasons[1].LastLevelAt);
        Assert.False(simulation.Game.Levels.Levels[^1].LevelUnlocked);

        // One perk level is bought on the card at the season's start and one as the new game opens, the
        // cheapest each time, and each is noted; what they cost is what the Ribbons lost.
        var perks = result.Events.Where(e => e.Kind == BalanceEvent.PerkBought).ToList();
        Assert.Equal(2, perks.Count);
        Assert.Equal(perks.Count, rules.Perks.Sum(state.LevelOf));
        Assert.Equal(26 - state.Ribbons, rules.Perks.Sum(p => Enumerable.Range(0, state.LevelOf(p)).Sum(l => p.Prices[l])));
        var cheapest = rules.Perks.SelectMany(p => p.Prices.Take(1)).Order().Take(2).Sum();
        Assert.Equal(cheapest, 26 - state.Ribbons);
        Assert.Equal(state.Ribbons, result.Samples[^1].Ribbons);

        // The season is in the report's table, and its news in the timeline.
        var report = new SeasonReport(GameContent.Load(), result);
        Assert.Contains("| 2 | 0:00 | 5:00 (run ends) | — | 20 | 26 |", report.SeasonsTable(), StringComparison.Ordinal);
        Assert.Contains(report.News, e => e.Kind == BalanceEvent.Season);
    }

    [Fact]
    public void NoSeasonStartsWhileItsGainFallsShortOfTheRibbonsHeld()
    {
        // Enough held that a perk bought leaves more than 20; no Cash, so nothing more is earned.
        var result = new Simulation(new SeasonsStrategy(), hours: 1 / 60d, s_Shipped, lateSeason(s_Shipped.Seasons.RibbonBase * 400, ribbons: 1000, cash: 0)).Run();
        Assert.Single(result.Events, e => e.Kind == BalanceEvent.PerkBought);
        Assert.DoesNotContain(result.Events, e => e.Kind == BalanceEvent.Season);
        Assert.Single(result.Seasons);
    }

    [Theory]
    [InlineData(0d, 0d, false)]
    [InlineData(1d, 0d, true)]
    [InlineData(5d, 6d, false)]
    [InlineData(6d, 6d, true)]
    public void TheRuleToStartIsAGainOfAtLeastTheRibbonsHeldAndAtLeastOne(double gain, double held, bool starts) =>
        Assert.Equal(starts, SeasonsStrategy.StartsNow(gain, held));
}
