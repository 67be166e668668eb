/*
 * Checks how the camera rig answers drags, pinches, a moving follow point and queued look targets.
 * Each test builds a CameraWorld, raises input events directly or sets the pointer, steps the
 * scene where the effect needs a frame, and compares the pivots, container or camera with worked
 * values. Pitch is read from the vertical pivot, yaw from the horizontal one, and zoom as the
 * length of the container's local position.
 */
using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Game.Camera;
using Munchyard.Game.Config;

namespace Munchyard.Game.Tests.Camera;

public class CameraControllerTests
{
    private static float pitch(CameraWorld w) => Rotations.ToEuler(w.Vertical.LocalRotation).X;

    private static float yaw(CameraWorld w) => Rotations.ToEuler(w.Horizontal.LocalRotation).Y;

    [Fact]
    public void EnablingCentresPitchAndZoomAndDragsStayWithinTheLimits()
    {
        var w = new CameraWorld();
        // Enabling takes the midpoints of the default limits: (20 + 60) / 2 = 40 degrees and (10 +
        // 30) / 2 = 20 units.
        Assert.Equal(40f, pitch(w), 2);
        Assert.Equal(20f, w.Container.LocalPosition.Length(), 3);

        // A positive vertical drag lowers the pitch: 40 - 30 = 10 is held at 20, and the next drag
        // gives 20 + 100 = 120, held at 60.
        w.Input.eventOnDrag.Invoke(new Vector2(0, 30));
        Assert.Equal(20f, pitch(w), 2);
        w.Input.eventOnDrag.Invoke(new Vector2(0, -100));
        Assert.Equal(60f, pitch(w), 2);
    }

    /// <summary>
    /// From 22 degrees these drags reach -1, -51 and -278. Read as wrapped angles they are 359, 309
    /// and 82, all above the upper limit, so a clamp applied after wrapping would give 62 instead
    /// of 22.
    /// </summary>
    [Theory]
    [InlineData(23f)]
    [InlineData(73f)]
    [InlineData(300f)]
    public void AFastDragBelowTheLowestPitchStopsThereRatherThanFlippingToTheTop(float up)
    {
        var w = new CameraWorld(new CameraConfig { MinDistance = 10, MaxDistance = 30, MinAngle = 22, MaxAngle = 62, LevelChangeMoveSpeed = 2, RotationLerp = 2, LookAtLerp = 2 });
        w.Input.eventOnDrag.Invoke(new Vector2(0, 20));
        Assert.Equal(22f, pitch(w), 2);
        w.Input.eventOnDrag.Invoke(new Vector2(0, up));
        Assert.Equal(22f, pitch(w), 2);
        // Dragging back must respond at once, with no overshoot left to undo: 22 + 23 = 45, while
        // the larger drags stop at 62.
        w.Input.eventOnDrag.Invoke(new Vector2(0, -up));
        Assert.Equal(MathF.Min(22f + up, 62f), pitch(w), 2);
    }

    [Fact]
    public void YawWrapsAroundAndReadsBackInRange()
    {
        var w = new CameraWorld();
        w.Input.eventOnDrag.Invoke(new Vector2(90, 0));
        Assert.Equal(90f, yaw(w), 2);
        // 90 + 300 = 390, which reads back as 30.
        w.Input.eventOnDrag.Invoke(new Vector2(300, 0));
        Assert.Equal(30f, yaw(w), 2);
    }

    /// <summary>
    /// The distance starts at the midpoint, and a positive pinch shortens it: 20 - 5 = 15, 20 - 100
    /// is held at 10, and 20 + 100 is held at 30. Equal limits pin it at 12.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 5f, 15f)]
    [InlineData(10f, 30f, 100f, 10f)]
    [InlineData(10f, 30f, -100f, 30f)]
    [InlineData(12f, 12f, 5f, 12f)]
    public void ZoomKeepsTheDistanceWithinTheLimits(float min, float max, float pinch, float expected)
    {
        var w = new CameraWorld(new CameraConfig { MinDistance = min, MaxDistance = max, MinAngle = 20, MaxAngle = 60, LevelChangeMoveSpeed = 2, RotationLerp = 2, LookAtLerp = 2 });
        w.Input.eventOnPinch.Invoke(pinch);
        Assert.Equal(expected, w.Container.LocalPosition.Length(), 3);
    }

