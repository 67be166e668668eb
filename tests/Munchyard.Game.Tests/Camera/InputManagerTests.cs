/*
 * Checks which events the input manager raises for a given pointer state, and in what order. The
 * world helper subscribes a listener to each event under test and logs it as text, so a test plays
 * frames on the pointer and compares the whole log.
 */
using System.Numerics;
using Munchyard.Game.Config;

namespace Munchyard.Game.Tests.Camera;

public class InputManagerTests
{
    private static (CameraWorld World, List<string> Events) world(float drag = 0.5f)
    {
        // The three sensitivities differ, so a value scaled by the wrong one shows up in the log.
        var w = new CameraWorld(input: new InputConfig { DragSensitivity = drag, MouseScrollSensitivity = 2, PinchSensitivity = 3 });
        var events = new List<string>();
        w.Input.eventOnPointerDown.AddListener(p => events.Add($"down {p.X},{p.Y}"));
        w.Input.eventOnPointer.AddListener(p => events.Add($"held {p.X},{p.Y}"));
        w.Input.eventOnPointerUp.AddListener(() => events.Add("up"));
        w.Input.eventOnDrag.AddListener(d => events.Add($"drag {d.X},{d.Y}"));
        w.Input.eventOnMouseScroll.AddListener(s => events.Add($"scroll {s}"));
        w.Input.eventOnPinch.AddListener(s => events.Add($"pinch {s}"));
        w.Step();
        return (w, events);
    }

    [Fact]
    public void PressHoldAndReleaseWithoutMovingRaiseNoDrag()
    {
        var (w, events) = world();
        w.Pointer.Press(new Vector2(10, 20));
        w.Step();
        w.Step();
        w.Step();
        w.Pointer.Release();
        w.Step();
        // Four steps give four entries: the press frame raises no held event, and the release
        // frame raises only the up.
        Assert.Equal(new[] { "down 10,20", "held 10,20", "held 10,20", "up" }, events);
    }

    [Fact]
    public void ADragIsTheMovementSinceTheLastReportTimesTheSensitivity()
    {
        var (w, events) = world();
        w.Pointer.Press(new Vector2(10, 20));
        w.Step();
        w.Pointer.MoveTo(new Vector2(13, 18));
        w.Step();
        // This is one float step away from 13: too small a movement for a drag, and the held
        // position still reads 13. The earlier move gives (3, -2) × 0.5 = (1.5, -1).
        w.Pointer.MoveTo(new Vector2(13.000001f, 18));
        w.Step();
        Assert.Equal(new[] { "down 10,20", "drag 1.5,-1", "held 13,18", "held 13,18" }, events);
    }

    [Fact]
    public void APressAndAReleaseInOneFrameRaiseOnlyTheDown()
    {
        var (w, events) = world();
        w.Pointer.Press(new Vector2(5, 5));
        // Set by hand so that press and release fall in the same frame, with the pointer no longer
        // held when the manager looks.
        w.Pointer.ReleasedThisFrame = true;
        w.Pointer.Held = false;
        w.Step();
        Assert.Equal(new[] { "down 5,5" }, events);
    }

    [Fact]
    public void ScrollReportsOnlyChangesAndTheWheelAlsoPinches()
    {
        var (w, events) = world();
        // The second 1 repeats the scroll value and raises no scroll, yet pinches again. The final
        // 0 is a change for scroll but no movement for pinch.
        foreach (var amount in new[] { 1f, 1f, 0f })
        {
            w.Pointer.ScrollDelta = amount;
            w.Pointer.PinchDelta = amount;
            w.Scene.Step(1f / 60f);
        }

        Assert.Equal(new[] { "scroll 2", "pinch 3", "pinch 3", "scroll 0" }, events);
    }

    [Fact]
    public void DisabledInputRaisesNothingAndKeepsTheScrollMemory()
    {
        var (w, events) = world();
        w.Input.IsInputEnabled = false;
        w.Pointer.Press(new Vector2(1, 1));
        // The delta stays set over both steps. Had the disabled frame remembered it, the enabled
        // frame would see no change and raise no scroll.
        w.Pointer.ScrollDelta = 1;
        w.Scene.Step(1f / 60f);
        Assert.Empty(events);
        w.Input.IsInputEnabled = true;
        w.Scene.Step(1f / 60f);
        Assert.Contains("scroll 2", events);
    }
}
