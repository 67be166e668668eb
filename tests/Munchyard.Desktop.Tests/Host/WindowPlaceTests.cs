using Munchyard.Desktop.Host;
using Munchyard.Engine.Rendering;

namespace Munchyard.Desktop.Tests.Host;

public class WindowPlaceTests
{
    private static readonly RectF[] s_TwoMonitors = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    [Theory]
    [InlineData(100, 50, 100, 50)] // on the first monitor
    [InlineData(2000, 40, 2000, 40)] // on the second
    [InlineData(-400, 10, -400, 10)] // half off the left edge, its top still in reach
    [InlineData(5000, 40, 690, 60)] // a monitor unplugged since: the middle of the first
    [InlineData(100, -2000, 690, 60)] // above every monitor
    [InlineData(100, 1070, 690, 60)] // only its bottom edge would show... its top is off
    public void ARememberedPlaceIsKeptOnlyWhileItsTopEdgeIsOnAMonitor(int x, int y, int expectedX, int expectedY)
    {
        Assert.Equal((expectedX, expectedY), WindowPlace.Place(x, y, 540, 960, s_TwoMonitors));
    }

    [Fact]
    public void NoRememberedPlaceCentresTheWindow() =>
        Assert.Equal((690, 60), WindowPlace.Place(null, null, 540, 960, s_TwoMonitors));
}
