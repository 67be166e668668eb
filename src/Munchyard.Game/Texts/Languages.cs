namespace Munchyard.Game.Texts;

/// <summary>The languages the game speaks, English first; each is one catalogue folder.</summary>
public sealed class Languages
{
    private readonly Localizer[] m_All;
    private readonly Localizer[] m_Hidden;

    /// <param name="hidden">Found by code but never listed to the player (the test language).</param>
    public Languages(IEnumerable<Localizer> all, IEnumerable<Localizer>? hidden = null)
    {
        m_Hidden = hidden?.ToArray() ?? [];
        m_All = all.OrderBy(l => string.Equals(l.Code, Localizer.EnglishCode, StringComparison.Ordinal) ? 0 : 1).ThenBy(l => l.Code, StringComparer.Ordinal).ToArray();
        English = m_All.FirstOrDefault(l => string.Equals(l.Code, Localizer.EnglishCode, StringComparison.Ordinal)) ?? Localizer.Bare;
    }

    /// <summary>A set with no catalogue: English says every message by its id.</summary>
    public static Languages None { get; } = new([]);

    public IReadOnlyList<Localizer> All => m_All;

    public Localizer English { get; }

    /// <summary>The language of this code (any case: <c>pt-br</c> finds <c>pt-BR</c>); null when the game has none.</summary>
    public Localizer? Find(string? code)
    {
        foreach (var language in m_All.Concat(m_Hidden))
        {
            if (string.Equals(language.Code, code, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }

        return null;
    }

    /// <summary>
    /// The language a locale tag asks for (<c>de_DE.UTF-8</c>, <c>pt-BR</c>, <c>ru</c>): the same code, else the first
    /// of the same language (<c>pt_PT</c> takes <c>pt-BR</c>); null for none, <c>C</c> or <c>POSIX</c>.
    /// </summary>
    public Localizer? Match(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag))
        {
            return null;
        }

        // "de_DE.UTF-8@euro" is de-DE; the case of the letters is no matter (ordinal, so a Turkish "I" stays an I).
        var code = tag.Trim();
        var cut = code.IndexOfAny(['.', '@']);
        code = (cut < 0 ? code : code[..cut]).Replace('_', '-');
        if (code.Length == 0 || string.Equals(code, "C", StringComparison.OrdinalIgnoreCase) || string.Equals(code, "POSIX", StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        if (Find(code) is { } exact)
        {
            return exact;
        }

        var dash = code.IndexOf('-', StringComparison.Ordinal);
        var primary = dash < 0 ? code : code[..dash];
        foreach (var language in m_All)
        {
            var own = language.Code;
            var ownDash = own.IndexOf('-', StringComparison.Ordinal);
            if (string.Equals(ownDash < 0 ? own : own[..ownDash], primary, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }

        return null;
    }

    /// <summary>The language after <paramref name="current"/>, round to the first.</summary>
    public Localizer After(Localizer current)
    {
        var i = Array.IndexOf(m_All, current);
        return m_All.Length == 0 ? current : m_All[(i + 1) % m_All.Length];
    }
}
