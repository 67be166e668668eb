using System.Globalization;

namespace Munchyard.Engine.Storage;

/// <summary>The text form of a number kept as a string value: general format, 15 significant digits, invariant culture.</summary>
public static class NumberTexts
{
    public const int MaxLength = 32;

    public static string Format(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    public static int Format(double value, Span<char> destination)
    {
        value.TryFormat(destination, out var written, "G15", CultureInfo.InvariantCulture);
        return written;
    }
}
