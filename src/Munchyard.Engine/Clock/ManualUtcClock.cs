namespace Munchyard.Engine.Clock;

/// <summary>A wall clock that shows what it is set to: tests, and runs that replay a given moment.</summary>
public sealed class ManualUtcClock : IUtcClock
{
    private DateTime m_Now;

    public ManualUtcClock(DateTime utcNow) => UtcNow = utcNow;

    public DateTime UtcNow
    {
        get => m_Now;
        set => m_Now = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public void Advance(TimeSpan time) => UtcNow = m_Now + time;
}
