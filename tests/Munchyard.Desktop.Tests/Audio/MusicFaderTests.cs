/*
 * Steps a MusicFader by hand and reads each loop's gain and whether it plays. FadeTo only chooses
 * the target; the gains move in Step, in a straight line, by the step's share of FadeSeconds.
 */
using Munchyard.Desktop.Audio;

namespace Munchyard.Desktop.Tests.Audio;

/// <summary>The crossing over from one place's loop to the next, stepped by hand.</summary>
public class MusicFaderTests
{
    private const float Half = MusicFader.FadeSeconds * 0.5f;

    [Fact]
    public void TheFirstLoopSwellsFromSilenceAndTheNextCrossesOverInTheFadesTime()
    {
        var fader = new MusicFader(3);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(fader.IsPlaying(i)));

        fader.FadeTo(0);
        // The loop counts as playing as soon as it is wanted, while its gain is still zero.
        Assert.True(fader.IsPlaying(0));
        Assert.Equal(0f, fader.Gain(0));
        fader.Step(Half);
        Assert.Equal(0.5f, fader.Gain(0), 5);
        // From 0.5 a whole fade more would reach 1.5; the gain stops at exactly 1.
        fader.Step(MusicFader.FadeSeconds);
        Assert.Equal(1f, fader.Gain(0));

        fader.FadeTo(2);
        fader.Step(Half);
        // Half way, both are heard, evenly, and together as loud as one.
        Assert.Equal((0.5f, 0.5f), (fader.Gain(0), fader.Gain(2)));
        Assert.True(fader.IsPlaying(0) && fader.IsPlaying(2) && !fader.IsPlaying(1));
        fader.Step(Half);
        Assert.Equal((0f, 1f), (fader.Gain(0), fader.Gain(2)));
        Assert.False(fader.IsPlaying(0), "a loop faded out need not stream");
    }

    [Fact]
    public void ALoopWantedBackWhileFadingOutTurnsUpFromWhereItIs()
    {
        var fader = new MusicFader(2);
        fader.FadeTo(0);
        fader.Step(MusicFader.FadeSeconds);
        fader.FadeTo(1);
        fader.Step(MusicFader.FadeSeconds * 0.25f);
        fader.FadeTo(0);
        fader.Step(MusicFader.FadeSeconds * 0.1f);

        // After a quarter of the fade the gains are 0.75 and 0.25; a tenth back gives 0.85 and
        // 0.15. A restart from silence would give 0.1 here.
        Assert.Equal(0.85f, fader.Gain(0), 5);
        Assert.Equal(0.15f, fader.Gain(1), 5);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(5, 0)]
    [InlineData(1, 1)]
    public void AnUnknownLoopPlaysTheFirst(int asked, int played)
    {
        // With two loops only 0 and 1 exist, so -1 and 5 both fall back to 0.
        var fader = new MusicFader(2);
        fader.FadeTo(asked);
        Assert.Equal(played, fader.Target);
    }

    [Fact]
    public void ABackwardOrHugeStepNeitherDrivesAGainBelowNothingNorAboveFull()
    {
        var fader = new MusicFader(2);
        fader.FadeTo(1);
        // The gain is already zero, so a negative step would push it below if it were not held.
        fader.Step(-10f);
        Assert.Equal(0f, fader.Gain(1));
        fader.Step(1e9f);
        Assert.Equal((0f, 1f), (fader.Gain(0), fader.Gain(1)));
    }
}
