/*
 * Checks that FrameTime.Clamp keeps ordinary frame times, cuts long ones to FrameTime.Max, and
 * turns negative, NaN and infinite measurements into zero.
 */
using Munchyard.Desktop.Host;

namespace Munchyard.Desktop.Tests.Host;

public sealed class FrameTimeTests
{
    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.5f, FrameTime.Max)]
    [InlineData(30f, FrameTime.Max)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void A_frame_never_runs_backwards_or_jumps(float measured, float expected)
    {
        Assert.Equal(expected, FrameTime.Clamp(measured));
    }
}
