using Munchyard.Game.Levels;

namespace Munchyard.Content.Play;

/// <summary>A purchase that would do something now: its level, its entry, its price and the income per second it adds (none for a stage).</summary>
public readonly record struct Offer(int LevelIndex, LevelPurchase Purchase, double Cost, double Gain);
