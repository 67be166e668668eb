using System.Globalization;
using Munchyard.Game.Core;

namespace Munchyard.Game.Properties;

/// <summary>
/// Numbers in each <see cref="Notation"/>. Under a thousand every notation writes what Letters writes; above it the
/// others keep three significant digits, cut as Letters cuts, so no notation shows more than there is.
/// </summary>
public static class NotationFormat
{
    /// <summary>Longest result of any notation: Letters' own longest.</summary>
    public const int MaxLength = DoubleExtentions.MaxLength;

    /// <summary>The names the settings file and the simulator's option take, in the order the settings row steps through.</summary>
    public static readonly IReadOnlyList<string> Names = Enum.GetNames<Notation>();

    public static string Text(double value, Notation notation)
    {
        Span<char> buffer = stackalloc char[MaxLength];
        return new string(buffer[..Write(value, buffer, notation)]);
    }

    /// <summary>Writes the number into <paramref name="destination"/> (at least <see cref="MaxLength"/> chars) and returns its length.</summary>
    public static int Write(double value, Span<char> destination, Notation notation)
    {
        var whole = Math.Round(value, MidpointRounding.AwayFromZero);
        if (notation == Notation.Letters || !double.IsFinite(value) || Math.Abs(whole) < 1000d)
        {
            return DoubleExtentions.FormatShort(value, destination);
        }

        // The digits as the framework writes them, so a power of ten never reads as 9.99 of the one below.
        Span<char> e = stackalloc char[32];
        whole.TryFormat(e, out var length, "E14", CultureInfo.InvariantCulture);
        var negative = e[0] == '-';
        var at = negative ? 1 : 0;
        Span<char> digits = stackalloc char[15];
        digits[0] = e[at];
        e.Slice(at + 2, 14).CopyTo(digits[1..]);
        var exponentAt = e[..length].IndexOf('E');
        var exponent = int.Parse(e[(exponentAt + 1)..length], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

        var n = 0;
        if (negative)
        {
            destination[n++] = '-';
        }

        if (notation == Notation.Logarithm)
        {
            // The fraction from the leading digits: log10 of 1.23 is 0.0899, so 1.23e15 reads e15.08.
            var mantissa = double.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture) / 1e14;
            var hundredths = Math.Min(99, (int)Math.Floor(Math.Log10(mantissa) * 100d));
            destination[n++] = 'e';
            n += writeInt(destination[n..], exponent);
            destination[n++] = '.';
            destination[n++] = (char)('0' + (hundredths / 10));
            destination[n++] = (char)('0' + (hundredths % 10));
            return n;
        }

        var lead = notation == Notation.Engineering ? (exponent % 3) + 1 : 1;
        var shownExponent = exponent - lead + 1;
        digits[..lead].CopyTo(destination[n..]);
        n += lead;
        var decimals = 3 - lead;
        while (decimals > 0 && digits[lead + decimals - 1] == '0')
        {
            decimals--;
        }

        if (decimals > 0)
        {
            destination[n++] = '.';
            digits.Slice(lead, decimals).CopyTo(destination[n..]);
            n += decimals;
        }

        destination[n++] = 'e';
        n += writeInt(destination[n..], shownExponent);
        return n;
    }

    /// <summary>The notation of a name, in any case; false for a name it does not know.</summary>
    public static bool TryParse(string? name, out Notation notation) =>
        Enum.TryParse(name, ignoreCase: true, out notation) && Enum.IsDefined(notation) && !int.TryParse(name, out _);

    private static int writeInt(Span<char> destination, int value)
    {
        value.TryFormat(destination, out var written, provider: CultureInfo.InvariantCulture);
        return written;
    }
}
