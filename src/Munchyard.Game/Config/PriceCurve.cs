namespace Munchyard.Game.Config;

/// <summary>A purchase's price growing with its steps, as a level's economy gives it: the first step's price times the rate to the power of the steps bought.</summary>
public readonly record struct PriceCurve(double InitialCost, float GrowthRate);
