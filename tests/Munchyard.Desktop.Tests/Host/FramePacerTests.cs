using Munchyard.Desktop.Host;

namespace Munchyard.Desktop.Tests.Host;

public class FramePacerTests
{
    /// <summary>
    /// A wake at rest draws a picture only when one is due on a window still on screen, or for the last frame
    /// of a frame budget; with no budget given a minimised window never draws.
    /// </summary>
    [Theory]
    [InlineData(true, true, 5, null, false)]
    [InlineData(true, false, 5, null, false)]
    [InlineData(true, false, 4, 5, false)]
    [InlineData(true, false, 5, 5, true)]
    [InlineData(false, true, 5, null, true)]
    [InlineData(false, false, 5, null, false)]
    [InlineData(false, false, 5, 5, true)]
    public void AWakeAtRestDrawsOnlyADuePictureOnScreenOrTheBudgetsLastFrame(bool minimised, bool pictureDue, int frames, int? budget, bool draws)
    {
        var pacer = new BackgroundPacer();
        pacer.Owe(pictureDue ? BackgroundPacer.DrawInterval : BackgroundPacer.DrawInterval / 2);
        Assert.Equal(draws, FramePacer.DrawsAtRest(minimised, pacer, frames, budget));
    }
}
