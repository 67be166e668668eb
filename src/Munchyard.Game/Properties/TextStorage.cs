using Munchyard.Engine.Storage;

namespace Munchyard.Game.Properties;

/// <summary>
/// Doubles are stored as text, which reads back exactly; an unreadable text is set aside (see
/// <see cref="NumberText.ReadStored"/>). The counter shows the player's notation, formatted without allocating.
/// </summary>
public sealed class TextStorage : IStoredNumber<double>
{
    public static readonly TextStorage Instance = new();

    private TextStorage()
    {
    }

    public double Largest => NumberText.MaxStorable;

    public double ReadBase(string key, double fallback) =>
        NumberText.ReadStored(key, Prefs.GetString(key, NumberText.FromDouble(fallback)), fallback);

    public void WriteBase(string key, double value) => Prefs.SetNumberText(key, value);

    public double ReadBuffs(string key) => NumberText.ReadStored(key, Prefs.GetString(key, "0"), 0d);

    public void WriteBuffs(string key, double sum)
    {
        // An overflowing sum would not read back; the last finite one stays stored.
        if (double.IsFinite(sum))
        {
            Prefs.SetString(key, NumberText.FromDouble(sum));
        }
    }

    public void Show(INumberView view, double value)
    {
        Span<char> text = stackalloc char[NotationFormat.MaxLength];
        view.UpdateText(text[..ShownNumbers.Write(value, text)]);
    }
}
