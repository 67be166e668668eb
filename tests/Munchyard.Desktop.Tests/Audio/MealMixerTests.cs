/*
 * Feeds MealMixer meals at chosen times and checks which ones it lets sound. The play helper sends
 * an even stream through a new mixer and returns the accepted plays, on which the theory checks
 * the rate limit, the gap, and the variant, pitch and gain. The other test calls the mixer
 * directly to follow its gain and a clock that jumps back.
 */
using Munchyard.Desktop.Audio;

namespace Munchyard.Desktop.Tests.Audio;

public class MealMixerTests
{
    private static List<(double At, int Variant, float Pitch, float Gain)> play(double mealsPerSecond, double seconds, double start = 0d)
    {
        var mixer = new MealMixer();
        var played = new List<(double, int, float, float)>();
        var meals = (int)(mealsPerSecond * seconds);
        for (var i = 0; i < meals; i++)
        {
            // Worked out from the index, not by adding up steps, so rounding errors do not build
            // up over thousands of meals.
            var now = start + (i / mealsPerSecond);
            if (mixer.TryPlay(now, out var variant, out var pitch, out var gain))
            {
                played.Add((now, variant, pitch, gain));
            }
        }

        return played;
    }

    [Theory]
    [InlineData(1d)]
    [InlineData(5d)]
    [InlineData(14d)] // a little over twice the limit
    [InlineData(60d)] // one a frame
    [InlineData(3000d)] // a packed ring at top speed, many meals a frame
    public void NoSecondEverHoldsMoreThanTheLimitAndQuietTimesLoseNothing(double mealsPerSecond)
    {
        var played = play(mealsPerSecond, 10d, start: 1234.5);
        for (var i = 0; i < played.Count; i++)
        {
            // Counts the plays in the second that begins with this one. The fullest second can
            // always be moved to begin at a play, so checking these windows covers all others.
            var inSecond = played.Count(p => p.At >= played[i].At && p.At < played[i].At + 1d);
            Assert.True(inSecond <= MealMixer.MaxPerSecond, $"{inSecond} coins in the second from {played[i].At}");
            if (i > 0)
            {
                // The small allowance absorbs floating-point rounding in the times.
                Assert.True(played[i].At - played[i - 1].At >= MealMixer.MinimumGap - 1e-9);
                Assert.NotEqual(played[i - 1].Variant, played[i].Variant);
            }

            Assert.InRange(played[i].Variant, 0, SoundRecipes.CoinVariants - 1);
            Assert.InRange(played[i].Pitch, 1f - MealMixer.PitchSpread, 1f + MealMixer.PitchSpread);
            Assert.InRange(played[i].Gain, 0.5f, 1f);
        }

        if (mealsPerSecond <= MealMixer.MaxPerSecond)
        {
            // At or below the limit no meal may be dropped: 5 a second for 10 s must give 50
            // coins.
            Assert.Equal((int)(mealsPerSecond * 10d), played.Count);
        }
        else
        {
            // Busy, the limit is used, not starved.
            Assert.True(played.Count >= (MealMixer.MaxPerSecond - 1) * 10, $"{played.Count} coins in 10 s");
        }
    }

    [Fact]
    public void TheBusierTheSofterAndAClockThatStartsAgainIsFollowed()
    {
        var mixer = new MealMixer();
        Assert.True(mixer.TryPlay(100d, out _, out _, out var first));
        Assert.True(mixer.TryPlay(100.2, out _, out _, out var second));
        Assert.True(second < first);
        // Only 0.01 s after the last play, which is too soon for another.
        Assert.False(mixer.TryPlay(100.21, out _, out _, out _));

        // A new scene's clock starts from nothing: the old plays must not hold it up.
        Assert.True(mixer.TryPlay(0.5, out _, out _, out var restarted));
        // Exactly the first gain, so the plays before the jump no longer soften the new one.
        Assert.Equal(first, restarted);
    }
}
