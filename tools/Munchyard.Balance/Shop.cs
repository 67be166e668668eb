using Munchyard.Content.Play;
using Munchyard.Game.Away;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;

namespace Munchyard.Balance;

/// <summary>
/// What a player could buy across every unlocked level, priced by each level's own economy, and bought
/// through the HUD: the arrows to the level, then its button.
/// </summary>
internal sealed class Shop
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

    /// <summary>Moves to the offer's level and clicks its button; true when the game charged for it.</summary>
    public bool Buy(Offer offer)
    {
        if (!m_Buttons.MoveTo(offer.LevelIndex))
        {
            return false;
        }

        var shown = m_Buttons.Cost(offer.Kind);
        if (m_Buttons.IsClickable(offer.Kind) && shown != offer.Cost)
        {
            throw new InvalidOperationException($"{m_Levels[offer.LevelIndex].SceneObject.Name} {offer.Kind}: the button shows {shown}, the economy says {offer.Cost}");
        }

        return m_Buttons.Click(offer.Kind);
    }

    /// <summary>The next animal of the level as if its bowl had room: what a merge in a full bowl makes room for.</summary>
    public Offer NextAnimal(int index)
    {
        var level = m_Levels[index];
        var config = level.Config;
        var gain = (config.AvailableAnimals[0].BaseIncome + config.GetIncome(level.IncomeUpgradeLevel)) / config.GetEatingInterval(level.SpeedUpgradeLevel);
        return new Offer(index, PurchaseKind.Animal, config.GetAddAnimalUpgradeCost(level.AddAnimalUpgradeLevel), gain);
    }

    public bool HasRoom(int index) => m_Levels[index].FoodBowl!.HasSpace;

    private void add(int index, Level level)
    {
        var config = level.Config;
        var bowl = level.FoodBowl!;
        var interval = config.GetEatingInterval(level.SpeedUpgradeLevel);
        var income = config.GetIncome(level.IncomeUpgradeLevel);
        var animals = bowl.CalculateOccupiedSlots();
        var breeds = config.AvailableAnimals;
        if (bowl.HasSpace)
        {
            m_Offers.Add(NextAnimal(index));
        }

        if (level.IncomeUpgradeLevel < config.MaxIncomeUpgradeLevel - 1)
        {
            var gain = animals * (config.GetIncome(level.IncomeUpgradeLevel + 1) - income) / interval;
            m_Offers.Add(new Offer(index, PurchaseKind.Income, config.GetIncomeUpgradeCost(level.IncomeUpgradeLevel), gain));
        }

        if (level.SpeedUpgradeLevel < config.MaxSpeedUpgradeLevel - 1)
        {
            var faster = AwayEarnings.RatePerSecond(level) * ((interval / config.GetEatingInterval(level.SpeedUpgradeLevel + 1)) - 1d);
            m_Offers.Add(new Offer(index, PurchaseKind.Speed, config.GetSpeedUpgradeCost(level.SpeedUpgradeLevel), faster));
        }

        // The merge button takes no click while a merge is running.
        if (bowl.RunningMerges == 0 && bowl.CheckMerge())
        {
            var breed = 0;
            while (bowl.GetAnimalCountByIndex(breed) < 3)
            {
                breed++;
            }

            var gain = (breeds[breed + 1].BaseIncome - (3 * breeds[breed].BaseIncome) - (2 * income)) / interval;
            m_Offers.Add(new Offer(index, PurchaseKind.Merge, config.GetMergeUpgradeCost(level.MergeUpgradeLevel), gain));
        }

        if (level.Environment is { MaxLevelReached: false } environment)
        {
            m_Offers.Add(new Offer(index, PurchaseKind.Stage, config.GetEnvironmentUpgradeCost(environment.Level), 0d));
        }
    }
}
