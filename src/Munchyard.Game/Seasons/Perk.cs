namespace Munchyard.Game.Seasons;

/// <summary>
/// One perk of the table: level N (1 to <see cref="Top"/>) costs <c>Prices[N-1]</c> Ribbons and gives
/// <c>Values[N-1]</c> of its effect; level 0 is none of it.
/// </summary>
public sealed record Perk(string Id, string Title, PerkEffect Effect, IReadOnlyList<double> Prices, IReadOnlyList<double> Values)
{
    public int Top => Prices.Count;

    /// <summary>The Ribbons the next level costs; null at the top.</summary>
    public double? PriceOfNext(int level) => level >= 0 && level < Top ? Prices[level] : null;

    /// <summary>The effect's value at a level; the given value for none of it.</summary>
    public double ValueAt(int level, double none) => level <= 0 ? none : Values[Math.Min(level, Top) - 1];
}
