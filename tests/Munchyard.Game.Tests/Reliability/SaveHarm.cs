namespace Munchyard.Game.Tests.Reliability;

/// <summary>What happened to one file of the save folder: harm to its bytes, or a balance inside a file that checks.</summary>
public enum SaveHarm
{
    None,
    Missing,
    Empty,
    Truncated,
    ZeroFilled,
    FlippedPayload,
    Garbage,
    Newer,
    CashNaN,
    CashInfinity,
    CashNegative,
    CashHugeNegative,
}
