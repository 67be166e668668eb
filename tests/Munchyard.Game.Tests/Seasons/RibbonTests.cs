/*
 * Checks the two formulas of SeasonRules, earnings to Ribbons and Ribbons to income, on a small
 * fixed rule set, so that rebalancing the shipped content leaves these figures alone.
 */
using Munchyard.Game.Seasons;

namespace Munchyard.Game.Tests.Seasons;

public sealed class RibbonTests
{
    private static readonly SeasonRules s_Rules = new() { RibbonBase = 1e7, SharePerRibbon = 0.03, Perks = [] };

    /// <summary>
    /// With a base of 1e7, earnings of 3.9e7 give the root of 3.9, about 1.97, so 1 Ribbon, while
    /// 4e7 gives exactly 2.
    /// </summary>
    [Theory]
    [InlineData(0d, 0d)]
    [InlineData(-5e9, 0d)]
    [InlineData(double.NaN, 0d)]
    [InlineData(9_999_999d, 0d)]
    [InlineData(1e7, 1d)]
    [InlineData(3.9e7, 1d)]
    [InlineData(4e7, 2d)]
    [InlineData(1e9, 10d)]
    [InlineData(1e11, 100d)]
    [InlineData(double.PositiveInfinity, SeasonRules.MaxRibbons)]
    public void ASeasonPaysTheRootOfItsEarningsInUnitsOfTheBaseRoundedDown(double earned, double ribbons) =>
        Assert.Equal(ribbons, s_Rules.RibbonsFor(earned));

    /// <summary>
    /// Ten Ribbons at a share of 0.03 give 1 + 10 * 0.03 = 1.3.
    /// </summary>
    [Theory]
    [InlineData(0d, 1d)]
    [InlineData(1d, 1.03d)]
    [InlineData(10d, 1.3d)]
    public void EveryRibbonHeldAddsTheSameShareOfIncome(double ribbons, double factor) =>
        Assert.Equal(factor, s_Rules.IncomeFactor(ribbons), 12);

    [Fact]
    public void WithNoRibbonsTheFactorIsExactlyOneSoNoFigureMoves()
    {
        Assert.Equal(1d, s_Rules.IncomeFactor(0d));
        Assert.Equal(1d, new SeasonState().IncomeFactor);
        Assert.Equal(1f, new SeasonState().IntervalFactor);
    }
}
