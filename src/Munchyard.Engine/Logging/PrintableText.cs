using System.Globalization;
using System.Text;

namespace Munchyard.Engine.Logging;

/// <summary>
/// Text that came from outside (an option, a path, a line of a file) made safe to show on a terminal: control
/// characters, which could end a line early or send escape sequences to the terminal, are shown escaped.
/// </summary>
public static class PrintableText
{
    /// <summary>The text with every control character escaped, line breaks included: it shows as one line.</summary>
    public static string Of(string text)
    {
        var first = firstToEscape(text);
        if (first < 0)
        {
            return text;
        }

        var escaped = new StringBuilder(text.Length + 8).Append(text, 0, first);
        for (var i = first; i < text.Length; i++)
        {
            var c = text[i];
            if (!needsEscape(c))
            {
                escaped.Append(c);
                continue;
            }

            switch (c)
            {
                case '\n': escaped.Append("\\n"); break;
                case '\r': escaped.Append("\\r"); break;
                case '\t': escaped.Append("\\t"); break;
                case < '\u0100': escaped.Append("\\x").Append(((int)c).ToString("X2", CultureInfo.InvariantCulture)); break;
                default: escaped.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture)); break;
            }
        }

        return escaped.ToString();
    }

    private static int firstToEscape(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (needsEscape(text[i]))
            {
                return i;
            }
        }

        return -1;
    }

    // C0 and C1 controls, DEL, and the marks that reorder text on screen.
    private static bool needsEscape(char c) =>
        c switch
        {
            < ' ' or '\u007F' => true,
            >= '\u0080' and <= '\u009F' => true,
            >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' => true,
            _ => false,
        };
}
