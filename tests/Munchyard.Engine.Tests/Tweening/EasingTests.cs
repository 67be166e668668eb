/*
 * Checks Easing.Evaluate for each curve at and beyond both ends, at chosen points inside, and, for
 * the back curves, at their furthest swing outside 0 to 1.
 */
using Munchyard.Engine.Tweening;

namespace Munchyard.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the values from the enum itself, so a newly added Ease is tested at its ends without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsExactlyAtOneAndClampsItsInput(Ease ease)
    {
        // Compared without a tolerance: a curve that ended at 0.9999999 would fail.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// Each row can be worked out by hand: InOutCubic at 0.75 is 1 - 4 * 0.25^3 = 0.9375, and
    /// InBack at 0.5 is 2.70158 * 0.125 - 1.70158 * 0.25 = -0.0876975.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    public void CurvesHaveTheirStandardShape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void BackCurvesOvershootByAboutTenPercent()
    {
        // Starting from the curve's own end values means only an overshoot can move these.
        float min = 0f, max = 1f, inOutMin = 0f, inOutMax = 1f;
        // Steps of 0.001 come close enough to the turning point, near t = 0.42 for InBack, for
        // three decimals to hold.
        for (var i = 1; i < 1000; i++)
        {
            var t = i / 1000f;
            min = Math.Min(min, Easing.Evaluate(Ease.InBack, t));
            max = Math.Max(max, Easing.Evaluate(Ease.OutBack, t));
            inOutMin = Math.Min(inOutMin, Easing.Evaluate(Ease.InOutBack, t));
            inOutMax = Math.Max(inOutMax, Easing.Evaluate(Ease.InOutBack, t));
        }

        // The 1.70158 constant is chosen so the swing is 10 %.
        Assert.Equal(-0.1f, min, 3);
        Assert.Equal(1.1f, max, 3);
        // Only asks that the swing reaches past 9 % on both sides; it sets no upper limit.
        Assert.True(inOutMin < -0.09f && inOutMax > 1.09f);
    }
}
