/*
 * Checks BackgroundPacer, which turns uneven wakes into whole game steps through Owe and says
 * through DrawDue when a picture is due. One test plays the same minute directly and through the
 * pacer and compares the cash; the other covers the drawing rate, the cap on a long gap and a NaN
 * wake.
 */
using Munchyard.Desktop.Host;
using Munchyard.Desktop.Tests.Audio;

namespace Munchyard.Desktop.Tests.Host;

public class BackgroundPacerTests
{
    [Fact]
    public void AGameMinuteAtRestEarnsExactlyWhatItEarnsInFront()
    {
        var front = full();
        for (var i = 0; i < 3600; i++)
        {
            front.Scene.Step(BackgroundPacer.Step);
        }

        var inFront = front.Cash.Value;

        // The same minute in uneven wakes, as a sleeping host gets them.
        var back = full();
        var pacer = new BackgroundPacer();
        var minute = 3600 * (double)BackgroundPacer.Step;
        var passed = 0.0;
        var steps = 0;
        for (var i = 0; passed < minute; i++)
        {
            // Wakes run up to 0.078 s over the nominal one, in a cycle of seven; the minimum trims
            // the last so that they add up to the minute.
            var wake = Math.Min(minute - passed, BackgroundPacer.Wake + ((i % 7) * 0.013));
            passed += wake;
            for (var n = pacer.Owe(wake); n > 0; n--, steps++)
            {
                back.Scene.Step(BackgroundPacer.Step);
            }
        }

        // The last wake may leave less than a step owed, rounding; it is paid at the next.
        for (var n = pacer.Owe(BackgroundPacer.Step * 0.5); n > 0; n--, steps++)
        {
            back.Scene.Step(BackgroundPacer.Step);
        }

        Assert.Equal(3600, steps);
        Assert.True(inFront > 100, $"the bowl earns over the minute ({inFront})");
        Assert.Equal(inFront, back.Cash.Value);
    }

    [Fact]
    public void PicturesComeTwiceASecondAndAStalledMachineIsNotPaidForHours()
    {
        var pacer = new BackgroundPacer();
        var drawn = 0;
        for (var i = 0; i < 50; i++)
        {
            pacer.Owe(BackgroundPacer.Wake);
            drawn += pacer.DrawDue() ? 1 : 0;
        }

        Assert.InRange(drawn, 9, 10);
        // Eight hours are paid as MaxGap seconds at 60 steps each, with one step of slack for
        // rounding.
        Assert.InRange(new BackgroundPacer().Owe(3600 * 8), (int)(BackgroundPacer.MaxGap * 60) - 1, (int)(BackgroundPacer.MaxGap * 60));
        Assert.Equal(0, new BackgroundPacer().Owe(double.NaN));
    }

    private static HeadlessGame full()
    {
        var game = new HeadlessGame();
        var level = game.Levels.Current;
        for (var i = 0; i < 8; i++)
        {
            level.AddAnimal();
        }

        return game;
    }
}
