/*
 * Checks that a component whose Update or LateUpdate throws is logged once and then left out of
 * both passes, while its neighbours keep running. Faulty throws from the hook chosen by Late, and
 * a Counter on each side of it shows that the rest of the frame still happens.
 */
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class HookFaultTests
{
    private sealed class Faulty : Component
    {
        public bool Late { get; init; }

        public int Calls { get; private set; }

        public override void Update()
        {
            if (!Late)
            {
                // Counted before the throw, so the failing call itself is included.
                Calls++;
                throw new InvalidOperationException("broken update");
            }
        }

        public override void LateUpdate()
        {
            if (Late)
            {
                Calls++;
                throw new InvalidOperationException("broken late update");
            }
        }

        /// <summary>
        /// Makes the inherited wake call reachable from the test.
        /// </summary>
        public void Wake() => WakeUpdate();
    }

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        public int LateUpdates { get; private set; }

        public override void Update() => Updates++;

        public override void LateUpdate() => LateUpdates++;
    }

    [Theory]
    [InlineData(false, "Update")]
    [InlineData(true, "LateUpdate")]
    public void AHookThatThrowsIsLoggedOnceAndSleepsWhileTheRestPlayOn(bool late, string hook)
    {
        var log = new MemoryLogSink();
        Log.Sink = log;
        // ThrowHookExceptions is not set here, unlike in tests that want a hook's exception to
        // surface; with it on, the step could not carry on past the fault.
        var scene = new Engine.Scene.Scene();
        // One counter is created before the faulty component and one after, so a pass cut short at
        // the fault would leave the second behind.
        var before = scene.CreateObject("before").AddComponent<Counter>();
        var faulty = scene.CreateObject("faulty").AddComponent(new Faulty { Late = late });
        var after = scene.CreateObject("after").AddComponent<Counter>();

        for (var i = 0; i < 10; i++)
        {
            scene.Step(0.1f);
        }

        // Neither of its passes calls it again, and a wake does not bring it back.
        faulty.Wake();
        // Switching a component off and on is another way it might be picked up again, and must
        // not clear the fault either.
        faulty.Enabled = false;
        faulty.Enabled = true;
        scene.Step(0.1f);

        Assert.Equal(1, faulty.Calls);
        Assert.True(faulty.IsFaulted);
        Assert.Equal(1, scene.HookExceptionCount);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"faulty (Faulty) threw in {hook} and is put to sleep: System.InvalidOperationException", line.Message, StringComparison.Ordinal);
        // Ten steps in the loop and one after the attempts to wake it.
        Assert.Equal((11, 11), (before.Updates, before.LateUpdates));
        Assert.Equal((11, 11), (after.Updates, after.LateUpdates));
    }
}
