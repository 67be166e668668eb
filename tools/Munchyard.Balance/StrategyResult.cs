namespace Munchyard.Balance;

/// <summary>What one strategy's run gave: its events in time order, its Cash over time, and its totals.</summary>
internal sealed record StrategyResult(
    string Strategy,
    double Hours,
    IReadOnlyList<BalanceEvent> Events,
    IReadOnlyList<CashSample> Samples,
    int Purchases,
    double Spent,
    double LongestWait,
    double LongestWaitStart,
    double? ContentEnd)
{
    public IEnumerable<BalanceEvent> Unlocks => Events.Where(e => e.Kind == BalanceEvent.LevelUnlocked);

    /// <summary>How many achievements the game has.</summary>
    public int Achievements { get; init; }

    /// <summary>The ids of those the run did not earn.</summary>
    public IReadOnlyList<string> NotEarned { get; init; } = [];

    /// <summary>Achievements earned within the first <paramref name="seconds"/> of game time.</summary>
    public int EarnedWithin(double seconds) => Events.Count(e => e.Kind == BalanceEvent.Achievement && e.Seconds <= seconds);

    public IReadOnlyList<SeasonRecord> Seasons { get; init; } = [];

    /// <summary>Each time the game was open: from opening to closing.</summary>
    public IReadOnlyList<(double Open, double Close)> Sessions { get; init; } = [];

    /// <summary>The strategy plays in check-ins, so each session is one.</summary>
    public bool ChecksIn { get; init; }
}
