using Munchyard.Engine.Clock;

namespace Munchyard.Desktop.Host;

/// <summary>The machine's wall clock: the one place the game's time away is read from.</summary>
public sealed class SystemUtcClock : IUtcClock
{
    public static readonly SystemUtcClock Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;
}
