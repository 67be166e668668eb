using Munchyard.Game.Away;

namespace Munchyard.Game.Tests.Away;

public class AwayTimeTests
{
    /// <summary>The two largest units, whole ones, rounded down; never less than a minute, never negative.</summary>
    [Theory]
    [InlineData(3 * 86400 + 5 * 3600 + 59 * 60, "3 d 5 h")]
    [InlineData(3 * 86400 + 59 * 60, "3 d")]
    [InlineData(2 * 3600 + 14 * 60 + 59, "2 h 14 min")]
    [InlineData(2 * 3600 + 59, "2 h")]
    [InlineData(45 * 60 + 30, "45 min")]
    [InlineData(30, "1 min")]
    [InlineData(-90, "1 min")]
    public void ALengthOfTimeIsSaidInItsTwoLargestUnits(int seconds, string said)
    {
        Assert.Equal(said, AwayTime.Words(TimeSpan.FromSeconds(seconds)));
    }
}
