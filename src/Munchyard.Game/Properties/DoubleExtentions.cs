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