    [Fact]
    public void TheWheelZoomsThroughThePinchSource()
    {
        var w = new CameraWorld();
        // Set on the pointer rather than raised as an event, so the step carries it through the
        // input manager: 20 - 4 × 1 = 16.
        w.Pointer.PinchDelta = 4f;
        w.Step();
        Assert.Equal(16f, w.Container.LocalPosition.Length(), 3);
    }

    [Fact]
    public void FollowAndRestReturnAreExponentialApproaches()
    {
        var w = new CameraWorld();
        w.Controller.TargetLevelPos = new Vector3(10, 0, 0);
        w.CameraTransform.LocalPosition = new Vector3(0, 5, 0);
        // The follow covers 2 × 0.1 = 0.2 of the remaining distance per step: 0 to 2, then 2 + 0.2
        // × 8 = 3.6. The camera's own offset loses 0.4 of itself in the first step, 5 to 3.
        w.Step(0.1f);
        Assert.Equal(2f, w.Horizontal.Position.X, 3);
        Assert.Equal(3f, w.CameraTransform.LocalPosition.Y, 3);
        w.Step(0.1f);
        Assert.Equal(3.6f, w.Horizontal.Position.X, 3);
    }

    [Fact]
    public void TheContainerKeepsLookingAtThePivotAfterADragAZoomAndAMove()
    {
        var w = new CameraWorld();
        void assertLooking()
        {
            var toPivot = Vector3.Normalize(w.Horizontal.Position - w.Container.Position);
            Assert.True(Vector3.Distance(toPivot, w.Container.Forward) < 1e-4f, $"{w.Container.Forward} is not {toPivot}");
        }

        w.Step();
        assertLooking();
        w.Input.eventOnDrag.Invoke(new Vector2(25, 10));
        w.Step();
        assertLooking();
        w.Input.eventOnPinch.Invoke(3f);
        w.Step();
        assertLooking();
        // Shifts the container off its axis without any input event, so the aim has to be renewed
        // by the step itself.
        w.Container.LocalPosition += new Vector3(2, 1, 0);
        w.Step();
        assertLooking();
    }

    [Fact]
    public void TwoTargetsInOneFrameAreServedInTurnThenTheCameraReturns()
    {
        var w = new CameraWorld();
        // One step first, so that the rest pose is taken from a rig that has already run a frame.
        w.Step();
        var camera = w.CameraTransform;
        var rest = camera.Position;
        var restForward = camera.Forward;
        w.Controller.AddCameraTarget(new CameraController.CameraTarget { LookCenter = new Vector3(10, 0, 10), RotationTime = 1f });
        Assert.True(Vector3.Dot(restForward, camera.Forward) < 0.99999f, "the first turn is taken within the call");
        Assert.Equal(rest, camera.Position);
        w.Controller.AddCameraTarget(new CameraController.CameraTarget { LookCenter = new Vector3(-10, 0, 10), RotationTime = 1f });
        Assert.True(w.Controller.IsLooking);
        Assert.Equal(1, w.Controller.PendingTargets);

        // Long enough to use up the first target's one second, so the second leaves the queue and
        // is being looked at.
        for (var i = 0; i < 61; i++)
        {
            w.Step();
        }

        Assert.Equal(0, w.Controller.PendingTargets);
        Assert.True(w.Controller.IsLooking);
        for (var i = 0; i < 62; i++)
        {
            w.Step();
        }

        Assert.False(w.Controller.IsLooking);
        // The return closes in on the rest pose gradually, hence the many steps and the tolerances
        // below.
        for (var i = 0; i < 600; i++)
        {
            w.Step();
        }

        Assert.True(Vector3.Distance(rest, camera.Position) < 0.01f);
        Assert.True(Vector3.Dot(restForward, camera.Forward) > 0.9999f, "back at rest, facing as before");
    }

    [Fact]
    public void ATargetOfZeroTimeIsDroppedWithoutMovingTheCamera()
    {
        var w = new CameraWorld();
        w.Step();
        var before = w.CameraTransform.Position;
        w.Controller.AddCameraTarget(new CameraController.CameraTarget { LookCenter = new Vector3(10, 0, 10), RotationTime = 0f });
        Assert.Equal(before, w.CameraTransform.Position);
        Assert.False(w.Controller.IsLooking);
    }
}
