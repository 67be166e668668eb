using Munchyard.Game.Properties;

namespace Munchyard.Game.Tests.Properties;

public class ShortStringTests
{
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(0.4d, "0")]
    [InlineData(0.5d, "1")]
    [InlineData(999d, "999")]
    [InlineData(999.4d, "999")]
    [InlineData(999.5d, "1K")]
    [InlineData(1000d, "1K")]
    [InlineData(1050d, "1K")]
    [InlineData(1100d, "1.1K")]
    [InlineData(1500d, "1.5K")]
    [InlineData(1999d, "1.99K")]
    [InlineData(12345d, "12.34K")]
    [InlineData(123456d, "123.45K")]
    [InlineData(999999d, "999.99K")]
    [InlineData(1234567d, "1.23M")]
    [InlineData(2.5e9, "2.5B")]
    [InlineData(1e12, "1T")]
    [InlineData(999999999999999d, "999.99T")]
    [InlineData(1e15, "1aa")]
    [InlineData(1.5e15, "1.5aa")]
    [InlineData(1e18, "1ab")]
    [InlineData(1234567890123456789d, "1.23ab")]
    [InlineData(1e93, "1aaa")]
    [InlineData(-1500d, "-1.5K")]
    [InlineData(-1050d, "-1K")]
    [InlineData(-0.4d, "0")]
    [InlineData(double.MaxValue, "179.76aaaat")]
    [InlineData(1e-300, "0")]
    [InlineData(9999.5d, "10K")]
    [InlineData(99999.9d, "100K")]
    [InlineData(12.5d, "13")] // the round-up reaches the last digit shown
    [InlineData(19.5d, "20")]
    [InlineData(99.5d, "100")] // all nines: one more digit in front
    [InlineData(-5d, "-5")]
    public void FormatsLikeTheTable(double value, string expected) => Assert.Equal(expected, value.ToShortString());

    [Fact]
    public void NeverGroupsDigitsAndFitsItsBufferAcrossTheWholeRange()
    {
        for (var exponent = -10; exponent <= 308; exponent++)
        {
            var value = 1.2345678 * Math.Pow(10, exponent);
            if (!double.IsFinite(value))
            {
                continue;
            }

            var text = value.ToShortString();
            Assert.DoesNotContain(",", text, StringComparison.Ordinal);
            Assert.True(text.Length <= DoubleExtentions.MaxLength, text);
        }
    }
}
