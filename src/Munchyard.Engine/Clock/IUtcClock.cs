namespace Munchyard.Engine.Clock;

/// <summary>
/// The wall clock, in UTC, as the host reads it. Logic never reads the system clock itself: the host
/// hands it this, and tests hand it a <see cref="ManualUtcClock"/>.
/// </summary>
public interface IUtcClock
{
    DateTime UtcNow { get; }
}
