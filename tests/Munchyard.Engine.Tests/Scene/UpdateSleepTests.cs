/*
 * Checks that a component can stop its own updates until it is woken or until a scene time is
 * reached. Small components count or record their updates and go to sleep from inside Update; the
 * tests advance the scene by fixed steps of 0.1 s and compare the counts or times. The scene's
 * clock moves only through Step, so the frame at which an alarm is due can be worked out by hand.
 * Waking during an update pass, disabling and destroying are covered too.
 */
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class UpdateSleepTests
{
    private sealed class Sleeper : Component
    {
        public int Updates { get; private set; }

        /// <summary>
        /// Number of updates after which the component goes to sleep; the default keeps it awake.
        /// </summary>
        public int SleepAfter { get; set; } = int.MaxValue;

        public override void Update()
        {
            Updates++;
            // Once the limit is reached every further update sleeps again, so a test must raise
            // the limit before waking if the component is to stay awake.
            if (Updates >= SleepAfter)
            {
                SleepUpdate();
            }
        }

        public void Wake() => WakeUpdate();
    }

    /// <summary>Notes the time of each update and sleeps until a time set beforehand.</summary>
    private sealed class Alarmed : Component
    {
        public List<double> Updates { get; } = new();

        /// <summary>
        /// Read only inside Update, so a new value takes effect at the next update and does not
        /// move an alarm already set. NaN here means no sleep at all.
        /// </summary>
        public double Until { get; set; } = double.NaN;

        public override void Update()
        {
            // The time is a sum of float steps and slightly off; rounding allows exact comparison
            // with values like 0.4.
            Updates.Add(Math.Round(Scene.TimeAsDouble, 3));
            if (!double.IsNaN(Until))
            {
                SleepUpdateUntil(Until);
            }
        }

        public void Wake() => WakeUpdate();
    }

    /// <summary>Sleeps until a time that never comes.</summary>
    private sealed class NeverWoken : Component
    {
        public int Updates { get; private set; }

        public override void Update()
        {
            Updates++;
            SleepUpdateUntil(double.NaN);
        }

        public void Wake() => WakeUpdate();
    }

    private sealed class Waker : Component
    {
        public Sleeper? Target { get; set; }

        /// <summary>
        /// Wakes the target every frame, even when it is already awake, and does nothing until a
        /// target is set.
        /// </summary>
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

        // With the limit still at 2, the woken component would run once and sleep again, ending at
        // 3 updates instead of 4.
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
        // Creation order is varied so that the waker is created either before or after the
        // component it wakes.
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
        // Either count is accepted, so the test leaves open whether the woken component still runs
        // in the waking frame.
        Assert.InRange(afterWake, 1, 2);
    }

    [Fact]
    public void ASleepUntilATimeEndsAtTheFirstFrameThatReachesItBeforeItsUpdates()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var a = scene.CreateObject("a").AddComponent<Alarmed>();
        a.Until = 0.35;
        for (var i = 0; i < 6; i++)
        {
            scene.Step(0.1f);
        }

        // Asleep after 0.1 s; 0.4 s is the first frame at or past 0.35 s; it sleeps again (the alarm is
        // past, so it rings the next frame) and so on.
        Assert.Equal([0.1, 0.4, 0.5, 0.6], a.Updates);
    }

    [Fact]
    public void ASleepUntilNaNLastsUntilWokenAndHoldsBackNoOtherAlarm()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        // Created first, so its NaN alarm is set before the real one. Comparisons such as
        // less-than are false for NaN, which could upset any ordering of alarms by time.
        var never = scene.CreateObject("never").AddComponent<NeverWoken>();
        var a = scene.CreateObject("a").AddComponent<Alarmed>();
        a.Until = 0.35;
        for (var i = 0; i < 4; i++)
        {
            scene.Step(0.1f);
        }

        Assert.Equal(1, never.Updates);
        Assert.Equal([0.1, 0.4], a.Updates);

        never.Wake();
        scene.Step(0.1f);
        Assert.Equal(2, never.Updates);
    }

    [Fact]
    public void AnEarlierWakeEndsTheAlarmAndANewSleepSetsItsOwn()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var a = scene.CreateObject("a").AddComponent<Alarmed>();
        a.Until = 0.25;
        scene.Step(0.1f);

        // Woken early, then put to sleep until later: the first alarm must not wake it at 0.3 s.
        a.Wake();
        // Traced: the update at 0.2 s sleeps until 0.55 s, the old alarm for 0.25 s passes unheard
        // at 0.3 s, and updates follow at 0.6 s and 0.7 s.
        a.Until = 0.55;
        for (var i = 0; i < 6; i++)
        {
            scene.Step(0.1f);
        }

        Assert.Equal([0.1, 0.2, 0.6, 0.7], a.Updates);
        Assert.True(a.IsUpdateAsleep);

        // A destroyed component's alarm rings into nothing.
        a.Until = 0.95;
        // Destroyed while asleep with an alarm already due, so the next step is where it could
        // wrongly run.
        scene.DestroyImmediate(a.SceneObject);
        for (var i = 0; i < 4; i++)
        {
            scene.Step(0.1f);
        }

        Assert.Equal([0.1, 0.2, 0.6, 0.7], a.Updates);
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
        // Enabling again must not count as waking, so the count stays at 1.
        s.Enabled = true;
        scene.Step(0.1f);
        Assert.Equal(1, s.Updates);

        s.SleepAfter = int.MaxValue;
        s.Enabled = false;
        // The wake is remembered but brings no update while the component is disabled; the first
        // step after enabling does.
        s.Wake();
        scene.Step(0.1f);
        Assert.Equal(1, s.Updates);
        s.Enabled = true;
        scene.Step(0.1f);
        Assert.Equal(2, s.Updates);
    }
}
