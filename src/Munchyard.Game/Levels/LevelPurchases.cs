using Munchyard.Engine.Rendering;
using Munchyard.Game.Moments;

namespace Munchyard.Game.Levels;

/// <summary>
/// The purchases the game sells, in the order of the HUD's buttons: <see cref="PurchaseTable.Standard"/>
/// lists them. A new purchase is one more entry in a table; the save, the HUD, the keys, the rewards,
/// the play helpers and the simulator follow from the entry.
/// </summary>
public static class LevelPurchases
{
    private static readonly Rgba s_Gold = Rgba.Hex("#FFD84A");
    private static readonly Rgba s_Cream = Rgba.Hex("#FFF7E8");

    public static readonly LevelPurchase Animal = new()
    {
        Kind = PurchaseKind.Animal,
        KeySuffix = "_AddAnimalUpgradeLevel",
        Price = static (c, l) => c.GetAddAnimalUpgradeCost(l),
        Top = static c => Level.TopOfPrice(c.GetAddAnimalUpgradeCost),
        Operation = static l => l.AddAnimal(),
        Room = static l => l.FoodBowl?.FreeSlots ?? 0,
        Blocked = static (l, _) => l?.FoodBowl is { HasSpace: false } ? PurchaseState.Full : PurchaseState.Price,
        ButtonName = "AddAnimalButton",
        Title = "Animal",
        Look = new PurchaseLook(PurchaseIcon.FirstBreed, Rgba.Hex("#5DBB4A")),
        Reward = new PurchaseReward(PurchaseSparkle.NewAnimal, s_Gold),
        KeySlot = 1,
        Gain = static l => l.FoodBowl is { HasSpace: true } ? AnimalGain(l) : null,
    };

    public static readonly LevelPurchase Income = new()
    {
        Kind = PurchaseKind.Income,
        // The spelling of saves already written.
        KeySuffix = "_IncoemUpgradeLevel",
        Price = static (c, l) => c.GetIncomeUpgradeCost(l),
        Top = static c => c.MaxIncomeUpgradeLevel - 1,
        StopsAtTop = true,
        Operation = static l => l.InceaseIncome(),
        Room = static l => l.Config.MaxIncomeUpgradeLevel - 1 - l.IncomeUpgradeLevel,
        Blocked = static (l, _) => noAnimals(l),
        ButtonName = "IncomeButton",
        Title = "Income",
        Look = new PurchaseLook(PurchaseIcon.Coin, Rgba.Hex("#F59E2C")),
        Reward = new PurchaseReward(PurchaseSparkle.EveryAnimal, s_Gold),
        KeySlot = 2,
        Gain = static l => incomeGain(l),
    };

    public static readonly LevelPurchase Speed = new()
    {
        Kind = PurchaseKind.Speed,
        KeySuffix = "_SpeedUpgradeLevel",
        Price = static (c, l) => c.GetSpeedUpgradeCost(l),
        Top = static c => c.MaxSpeedUpgradeLevel - 1,
        StopsAtTop = true,
        Operation = static l => l.IncreaseEatingSpeed(),
        Room = static l => l.Config.MaxSpeedUpgradeLevel - 1 - l.SpeedUpgradeLevel,
        Blocked = static (l, _) => noAnimals(l),
        ButtonName = "SpeedButton",
        Title = "Speed",
        Look = new PurchaseLook(PurchaseIcon.Clock, Rgba.Hex("#4AA8E8")),
        Reward = new PurchaseReward(PurchaseSparkle.EveryAnimal, s_Cream),
        KeySlot = 3,
        Gain = static l => speedGain(l),
    };

