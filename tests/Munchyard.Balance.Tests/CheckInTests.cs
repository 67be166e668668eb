/*
 * Pins the times at which a player checks in and the reading of a span such as 30m into seconds.
 */
namespace Munchyard.Balance.Tests;

public sealed class CheckInTests
{
    private const double H = 3600;

    [Theory]
    // Every 4 h while awake: 0, 4, 8 and 12 h into each day, then the next day's start (the night passes).
    [InlineData(0, 4 * H)]
    [InlineData(60, 4 * H)]
    [InlineData(4 * H, 8 * H)]
    [InlineData(12 * H, 24 * H)]
    [InlineData(15.9 * H, 24 * H)]
    [InlineData(24 * H + 60, 28 * H)]
    [InlineData(6 * 24 * H + (12 * H) + 1, 7 * 24 * H)]
    public void CheckInsComeEverySpanWhileAwakeAndNotAtNight(double now, double next) =>
        Assert.Equal(next, CheckIns.Next(now, 4 * H, 30 * 60));

    /// <summary>
    /// With a null span the third argument, 1800 seconds, is the step. The answer lies strictly
    /// after now, so 1800 gives 3600, and 20 h, night in the cases above, is followed by 20.5 h.
    /// </summary>
    [Theory]
    [InlineData(0, 1800)]
    [InlineData(1799, 1800)]
    [InlineData(1800, 3600)]
    [InlineData(20 * H + 1, (20 * H) + 1800)]
    public void WithoutASpanTheDefaultIsRoundTheClock(double now, double next) =>
        Assert.Equal(next, CheckIns.Next(now, null, 30 * 60));

    [Theory]
    [InlineData("4h", 4 * H)]
    [InlineData("30m", 1800)]
    [InlineData("90s", 90)]
    [InlineData("1.5h", 1.5 * H)]
    [InlineData("16h", 16 * H)]
    public void ASpanIsReadWithItsUnit(string text, double seconds) => Assert.Equal(seconds, BalanceOptions.ParseSpan(text));
}
