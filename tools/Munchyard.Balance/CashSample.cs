namespace Munchyard.Balance;

/// <summary>Cash at a game time, the Cash earned per second since the sample before, and the Ribbons held.</summary>
internal readonly record struct CashSample(double Seconds, double Cash, double IncomePerSecond, double Ribbons = 0d);
