using Munchyard.Engine.Rendering;

namespace Munchyard.Game.Levels;

/// <summary>Where a bought step sparkles, and in what colour, besides the coins every purchase sends to the counter.</summary>
public readonly record struct PurchaseReward(PurchaseSparkle Sparkle, Rgba Color);
