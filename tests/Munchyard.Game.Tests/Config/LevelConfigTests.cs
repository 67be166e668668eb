/*
 * Checks the arithmetic behind the level balance: the clamped linear remap, prices that grow as
 * initial cost times rate to the power of the level, and the eating interval with the animation
 * speed derived from it.
 */
using Munchyard.Game.Config;
using Munchyard.Game.Core;

namespace Munchyard.Game.Tests.Config;

public class LevelConfigTests
{
    /// <summary>
    /// Maps v from a1..b1 to a2..b2: 5 in 0..10 is halfway, so 3..1 gives 2. Values outside stop at
    /// the ends, an empty source range gives a2, and a reversed one works too: (2 - 10) / (0 - 10)
    /// = 0.8.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 3f, 1f, 2f)]
    [InlineData(-1f, 0f, 10f, 3f, 1f, 3f)]
    [InlineData(20f, 0f, 10f, 3f, 1f, 1f)]
    [InlineData(7f, 4f, 4f, 3f, 1f, 3f)]
    [InlineData(2f, 10f, 0f, 0f, 1f, 0.8f)]
    public void RemapIsClampedAndLinear(float v, float a1, float b1, float a2, float b2, float expected) =>
        Assert.Equal(expected, v.Remap(a1, b1, a2, b2), 5);

    [Theory]
    [InlineData(10d, 1.5f, 0, 10d)]
    [InlineData(10d, 1.5f, 2, 22.5d)]
    [InlineData(7d, 1f, 40, 7d)]
    public void PricesGrowByASinglePrecisionPower(double initial, float rate, int level, double expected)
    {
        var config = new LevelConfig { AddAnimalUpgradeInitialCost = initial, AddAnimalUpgradeCostGrowthRate = rate };
        // Compared without a tolerance, which works because 1.5 squared times 10 is exactly 22.5
        // in binary.
        Assert.Equal(expected, config.GetAddAnimalUpgradeCost(level));
    }

    [Fact]
    public void EveryPriceUsesItsOwnPairAndTheFloatPower()
    {
        // Every initial cost and rate is different, so a method that reads another upgrade's pair
        // gives a wrong price.
        var config = new LevelConfig
        {
            InitialIncome = 3d,
            IncomeGrowthRate = 1.1f,
            IncomeUpgradeInitialCost = 5d,
            IncomeUpgradeCostGrowthRate = 1.2f,
            EatSpeedUpgradeInitialCost = 7d,
            EatSpeedUpgradeCostGrowthRate = 1.3f,
            MergeUpgradeInitialCost = 11d,
            MergeUpgradeCostGrowthRate = 1.4f,
            EnvironmentUpgradeInitialCost = 13d,
            EnvironmentUpgradeCostGrowthrate = 1.7f,
        };
        Assert.Equal(3d * MathF.Pow(1.1f, 57), config.GetIncome(57));
        Assert.Equal(5d * MathF.Pow(1.2f, 9), config.GetIncomeUpgradeCost(9));
        Assert.Equal(7d * MathF.Pow(1.3f, 9), config.GetSpeedUpgradeCost(9));
        Assert.Equal(11d * MathF.Pow(1.4f, 9), config.GetMergeUpgradeCost(9));
        Assert.Equal(13d * MathF.Pow(1.7f, 9), config.GetEnvironmentUpgradeCost(9));
        // The double power of 1.1 differs from the float one, so moving to Math.Pow would change
        // prices and must fail here.
        Assert.NotEqual(3d * Math.Pow(1.1d, 57), config.GetIncome(57));
    }

    /// <summary>
    /// Level 5 of 10 is halfway from 3 s to 1 s, giving 2 s, and 2 s is halfway from speed 1 to 2,
    /// giving 1.5. A maximum level of 0 keeps the initial interval and speed 1.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 2f, 1.5f)]
    [InlineData(10, 0, 3f, 1f)]
    [InlineData(0, 4, 3f, 1f)]
    public void EatingIntervalAndAnimationSpeed(int maxLevel, int level, float interval, float speed)
    {
        var config = new LevelConfig { InitialEatingInterval = 3f, MinEatingInterval = 1f, MaxSpeedUpgradeLevel = maxLevel, MaxEatingAnimationSpeedMultiplier = 2f };
        var t = config.GetEatingInterval(level);
        Assert.Equal(interval, t, 5);
        Assert.Equal(speed, config.GetEatingAnimationSpeedMultiplier(t), 5);
    }

    /// <summary>
    /// An interval above 3 s gives the normal speed and one below 1 s gives the full multiplier,
    /// never more.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(0.2f, 2f)]
    public void AnimationSpeedOutsideTheRangeIsClamped(float interval, float expected)
    {
        var config = new LevelConfig { InitialEatingInterval = 3f, MinEatingInterval = 1f, MaxEatingAnimationSpeedMultiplier = 2f };
        Assert.Equal(expected, config.GetEatingAnimationSpeedMultiplier(interval));
    }
}
