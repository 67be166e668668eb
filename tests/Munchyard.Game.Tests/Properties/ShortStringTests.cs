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
    // Rounded to 15 significant digits first: a fraction a hair under a half can round up.
    [InlineData(0.49999999999999994d, "1")]
    [InlineData(999.4999999999999d, "1K")]
    [InlineData(999.499999999999d, "999")]
    [InlineData(-0.5d, "-1")]
    [InlineData(-0.49999999999999994d, "-1")]
    [InlineData(1000.0000000000001d, "1K")]
    [InlineData(1099.99d, "1.1K")]
    [InlineData(1009d, "1K")]
    [InlineData(99999999999999d, "99.99T")]
    [InlineData(99999999999999.5d, "100T")]
    [InlineData(99999999999999.4d, "99.99T")]
    [InlineData(100000000000000d, "100T")]
    [InlineData(123456789012345.6d, "123.45T")]
    public void FormatsLikeTheTable(double value, string expected) => Assert.Equal(expected, value.ToShortString());

    /// <summary>
    /// The common range is worked out by arithmetic, not from the digits as text: on a seeded sample
    /// of values of every size, of whole numbers and halves, and of fractions right at the edge where
    /// 15 significant digits turn a fraction under a half into a half, both ways write the same text.
    /// </summary>
    [Fact]
    public void ArithmeticWritesWhatTheDigitsWayWrites()
    {
        var random = new Random(31);
        var fast = new char[DoubleExtentions.MaxLength];
        var reference = new char[DoubleExtentions.MaxLength];
        var mismatches = new List<string>();
        void check(double value)
        {
            foreach (var v in new[] { value, -value })
            {
                var a = new string(fast, 0, DoubleExtentions.FormatShort(v, fast));
                var b = new string(reference, 0, DoubleExtentions.FormatShortByDigits(v, reference));
                if (a != b && mismatches.Count < 10)
                {
                    mismatches.Add($"{v:R}: {a} against {b}");
                }
            }
        }

        for (var i = 0; i < 200_000; i++)
        {
            // Any size from a hundredth to past the arithmetic's range.
            check(Math.Pow(10, (random.NextDouble() * 17) - 2));
            var whole = Math.Floor(Math.Pow(10, random.NextDouble() * 14.2));
            check(whole);
            check(whole + 0.5);
            check(Math.BitDecrement(whole + 0.5));
            // Where rounding to the decimals 15 digits keep reaches a half, and where arithmetic hands over.
            var unit = Math.Pow(10, (whole < 1 ? 0 : Math.Floor(Math.Log10(whole)) + 1) - 15);
            var edge = whole + 0.5 - (unit * (random.Next(2) == 0 ? 0.5 : 1));
            for (var step = -2; step <= 2; step++)
            {
                check(edge + (step * unit * 1e-3));
                edge = Math.BitIncrement(edge);
            }
        }

        Assert.Empty(mismatches);
    }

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
