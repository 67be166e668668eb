namespace Munchyard.Game.Away;

/// <summary>What one absence earned: how long it was, how much of it counted, and the Cash credited.</summary>
public readonly record struct AwayCredit(TimeSpan Away, TimeSpan Counted, double Amount)
{
    /// <summary>The cap cut the time counted.</summary>
    public bool Capped => Counted < Away;
}