    public static readonly LevelPurchase Merge = new()
    {
        Kind = PurchaseKind.Merge,
        KeySuffix = "_MergeUpgradeLevel",
        Price = static (c, l) => c.GetMergeUpgradeCost(l),
        Top = static c => Level.TopOfPrice(c.GetMergeUpgradeCost),
        Operation = static l => l.MergeAnimals(),
        // The bowl's last answer is used: no merge check runs for the button's word.
        Blocked = static (l, b) => b is IMergeSwitch { CanMergeNow: false }
            ? l?.FoodBowl is { RunningMerges: > 0 } ? PurchaseState.Merging : PurchaseState.NeedsThree
            : PurchaseState.Price,
        ButtonName = "MergeButton",
        Title = "Merge",
        Look = new PurchaseLook(PurchaseIcon.SecondBreed, Rgba.Hex("#B86BE0")),
        // Its sparkle comes where the new animal lands, when the merge ends.
        KeySlot = 4,
        Gain = static l => mergeGain(l),
    };

    /// <summary>The next stage of the level's environment, which keeps the count and sells it through its own button.</summary>
    public static readonly LevelPurchase Stage = new()
    {
        Kind = PurchaseKind.Stage,
        KeySuffix = Core.LevelKeys.StagesSuffix,
        KeptByLevel = false,
        Steps = static l => l.Environment?.Level ?? 0,
        Price = static (c, l) => c.GetEnvironmentUpgradeCost(l),
        Top = static _ => int.MaxValue,
        // Grey with Cash enough: the button rests while the new stage grows in.
        Blocked = static (l, b) => l?.Environment is { MaxLevelReached: true } ? PurchaseState.Done
            : !b.IsClickable && b.CashValue >= b.Cost ? PurchaseState.Building : PurchaseState.Price,
        ButtonName = "EnvironmentButton",
        Title = "Decor",
        Look = new PurchaseLook(PurchaseIcon.Tree, Rgba.Hex("#3FB8A0")),
        // Its sparkle comes with the stage moment, where the stage grows.
        KeySlot = 5,
        Gain = static l => l.Environment is { MaxLevelReached: false } ? 0d : null,
    };

    /// <summary>The Cash a second one more animal of the first breed adds, room or not.</summary>
    public static double AnimalGain(Level level)
    {
        var config = level.Config;
        return (config.AvailableAnimals[0].BaseIncome + config.GetIncome(level.IncomeUpgradeLevel)) / config.GetEatingInterval(level.SpeedUpgradeLevel);
    }

    private static double? incomeGain(Level level)
    {
        var config = level.Config;
        if (level.IncomeUpgradeLevel >= config.MaxIncomeUpgradeLevel - 1)
        {
            return null;
        }

        var interval = config.GetEatingInterval(level.SpeedUpgradeLevel);
        var income = config.GetIncome(level.IncomeUpgradeLevel);
        return level.FoodBowl!.CalculateOccupiedSlots() * (config.GetIncome(level.IncomeUpgradeLevel + 1) - income) / interval;
    }

    private static double? speedGain(Level level)
    {
        var config = level.Config;
        if (level.SpeedUpgradeLevel >= config.MaxSpeedUpgradeLevel - 1)
        {
            return null;
        }

        var interval = config.GetEatingInterval(level.SpeedUpgradeLevel);
        return level.CashPerSecond() * ((interval / config.GetEatingInterval(level.SpeedUpgradeLevel + 1)) - 1d);
    }

    // The merge button takes no click while a merge is running.
    private static double? mergeGain(Level level)
    {
        var bowl = level.FoodBowl!;
        if (bowl.RunningMerges != 0 || !bowl.CheckMerge())
        {
            return null;
        }

        var config = level.Config;
        var breeds = config.AvailableAnimals;
        var breed = 0;
        while (bowl.GetAnimalCountByIndex(breed) < 3)
        {
            breed++;
        }

        var interval = config.GetEatingInterval(level.SpeedUpgradeLevel);
        var income = config.GetIncome(level.IncomeUpgradeLevel);
        return (breeds[breed + 1].BaseIncome - (3 * breeds[breed].BaseIncome) - (2 * income)) / interval;
    }

    // A merge under way holds its animals outside the ring: the level is not empty then.
    private static PurchaseState noAnimals(Level? level) =>
        level?.FoodBowl is { } bowl && bowl.RunningMerges == 0 && bowl.CalculateOccupiedSlots() == 0 ? PurchaseState.NoAnimals : PurchaseState.Price;
}
