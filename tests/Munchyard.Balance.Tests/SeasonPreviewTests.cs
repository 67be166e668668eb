using Munchyard.Content;
using Munchyard.Content.Seasons;
using Munchyard.Engine.Storage;
using Munchyard.Game.Seasons;
using Munchyard.Game.UI;
using Xunit.Abstractions;

namespace Munchyard.Balance.Tests;

/// <summary>The season card's estimate, worked out on its own thread, against the simulator playing that same next season.</summary>
public sealed class SeasonPreviewTests(ITestOutputHelper output)
{
    private static readonly Content.Config.GameDefinition s_Shipped = GameContent.LoadGoals(GameContent.Load());

    /// <summary>A first season played by the greedy player for a while: its save, its income a second and its earnings.</summary>
    private static (MemoryPreferenceStore Save, double Income, double Earned) played(double minutes)
    {
        var simulation = new Simulation(new GreedyStrategy(), minutes / 60d, s_Shipped);
        simulation.Run();
        var income = IncomeRateLabel.Rate(simulation.Game.Levels.Levels);
        var earned = Stats(simulation);
        simulation.Game.Quit();
        return (simulation.Store, income, earned);
    }

    private static double Stats(Simulation simulation) =>
        simulation.Game.Scene.FindFirstObjectByType<Game.Stats.PlayStatistics>(includeInactive: true)!.CashEarned;

    /// <summary>The simulator's replay: the greedy player on the next season's save until its income a second is back.</summary>
    private static double replay(MemoryPreferenceStore next, double income)
    {
        var simulation = new Simulation(new GreedyStrategy(), SeasonPreview.Within / 3600d, s_Shipped, next);
        simulation.Open();
        while (IncomeRateLabel.Rate(simulation.Game.Levels.Levels) < income && !simulation.IsOver)
        {
            simulation.Tick();
        }

        return simulation.Time;
    }

    [Theory]
    [InlineData(12)]
    [InlineData(40)]
    public void TheEstimateIsWithinAQuarterOfWhatTheSimulatorMeasuresForThatSeason(double minutes)
    {
        var (save, income, earned) = played(minutes);
        Assert.True(income > 0);
        var preview = new SeasonPreview(save, s_Shipped, () => earned, () => 0d);
        preview.Ask(income);
        Assert.True(preview.Wait(TimeSpan.FromMinutes(5)), "the preview answers");
        var estimate = preview.Answer!.Value;
        Assert.False(estimate.Failed);

        var measured = replay(SeasonPreview.NextSeasonOf(save, s_Shipped, earned, 0d), income);
        output.WriteLine($"after {minutes} min: estimate {estimate.Seconds:F1} s, measured {measured:F1} s");
        Assert.NotNull(estimate.Seconds);
        Assert.InRange(estimate.Seconds!.Value, measured * 0.75, measured * 1.25);
        // The next season starts from nothing, so getting back takes a while, but less than the first season took.
        Assert.InRange(measured, 10, minutes * 60);
    }

    [Fact]
    public void AQuestionAskedAgainDropsTheFirstAndOnlyTheLastIsAnswered()
    {
        var (save, income, earned) = played(12);
        var preview = new SeasonPreview(save, s_Shipped, () => earned, () => 0d);
        preview.Ask(income * 1e30);
        preview.Ask(income);
        Assert.True(preview.Wait(TimeSpan.FromMinutes(5)));
        Assert.NotNull(preview.Answer!.Value.Seconds);

        // A dropped question stops at the player's next turn, with no answer.
        Assert.Null(SeasonPreview.SecondsToReach(SeasonPreview.NextSeasonOf(save, s_Shipped, earned, 0d), s_Shipped, income, dropped: () => true));
    }
}
