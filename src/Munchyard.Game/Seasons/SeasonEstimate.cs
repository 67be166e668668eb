namespace Munchyard.Game.Seasons;

/// <summary>
/// How long a new season would take to earn an income a second again, in game seconds of play; none when
/// it did not within <see cref="Within"/>, or the working out failed.
/// </summary>
public readonly record struct SeasonEstimate(double? Seconds, double Within, bool Failed = false);
