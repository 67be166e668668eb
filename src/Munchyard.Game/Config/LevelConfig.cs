using Munchyard.Game.Core;

namespace Munchyard.Game.Config;

/// <summary>
/// One level's economy: its breeds in merge order, its unlock cost and the growth curves of its
/// purchases and income. Powers are taken in single precision, then scaled by the double initial value.
/// </summary>
public sealed class LevelConfig : ConfigAsset
{
    public AnimalData[] AvailableAnimals = Array.Empty<AnimalData>();
    public double LevelUnlockCost;
    public bool IsUnlockedByDefault;
    public double AddAnimalUpgradeInitialCost;
    public float AddAnimalUpgradeCostGrowthRate;
    public float MaxEatingAnimationSpeedMultiplier;
    public float InitialEatingInterval;
    public float MinEatingInterval;
    public int MaxSpeedUpgradeLevel;
    public double EatSpeedUpgradeInitialCost;
    public float EatSpeedUpgradeCostGrowthRate;
    public int MaxIncomeUpgradeLevel;
    public double InitialIncome;
    public float IncomeGrowthRate;
    public double IncomeUpgradeInitialCost;
    public float IncomeUpgradeCostGrowthRate;
    public double MergeUpgradeInitialCost;
    public float MergeUpgradeCostGrowthRate;
    public double EnvironmentUpgradeInitialCost;
    public float EnvironmentUpgradeCostGrowthrate;

    /// <summary>A copy of these figures with the given breeds.</summary>
    public LevelConfig WithAnimals(AnimalData[] animals)
    {
        var copy = (LevelConfig)MemberwiseClone();
        copy.AvailableAnimals = animals;
        return copy;
    }

    public double GetAddAnimalUpgradeCost(int i_UpgradeLevel) => grow(AddAnimalUpgradeInitialCost, AddAnimalUpgradeCostGrowthRate, i_UpgradeLevel);

    /// <summary>
    /// The level is used as given; MaxIncomeUpgradeLevel is not applied here.
    /// </summary>
    public double GetIncome(int i_UpgradeLevel) => grow(InitialIncome, IncomeGrowthRate, i_UpgradeLevel);

    public double GetIncomeUpgradeCost(int i_UpgradeLevel) => grow(IncomeUpgradeInitialCost, IncomeUpgradeCostGrowthRate, i_UpgradeLevel);

    public double GetSpeedUpgradeCost(int i_UpgradeLevel) => grow(EatSpeedUpgradeInitialCost, EatSpeedUpgradeCostGrowthRate, i_UpgradeLevel);

    public double GetMergeUpgradeCost(int i_UpgradeLevel) => grow(MergeUpgradeInitialCost, MergeUpgradeCostGrowthRate, i_UpgradeLevel);

    public double GetEnvironmentUpgradeCost(int i_EnvironmentLevel) => grow(EnvironmentUpgradeInitialCost, EnvironmentUpgradeCostGrowthrate, i_EnvironmentLevel);

    /// <summary>
    /// Clamped at both ends: with 10 levels from 2 down to 0.5, level 5 gives 1.25 and level 12
    /// still gives 0.5. A maximum level of 0 gives the initial interval.
    /// </summary>
    public float GetEatingInterval(int i_UpgradeLevel) =>
        ((float)i_UpgradeLevel).Remap(0f, MaxSpeedUpgradeLevel, InitialEatingInterval, MinEatingInterval);

    /// <summary>
    /// Takes the interval, not the level. With intervals 2 to 0.5 and a top multiplier of 3, 1.25
    /// gives 2; equal intervals give 1.
    /// </summary>
    public float GetEatingAnimationSpeedMultiplier(float i_EatingInterval) =>
        i_EatingInterval.Remap(InitialEatingInterval, MinEatingInterval, 1f, MaxEatingAnimationSpeedMultiplier);

    /// <summary>The price curves of the purchases priced by name (those beyond the game's own), as the level's entry lists them.</summary>
    public IReadOnlyDictionary<string, PriceCurve> Prices { get; init; } = new Dictionary<string, PriceCurve>(StringComparer.Ordinal);

    /// <summary>The price of a named purchase's next step after <paramref name="i_UpgradeLevel"/> steps.</summary>
    /// <exception cref="KeyNotFoundException">The level lists no curve of that name.</exception>
    public double GetPurchaseCost(string i_Name, int i_UpgradeLevel) =>
        Prices.TryGetValue(i_Name, out var curve)
            ? grow(curve.InitialCost, curve.GrowthRate, i_UpgradeLevel)
            : throw new KeyNotFoundException($"{AssetName} lists no price for the '{i_Name}' purchase");

    /// <summary>
    /// Level 0 returns the initial value; 10 at rate 1.5 and level 2 gives 22.5. The power
    /// overflows to infinity at float's limit, as 2 to the 128th does.
    /// </summary>
    private static double grow(double initial, float rate, int level) => initial * (double)MathF.Pow(rate, level);
}
