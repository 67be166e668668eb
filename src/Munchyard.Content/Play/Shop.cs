using Munchyard.Game.Levels;

namespace Munchyard.Content.Play;

/// <summary>
/// What a player could buy across every unlocked level, priced by each level's own economy, and bought
/// through the HUD: the arrows to the level, then its button.
/// </summary>
public sealed class Shop
{
    private readonly PurchaseButtons m_Buttons;
    private readonly IReadOnlyList<Level> m_Levels;
    private readonly List<Offer> m_Offers = new();

    public Shop(PlaySession game)
    {
        m_Buttons = new PurchaseButtons(game.World);
        m_Levels = game.Levels.Levels;
    }

    /// <summary>Every purchase that would take effect now (not maxed, room in the bowl, three alike), affordable or not.</summary>
    public IReadOnlyList<Offer> Offers()
    {
        m_Offers.Clear();
        for (var i = 0; i < m_Levels.Count; i++)
        {
            var level = m_Levels[i];
            if (level.LevelUnlocked)
            {
                add(i, level);
            }
        }

        return m_Offers;
    }

    public bool AnyAffordable(double cash)
    {
        foreach (var offer in Offers())
        {
            if (offer.Cost <= cash)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The greedy player's turn: buys, cheapest first, every affordable offer that <paramref name="wanted"/>
    /// accepts, through <paramref name="buy"/> (true when the game charged), until none is left.
    /// </summary>
    public void BuyCheapest(Func<double> cash, Func<Offer, bool> wanted, Func<Offer, bool> buy)
    {
        // A click the game refuses (the stage button resting after a purchase) is not tried again this time.
        m_Refused.Clear();
        while (true)
        {
            var held = cash();
            Offer? best = null;
            foreach (var offer in Offers())
            {
                if (offer.Cost <= held && (best is null || offer.Cost < best.Value.Cost) && !m_Refused.Contains((offer.LevelIndex, offer.Purchase)) && wanted(offer))
                {
                    best = offer;
                }
            }

            if (best is not { } chosen)
            {
                return;
            }

            if (!buy(chosen))
            {
                m_Refused.Add((chosen.LevelIndex, chosen.Purchase));
            }
        }
    }

    private readonly List<(int, LevelPurchase)> m_Refused = new();

    /// <summary>Moves to the offer's level and clicks its button; true when the game charged for it.</summary>
    public bool Buy(Offer offer)
    {
        if (!m_Buttons.MoveTo(offer.LevelIndex))
        {
            return false;
        }

        var shown = m_Buttons.Cost(offer.Purchase);
        if (m_Buttons.IsClickable(offer.Purchase) && shown != offer.Cost)
        {
            throw new InvalidOperationException($"{m_Levels[offer.LevelIndex].SceneObject.Name} {offer.Purchase.Title}: the button shows {shown}, the economy says {offer.Cost}");
        }

        return m_Buttons.Click(offer.Purchase);
    }

    /// <summary>The next animal of the level as if its bowl had room: what a merge in a full bowl makes room for.</summary>
    public Offer NextAnimal(int index)
    {
        var level = m_Levels[index];
        return new Offer(index, LevelPurchases.Animal, LevelPurchases.Animal.PriceFor(level), LevelPurchases.AnimalGain(level));
    }

    public bool HasRoom(int index) => m_Levels[index].FoodBowl!.HasSpace;

    // Each purchase of the table says what a step would add now, or that it would do nothing.
    private void add(int index, Level level)
    {
        foreach (var purchase in m_Buttons.Purchases.Entries)
        {
            if (purchase.Gain(level) is { } gain)
            {
                m_Offers.Add(new Offer(index, purchase, purchase.PriceFor(level), gain));
            }
        }
    }
}
