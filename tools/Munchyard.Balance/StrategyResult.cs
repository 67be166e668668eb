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
}
