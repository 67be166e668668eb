namespace Munchyard.Balance;

/// <summary>
/// When a player who checks in comes back: every given span while awake, 16 hours a day from the hour the
/// run began (so the night of 8 hours passes without a check-in), or every default span round the clock.
/// </summary>
internal static class CheckIns
{
    public const double Day = 24 * 3600;
    public const double Awake = 16 * 3600;

    public static double Next(double now, double? every, double roundTheClock)
    {
        if (every is not { } span)
        {
            return (Math.Floor(now / roundTheClock) + 1) * roundTheClock;
        }

        var day = Math.Floor(now / Day);
        var next = (Math.Floor((now - (day * Day)) / span) + 1) * span;
        return next < Awake ? (day * Day) + next : (day + 1) * Day;
    }
}
