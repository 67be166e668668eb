namespace Munchyard.Balance;

/// <summary>A season of a run: its number, when it began, the Ribbons its start paid and those then held, the income share they give, and when its last level opened.</summary>
internal sealed record SeasonRecord(int Season, double StartedAt, double Gained, double Ribbons, double Share)
{
    public double? LastLevelAt { get; init; }
}
