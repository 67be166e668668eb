/*
 * Checks how NotationFormat turns a double into text in four notations, and how it reads a
 * notation's name. A table fixes exact texts at the points where the form changes, a sweep over
 * the powers of ten checks length and agreement with ToShortString, and the last test covers
 * parsing. The formatter is called directly with no game or store, so the tests don't depend on
 * one another.
 */
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Game.Tests.Properties;

public class NotationTests
{
    /// <summary>
    /// Digits are cut, not rounded, once past a thousand: -12345 gives -12.34K. Engineering keeps
    /// its exponent a multiple of three, so 1.23e16 is 12.3e15. Logarithm writes the base-ten
    /// logarithm cut to two decimals: that of 1050 is 3.021, hence e3.02, and a minus sign goes in
    /// front of the e.
    /// </summary>
    [Theory]
    [InlineData(1.23e15, "1.23aa", "1.23e15", "1.23e15", "e15.08")]
    [InlineData(1.23e16, "12.3aa", "1.23e16", "12.3e15", "e16.08")]
    [InlineData(1.239e17, "123.9aa", "1.23e17", "123e15", "e17.09")]
    [InlineData(1000d, "1K", "1e3", "1e3", "e3.00")]
    [InlineData(1050d, "1K", "1.05e3", "1.05e3", "e3.02")] // Letters drops the decimals after a zero; the others keep them
    [InlineData(999.4d, "999", "999", "999", "999")] // under a thousand every notation is Letters
    [InlineData(999.5d, "1K", "1e3", "1e3", "e3.00")] // rounded to a thousand, it is one
    [InlineData(0d, "0", "0", "0", "0")]
    [InlineData(-12345d, "-12.34K", "-1.23e4", "-12.3e3", "-e4.09")]
    [InlineData(9.999e20, "999.9ab", "9.99e20", "999e18", "e20.99")] // cut, never rounded up to the next power
    [InlineData(double.MaxValue, "179.76aaaat", "1.79e308", "179e306", "e308.25")]
    [InlineData(double.PositiveInfinity, "∞", "∞", "∞", "∞")]
    public void EachNotationWritesTheNumber(double value, string letters, string scientific, string engineering, string logarithm)
    {
        Assert.Equal(letters, NotationFormat.Text(value, Notation.Letters));
        Assert.Equal(scientific, NotationFormat.Text(value, Notation.Scientific));
        Assert.Equal(engineering, NotationFormat.Text(value, Notation.Engineering));
        Assert.Equal(logarithm, NotationFormat.Text(value, Notation.Logarithm));
    }

    [Fact]
    public void LettersIsTheShortFormItselfAndEveryNotationFitsItsBuffer()
    {
        for (var exponent = -5; exponent <= 308; exponent++)
        {
            // A bare power, a long fraction and a number just under the next power, where rounding
            // would add a digit.
            foreach (var lead in new[] { 1d, 1.2345678, 9.9999999 })
            {
                // Negative, so that the sign takes its place in the length as well.
                var value = -lead * Math.Pow(10, exponent);
                if (!double.IsFinite(value))
                {
                    // 9.9999999e308 is beyond the range of a double and becomes infinite, so that
                    // one step is skipped.
                    continue;
                }

                Assert.Equal(value.ToShortString(), NotationFormat.Text(value, Notation.Letters));
                foreach (var notation in Enum.GetValues<Notation>())
                {
                    var text = NotationFormat.Text(value, notation);
                    Assert.True(text.Length <= NotationFormat.MaxLength, text);
                    Assert.DoesNotContain(",", text, StringComparison.Ordinal);
                }
            }
        }
    }

    /// <summary>
    /// Enum.TryParse also accepts digits, so a plain call to it would take "2" for a notation; that
    /// row guards against it.
    /// </summary>
    [Theory]
    [InlineData("Scientific", true, Notation.Scientific)]
    [InlineData("logarithm", true, Notation.Logarithm)]
    [InlineData("ENGINEERING", true, Notation.Engineering)]
    [InlineData("Roman", false, Notation.Letters)]
    [InlineData("2", false, Notation.Letters)] // a number is no name, even one of a notation's place
    [InlineData("", false, Notation.Letters)]
    [InlineData(null, false, Notation.Letters)]
    public void ANameIsReadInAnyCaseAndNothingElseIsANotation(string? name, bool known, Notation expected)
    {
        Assert.Equal(known, NotationFormat.TryParse(name, out var notation));
        // The notation is compared only when the name was known; after a false result its value
        // isn't promised.
        if (known)
        {
            Assert.Equal(expected, notation);
        }
    }
}
