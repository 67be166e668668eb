using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class UpdateSleepTests
{
    private sealed class Sleeper : Component
    {
        public int Updates { get; private set; }

        public int SleepAfter { get; set; } = int.MaxValue;

        public override void Update()
        {
            Updates++;
            if (Updates >= SleepAfter)
            {
                SleepUpdate();
            }
        }

        public void Wake() => WakeUpdate();
    }

    private sealed class Waker : Component
    {
        public Sleeper? Target { get; set; }

        public override void Update() => Target?.Wake();
    }

    [Fact]
    public void ASleepingComponentGetsNoUpdatesUntilWokenAndStaysEnabled()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var s = scene.CreateObject("a").AddComponent<Sleeper>();
        s.SleepAfter = 2;
        for (var i = 0; i < 5; i++)
        {
            scene.Step(0.1f);
        }

        Assert.Equal(2, s.Updates);
        Assert.True(s.IsUpdateAsleep);
        Assert.True(s.Enabled);

        s.SleepAfter = int.MaxValue;
        s.Wake();
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal(4, s.Updates);
        Assert.False(s.IsUpdateAsleep);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WokenDuringTheUpdatePassItRunsFromTheNextFrameOnce(bool wakerFirst)
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var waker = wakerFirst ? scene.CreateObject("w").AddComponent<Waker>() : null;
        var s = scene.CreateObject("s").AddComponent<Sleeper>();
        waker ??= scene.CreateObject("w").AddComponent<Waker>();
        s.SleepAfter = 1;
        scene.Step(0.1f);
        Assert.Equal(1, s.Updates);

        s.SleepAfter = int.MaxValue;
        waker.Target = s;
        scene.Step(0.1f);
        // Listed once however often it is woken: one update per frame.
        var afterWake = s.Updates;
        scene.Step(0.1f);
        scene.Step(0.1f);
        Assert.Equal(afterWake + 2, s.Updates);
        Assert.InRange(afterWake, 1, 2);
    }

    [Fact]
    public void SleepOutlastsADisableAndWakingWhileDisabledWaitsForTheEnable()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var s = scene.CreateObject("a").AddComponent<Sleeper>();
        s.SleepAfter = 1;
        scene.Step(0.1f);
        s.Enabled = false;
        scene.Step(0.1f);
        s.Enabled = true;
        scene.Step(0.1f);
        Assert.Equal(1, s.Updates);

        s.SleepAfter = int.MaxValue;
        s.Enabled = false;
        s.Wake();
        scene.Step(0.1f);
        Assert.Equal(1, s.Updates);
        s.Enabled = true;
        scene.Step(0.1f);
        Assert.Equal(2, s.Updates);
    }
}
