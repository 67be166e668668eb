using System.Globalization;
using Munchyard.Engine.Logging;
using Munchyard.Game.Core;

namespace Munchyard.Game.Properties;

/// <summary>
/// Numbers as the save keeps them: general format, 15 significant digits for doubles and 7 for
/// floats, always in the invariant culture so a change of locale never breaks a save.
/// </summary>
public static class NumberText
{
    /// <summary>
    /// The largest amount whose 15-digit text still reads back as a finite double; the largest double
    /// itself rounds up past the range.
    /// </summary>
    public const double MaxStorable = 1.79769313486231E+308;

    public static string FromDouble(double value) => Engine.Storage.NumberTexts.Format(value);

    public static string FromFloat(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored number; a text written under another locale's separators is still accepted.</summary>
    public static bool TryParseDouble(string? text, out double value)
    {
        if (tryParse(text, CultureInfo.InvariantCulture, out value) || tryParse(text, CultureInfo.CurrentCulture, out value))
        {
            return true;
        }

        value = 0d;
        return false;
    }

    private static bool tryParse(string? text, CultureInfo culture, out double value)
    {
        if (!double.TryParse(text, NumberStyles.Float, culture, out value) || double.IsNaN(value))
        {
            return false;
        }

        if (double.IsInfinity(value))
        {
            // A number written past the range overflows on reading; a spelled-out infinity is no amount.
            if (text!.Contains("Infinity", StringComparison.OrdinalIgnoreCase) || text.Contains('∞', StringComparison.Ordinal))
            {
                return false;
            }

            value = Math.Sign(value) * MaxStorable;
        }

        return true;
    }

    /// <summary>
    /// A stored number, or the fallback when the text is not one. An unreadable text is logged once
    /// and copied beside its key, so the next save cannot destroy it unseen.
    /// </summary>
    public static double ReadStored(string key, string text, double fallback)
    {
        if (TryParseDouble(text, out var value))
        {
            return value;
        }

        var asideKey = SaveSchema.Unreadable(key);
        Engine.Storage.Prefs.SetString(asideKey, text);
        Log.Warning($"{key}: the stored text '{text}' is not a number; using {FromDouble(fallback)} instead (the text is kept under {asideKey}).");
        return fallback;
    }
}
