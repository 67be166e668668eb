namespace Munchyard.Game.Seasons;

/// <summary>The tuning of seasons: what a season's earnings pay in Ribbons, what a Ribbon gives, and the perk table.</summary>
public sealed class SeasonRules
{
    /// <summary>Rules with no perks: no Ribbon ever pays or raises anything.</summary>
    public static SeasonRules None { get; } = new() { RibbonBase = double.MaxValue, SharePerRibbon = 0d, Perks = [] };

    /// <summary>The Cash a season must earn for its first Ribbon; four times as much earns two.</summary>
    public required double RibbonBase { get; init; }

    /// <summary>What each Ribbon held adds to all income (0.02 is 2%).</summary>
    public required double SharePerRibbon { get; init; }

    public required IReadOnlyList<Perk> Perks { get; init; }

    /// <summary>The most Ribbons a save may hold; more is read as damage.</summary>
    public const double MaxRibbons = 1e15;

    /// <summary>The most seasons a save may count.</summary>
    public const int MaxSeason = 1_000_000;

    /// <summary>
    /// Ribbons a season pays for its earnings: the square root of the earnings in units of
    /// <see cref="RibbonBase"/>, rounded down, so each further Ribbon takes more than the one before.
    /// </summary>
    public double RibbonsFor(double earned)
    {
        if (!(earned > 0d) || !(RibbonBase > 0d))
        {
            return 0d;
        }

        return Math.Min(Math.Floor(Math.Sqrt(earned / RibbonBase)), MaxRibbons);
    }

    /// <summary>The factor on all income for the Ribbons held: exactly 1 with none.</summary>
    public double IncomeFactor(double ribbons) => ribbons > 0d ? 1d + (ribbons * SharePerRibbon) : 1d;

    public Perk? Perk(string id)
    {
        foreach (var perk in Perks)
        {
            if (perk.Id == id)
            {
                return perk;
            }
        }

        return null;
    }

    /// <summary>The first perk with this effect, if the table has one.</summary>
    public Perk? PerkFor(PerkEffect effect)
    {
        // By index: the helpers ask every frame, and a foreach over the list's interface makes an enumerator.
        for (var i = 0; i < Perks.Count; i++)
        {
            if (Perks[i].Effect == effect)
            {
                return Perks[i];
            }
        }

        return null;
    }
}
