namespace Munchyard.Balance;

/// <summary>Cash at a game time, and the Cash earned per second since the sample before.</summary>
internal readonly record struct CashSample(double Seconds, double Cash, double IncomePerSecond);
