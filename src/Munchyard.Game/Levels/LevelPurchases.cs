using Munchyard.Game.Moments;
using Munchyard.Game.UI;

namespace Munchyard.Game.Levels;

/// <summary>
/// The upgrades every level sells, in the order of the HUD's buttons. A new one is an entry here,
/// its operation on <see cref="Level"/> and its button class; the save, the menu, the HUD and the
/// scene's wiring check follow from the entry.
/// </summary>
public static class LevelPurchases
{
    public static readonly LevelPurchase Animal = new()
    {
        Kind = PurchaseKind.Animal,
        Index = 0,
        KeySuffix = "_AddAnimalUpgradeLevel",
        Price = static (c, l) => c.GetAddAnimalUpgradeCost(l),
        Top = static c => Level.TopOfPrice(c.GetAddAnimalUpgradeCost),
        Buy = static l => l.AddAnimal(),
        Blocked = static (l, _) => l?.FoodBowl is { HasSpace: false } ? PurchaseState.Full : PurchaseState.Price,
        ButtonName = "AddAnimalButton",
        Title = "Animal",
        AddButton = static o => o.AddComponent<AddAnimalButton>(),
    };

    public static readonly LevelPurchase Income = new()
    {
        Kind = PurchaseKind.Income,
        Index = 1,
        // The spelling of saves already written.
        KeySuffix = "_IncoemUpgradeLevel",
        Price = static (c, l) => c.GetIncomeUpgradeCost(l),
        Top = static c => c.MaxIncomeUpgradeLevel - 1,
        StopsAtTop = true,
        Buy = static l => l.InceaseIncome(),
        Blocked = static (l, _) => noAnimals(l),
        ButtonName = "IncomeButton",
        Title = "Income",
        AddButton = static o => o.AddComponent<IncomeButton>(),
    };

    public static readonly LevelPurchase Speed = new()
    {
        Kind = PurchaseKind.Speed,
        Index = 2,
        KeySuffix = "_SpeedUpgradeLevel",
        Price = static (c, l) => c.GetSpeedUpgradeCost(l),
        Top = static c => c.MaxSpeedUpgradeLevel - 1,
        StopsAtTop = true,
        Buy = static l => l.IncreaseEatingSpeed(),
        Blocked = static (l, _) => noAnimals(l),
        ButtonName = "SpeedButton",
        Title = "Speed",
        AddButton = static o => o.AddComponent<SpeedButton>(),
    };

    public static readonly LevelPurchase Merge = new()
    {
        Kind = PurchaseKind.Merge,
        Index = 3,
        KeySuffix = "_MergeUpgradeLevel",
        Price = static (c, l) => c.GetMergeUpgradeCost(l),
        Top = static c => Level.TopOfPrice(c.GetMergeUpgradeCost),
        Buy = static l => l.MergeAnimals(),
        // The bowl's last answer is used: no merge check runs for the button's word.
        Blocked = static (l, b) => b is MergeAnimalsButton { CanMergeNow: false }
            ? l?.FoodBowl is { RunningMerges: > 0 } ? PurchaseState.Merging : PurchaseState.NeedsThree
            : PurchaseState.Price,
        ButtonName = "MergeButton",
        Title = "Merge",
        AddButton = static o => o.AddComponent<MergeAnimalsButton>(),
    };

    // A merge under way holds its animals outside the ring: the level is not empty then.
    private static PurchaseState noAnimals(Level? level) =>
        level?.FoodBowl is { } bowl && bowl.RunningMerges == 0 && bowl.CalculateOccupiedSlots() == 0 ? PurchaseState.NoAnimals : PurchaseState.Price;

    public static readonly IReadOnlyList<LevelPurchase> All = [Animal, Income, Speed, Merge];

    /// <summary>The entry for a kind of purchase; null for the stage, which the environment sells.</summary>
    public static LevelPurchase? Of(PurchaseKind kind)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Kind == kind)
            {
                return All[i];
            }
        }

        return null;
    }
}
