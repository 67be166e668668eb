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

    /// <summary>The language after <paramref name="current"/>, round to the first.</summary>
    public Localizer After(Localizer current)
    {
        var i = Array.IndexOf(m_All, current);
        return m_All.Length == 0 ? current : m_All[(i + 1) % m_All.Length];
    }
}
