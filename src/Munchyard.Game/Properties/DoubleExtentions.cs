using System.Globalization;

namespace Munchyard.Game.Properties;

/// <summary>
/// Money as the player reads it: at most three integer digits, at most two decimals (cut, not
/// rounded, and dropped where a zero stands), and a magnitude suffix: K, M, B, T, then aa, ab, ...
/// </summary>
public static class DoubleExtentions
{
    private static readonly string[] s_StaticShorthands = { "", "K", "M", "B", "T" };

    /// <summary>Longest result: a sign, 3 digits, a point, 2 decimals and the suffix of the largest double.</summary>
    public const int MaxLength = 16;

    // Below this the whole number is worked out by arithmetic: its 15 significant digits still hold
    // a decimal, so the double's integer and fraction parts decide the rounding exactly.
    private const double ArithmeticBelow = 1e14;

    // 10^-k for k decimals kept by rounding to 15 significant digits (k = 15 - integer digits).
    private static readonly double[] s_UnitAt =
    {
        1, 1e-1, 1e-2, 1e-3, 1e-4, 1e-5, 1e-6, 1e-7, 1e-8, 1e-9, 1e-10, 1e-11, 1e-12, 1e-13, 1e-14, 1e-15,
    };

    private static readonly ulong[] s_Powers =
    {
        1, 10, 100, 1000, 10000, 100000, 1000000, 10000000, 100000000, 1000000000, 10000000000,
        100000000000, 1000000000000, 10000000000000, 100000000000000, 1000000000000000,
    };

    public static string ToShortString(this double value)
    {
        Span<char> buffer = stackalloc char[MaxLength];
        var written = FormatShort(value, buffer);
        return new string(buffer[..written]);
    }

    /// <summary>Writes the short form into <paramref name="destination"/> (at least <see cref="MaxLength"/> chars) and returns its length.</summary>
    public static int FormatShort(double value, Span<char> destination)
    {
        if (!double.IsFinite(value))
        {
            return write(destination, double.IsNaN(value) ? "NaN" : value > 0 ? "∞" : "-∞");
        }

        return tryWhole(value, out var whole) ? writeWhole(whole, value < 0d, destination) : FormatShortByDigits(value, destination);
    }

