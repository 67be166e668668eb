using System.Text;

namespace Munchyard.Content.Texts;

/// <summary>
/// The test language's way with English: every letter accented and about two letters in five doubled, so
/// each text is some 40% longer, and the whole in brackets, so a text cut at either end shows it.
/// </summary>
public static class PseudoText
{
    private const string Plain = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Accented = "áƀçđéƒĝĥîĵķĺɱñöþǫŕšŧûṽŵẋýžÅƁÇĐÉƑĜĤÎĴĶĹṀÑÖÞǪŔŠŦÛṼŴẊÝŽ";

    /// <summary>One piece of a message's text (the variables' values are left alone).</summary>
    public static string Transform(string text)
    {
        var made = new StringBuilder(text.Length * 3 / 2);
        var letters = 0;
        foreach (var c in text)
        {
            var i = Plain.IndexOf(c, StringComparison.Ordinal);
            if (i < 0)
            {
                made.Append(c);
                continue;
            }

            made.Append(Accented[i]);
            // Two in every five letters come twice: 40% longer.
            if (letters++ % 5 is 1 or 3)
            {
                made.Append(Accented[i]);
            }
        }

        return made.ToString();
    }

    /// <summary>The whole message as said.</summary>
    public static string Wrap(string message) => message.Length == 0 ? message : "[" + message + "]";
}
