using Munchyard.Game.Seasons;

namespace Munchyard.Balance;

/// <summary>
/// Buys like the greedy player and starts a new season once the card's gain at least doubles the Ribbons
/// held (at least one Ribbon); at each season's start and each check-in it buys one perk level on the card,
/// the cheapest, when it costs at most half the Ribbons held, keeping the rest for their income. With
/// check-ins it plays a minute at each, as the idle player does; without, it plays on.
/// </summary>
internal sealed class SeasonsStrategy(double? checkIn = null) : Strategy
{
    public const double PlaySeconds = IdleStrategy.PlaySeconds;

    public override string Name => "seasons";

    public override bool ChecksIn => checkIn is not null;

    public override bool PlaysOn => true;

    public static bool StartsNow(double gain, double held) => gain >= Math.Max(1d, held);

    public override void Act(Simulation simulation)
    {
        if (checkIn is { } every && simulation.SessionSeconds >= PlaySeconds)
        {
            simulation.GoAway(CheckIns.Next(simulation.Time, every, every) - simulation.Time);
            return;
        }

        var card = simulation.SeasonCard;
        if (card.Available?.Invoke() == true && StartsNow(card.RibbonsToGain, SeasonState.Of(simulation.Game.Scene).Ribbons))
        {
            simulation.StartSeason();
            buyPerks(simulation);
        }
        else if (simulation.FirstDecisionOfSession)
        {
            buyPerks(simulation);
        }

        BuyCheapest(simulation, static _ => true);
    }

    private static void buyPerks(Simulation simulation)
    {
        var card = simulation.SeasonCard;
        var state = SeasonState.Of(simulation.Game.Scene);
        PerkRow? cheapest = null;
        var price = double.PositiveInfinity;
        card.Refresh();
        foreach (var row in card.Perks)
        {
            if (row.Perk.PriceOfNext(state.LevelOf(row.Perk)) is { } p && p < price && row.Buy.Interactable)
            {
                (cheapest, price) = (row, p);
            }
        }

        if (cheapest is null || price > state.Ribbons / 2d)
        {
            return;
        }

        var level = state.LevelOf(cheapest.Perk);
        cheapest.Buy.OnClick.Invoke();
        if (state.LevelOf(cheapest.Perk) > level)
        {
            simulation.NotePerk(cheapest.Perk, level + 1);
        }
    }
}