    /// <summary>
    /// The short form worked out from the value's 15 significant digits as text: right for every
    /// finite value, and what the arithmetic of the common range is checked against.
    /// </summary>
    internal static int FormatShortByDigits(double value, Span<char> destination)
    {
        // Step 1: the whole number, from its 15 significant digits, halves away from zero.
        Span<char> e = stackalloc char[32];
        value.TryFormat(e, out var eLength, "E14", CultureInfo.InvariantCulture);
        var negative = e[0] == '-';
        var mantissaStart = negative ? 1 : 0;
        Span<char> mantissa = stackalloc char[15];
        mantissa[0] = e[mantissaStart];
        e.Slice(mantissaStart + 2, 14).CopyTo(mantissa[1..]);
        var exponentAt = e[..eLength].IndexOf('E');
        var exponent = int.Parse(e[(exponentAt + 1)..eLength], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

        Span<char> digits = stackalloc char[320];
        int n;
        if (exponent >= 14)
        {
            mantissa.CopyTo(digits);
            digits.Slice(15, exponent - 14).Fill('0');
            n = exponent + 1;
        }
        else
        {
            // Integer digits are the first exponent + 1 mantissa digits; the next one decides the rounding.
            var integerDigits = Math.Max(0, exponent + 1);
            mantissa[..integerDigits].CopyTo(digits);
            n = integerDigits;
            var nextIndex = exponent + 1;
            var roundUp = nextIndex >= 0 && nextIndex < 15 && mantissa[nextIndex] >= '5';
            if (n == 0)
            {
                digits[0] = roundUp ? '1' : '0';
                n = 1;
            }
            else if (roundUp)
            {
                n = increment(digits, n);
            }
        }

        if (n == 1 && digits[0] == '0')
        {
            negative = false;
        }

        // Steps 3 to 10: groups, suffix, lead digits, two cut decimals, the zero scan.
        var g = (n - 1) / 3;
        var lead = n - (3 * g);
        var at = 0;
        if (negative)
        {
            destination[at++] = '-';
        }

        digits[..lead].CopyTo(destination[at..]);
        at += lead;
        if (g >= 1)
        {
            var decimals = 2;
            if (digits[lead + 1] == '0')
            {
                decimals = 1;
            }

            if (digits[lead] == '0')
            {
                decimals = 0;
            }

            if (decimals > 0)
            {
                destination[at++] = '.';
                digits.Slice(lead, decimals).CopyTo(destination[at..]);
                at += decimals;
            }
        }

        if (g < 5)
        {
            at += write(destination[at..], s_StaticShorthands[g]);
        }
        else
        {
            var k = g - 5;
            var repeat = (k / 26) + 1;
            destination.Slice(at, repeat).Fill('a');
            at += repeat;
            destination[at++] = (char)('a' + (k % 26));
        }

        return at;
    }

    /// <summary>
    /// The whole number of a value below <see cref="ArithmeticBelow"/> in size: its integer part, one
    /// more when the fraction reaches a half once rounded to the decimals 15 significant digits keep.
    /// False for a fraction within a unit of that last decimal below a half, which the digits decide.
    /// </summary>
    private static bool tryWhole(double value, out ulong whole)
    {
        var size = Math.Abs(value);
        whole = 0;
        if (!(size < ArithmeticBelow))
        {
            return false;
        }

        var integer = Math.Floor(size);
        var fraction = size - integer;
        whole = (ulong)integer;
        if (fraction >= 0.5d)
        {
            whole++;
            return true;
        }

        // The rounding to 15 digits lifts a fraction up to half a unit of its last decimal below a half.
        return fraction < 0.5d - s_UnitAt[15 - digitCount(whole)];
    }

    private static int digitCount(ulong number)
    {
        var n = 0;
        while (n < s_Powers.Length && number >= s_Powers[n])
        {
            n++;
        }

        return n;
    }

    /// <summary>Steps 3 to 10 for a whole number below 10^15, the same as the digits' way.</summary>
    private static int writeWhole(ulong whole, bool negative, Span<char> destination)
    {
        var at = 0;
        if (negative && whole != 0)
        {
            destination[at++] = '-';
        }

        var n = Math.Max(1, digitCount(whole));
        var g = (n - 1) / 3;
        var scale = s_Powers[3 * g];
        at += writeNumber(whole / scale, destination[at..]);
        if (g >= 1)
        {
            var taken = (int)(whole / s_Powers[(3 * g) - 2] % 100);
            var (first, second) = (taken / 10, taken % 10);
            if (first != 0)
            {
                destination[at++] = '.';
                destination[at++] = (char)('0' + first);
                if (second != 0)
                {
                    destination[at++] = (char)('0' + second);
                }
            }
        }

        return at + write(destination[at..], s_StaticShorthands[g]);
    }

    /// <summary>Writes a number of at most three digits.</summary>
    private static int writeNumber(ulong number, Span<char> destination)
    {
        var value = (int)number;
        if (value >= 100)
        {
            destination[0] = (char)('0' + (value / 100));
            destination[1] = (char)('0' + (value / 10 % 10));
            destination[2] = (char)('0' + (value % 10));
            return 3;
        }

        if (value >= 10)
        {
            destination[0] = (char)('0' + (value / 10));
            destination[1] = (char)('0' + (value % 10));
            return 2;
        }

        destination[0] = (char)('0' + value);
        return 1;
    }

    private static int increment(Span<char> digits, int n)
    {
        for (var i = n - 1; i >= 0; i--)
        {
            if (digits[i] != '9')
            {
                digits[i]++;
                return n;
            }

            digits[i] = '0';
        }

        // All nines: one more digit in front.
        digits[..n].CopyTo(digits[1..]);
        digits[0] = '1';
        return n + 1;
    }

    private static int write(Span<char> destination, string text)
    {
        text.AsSpan().CopyTo(destination);
        return text.Length;
    }
}
