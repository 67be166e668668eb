using Munchyard.Content.Play;
using Munchyard.Game.Moments;

namespace Munchyard.Balance;

/// <summary>A purchase that would do something now: its level, its price and the income per second it adds (none for a stage).</summary>
internal readonly record struct Offer(int LevelIndex, PurchaseKind Kind, double Cost, double Gain);
