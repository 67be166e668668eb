using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Scene;
using Munchyard.Game.Config;
using Munchyard.Game.Core;

namespace Munchyard.Game.Camera;

/// <summary>
/// The game camera: orbits by drag within pitch limits, zooms between distances, glides along x to
/// the current level, settles back into its rig, and serves a queue of points to look at in turn.
/// </summary>
public sealed class CameraController : Singleton<CameraController>, IAuthoringHooks
{
    private const float DirectionEpsilon = 1e-5f;

    public Engine.Rendering.Camera? m_Camera;
    public Transform? m_HorizontalPivot;
    public Transform? m_VerticalPivot;
    public Transform? m_CameraContainer;
    public Transform? _mainTransform;
    public Vector3 TargetLevelPos;
    private readonly Queue<CameraTarget> _targets = new();
    private bool _taskOnline;
    private Action<Vector2>? m_OnDrag;
    private Action<float>? m_OnZoom;
    private Func<Task>? m_LookAtTask;
    private Vector3 m_LookedAt;
    private Matrix4x4 m_LookedFrom;
    private bool m_HasLooked;

    /// <summary>A point to look at for a while; only the centre and the time are read.</summary>
    public struct CameraTarget
    {
        public Vector3 LookCenter;
        public Component? LookObject;
        public float LookTime;
        public float RotationTime;
    }

    public bool IsLooking => _taskOnline;

    public int PendingTargets => _targets.Count;

    /// <summary>The camera's tuning, handed in as the camera is made.</summary>
    public CameraConfig? Config { get; init; }

    /// <summary>The input whose drags and pinches turn and zoom the camera, handed in as the camera is made.</summary>
    public InputManager? Input { get; init; }

    private CameraConfig tuning => Config ?? throw new InvalidOperationException("The camera was made without its tuning.");

    public override void OnEnable()
    {
        resetDrag();
        resetZoom();
        var input = Input;
        if (input is null)
        {
            return;
        }

        m_OnDrag ??= onDrag;
        m_OnZoom ??= onZoom;
        input.eventOnDrag.AddListener(m_OnDrag);
        input.eventOnPinch.AddListener(m_OnZoom);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        var input = Input;
        if (!Ref.Exists(input))
        {
            return;
        }

        if (m_OnDrag is not null)
        {
            input.eventOnDrag.RemoveListener(m_OnDrag);
        }

        if (m_OnZoom is not null)
        {
            input.eventOnPinch.RemoveListener(m_OnZoom);
        }
    }

    public override void Update()
    {
        if (_taskOnline || m_CameraContainer is null || m_HorizontalPivot is null)
        {
            return;
        }

        // A camera at rest looks at the same point from the same place frame after frame: only when
        // either has moved is the look worked out again.
        var target = m_HorizontalPivot.Position;
        if (m_HasLooked && target == m_LookedAt && m_CameraContainer.LocalToWorldMatrix == m_LookedFrom)
        {
            return;
        }

        m_CameraContainer.LookAt(target, Vector3.UnitY);
        m_LookedAt = target;
        m_LookedFrom = m_CameraContainer.LocalToWorldMatrix;
        m_HasLooked = true;
    }

    public override void LateUpdate()
    {
        if (_taskOnline || m_Camera is null)
        {
            return;
        }

        var camera = m_Camera.Transform;
        // Settled in its rig is the usual case: nothing to ease.
        if (camera.LocalPosition != Vector3.Zero || camera.LocalRotation != Quaternion.Identity)
        {
            var r = clamp01(tuning.LevelChangeMoveSpeed * 2f * Scene.DeltaTime);
            camera.LocalPosition = Vector3.Lerp(camera.LocalPosition, Vector3.Zero, r);
            camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, Quaternion.Identity, r);
        }

        FollowTarget();
    }

    public void AddCameraTarget(CameraTarget i_Target)
    {
        _targets.Enqueue(i_Target);
        if (!_taskOnline)
        {
            StartLookAtTask();
        }
    }

    public void FollowTarget()
    {
        if (m_HorizontalPivot is null)
        {
            return;
        }

        var p = m_HorizontalPivot.Position;
        if (p.X == TargetLevelPos.X)
        {
            // Arrived: the step would be nothing.
            return;
        }

        var k = clamp01(tuning.LevelChangeMoveSpeed * Scene.DeltaTime);
        p.X += (TargetLevelPos.X - p.X) * k;
        m_HorizontalPivot.Position = p;
    }

    public void InstantFollowTarget()
    {
        if (_mainTransform is null)
        {
            return;
        }

        var p = _mainTransform.Position;
        p.X = TargetLevelPos.X;
        _mainTransform.Position = p;
    }

    public void ShakeCamera()
    {
    }

    private void onDrag(Vector2 d)
    {
        if (m_HorizontalPivot is null || m_VerticalPivot is null)
        {
            return;
        }

        var yaw = Rotations.ToEuler(m_HorizontalPivot.LocalRotation).Y;
        m_HorizontalPivot.LocalRotation = Rotations.FromEuler(0f, yaw + d.X, 0f);
        // A step below the lowest pitch stops there: carried below 0, the pitch would read back near
        // 360 and be taken for one above the top.
        var pitch = Rotations.ToEuler(m_VerticalPivot.LocalRotation).X;
        pitch = (pitch > 180f ? pitch - 360f : pitch) - d.Y;
        m_VerticalPivot.LocalRotation = Rotations.FromEuler(MathF.Max(pitch, tuning.MinAngle), 0f, 0f);
        applyLeanLimits();
    }

    private void onZoom(float z)
    {
        if (m_CameraContainer is null)
        {
            return;
        }

        var config = tuning;
        var a = m_CameraContainer.LocalPosition.Length();
        placeContainer(config.MinDistance == config.MaxDistance ? 0f : clamp01((a - z - config.MinDistance) / (config.MaxDistance - config.MinDistance)));
    }

    private void resetDrag()
    {
        if (m_HorizontalPivot is null || m_VerticalPivot is null)
        {
            return;
        }

        var config = tuning;
        m_HorizontalPivot.LocalRotation = Quaternion.Identity;
        m_VerticalPivot.LocalRotation = Rotations.FromEuler(config.MinAngle + ((config.MaxAngle - config.MinAngle) * 0.5f), 0f, 0f);
        applyLeanLimits();
    }

    private void resetZoom()
    {
        if (m_CameraContainer is null)
        {
            return;
        }

        placeContainer(0.5f);
    }

    /// <summary>Puts the container at the fraction t from the nearest to the farthest distance, along its present direction.</summary>
    private void placeContainer(float t)
    {
        var config = tuning;
        var p = m_CameraContainer!.LocalPosition;
        var a = p.Length();
        var n = a <= DirectionEpsilon ? Vector3.Zero : p / a;
        m_CameraContainer.LocalPosition = n * (config.MinDistance + ((config.MaxDistance - config.MinDistance) * t));
    }

    private void applyLeanLimits()
    {
        if (m_VerticalPivot is null)
        {
            return;
        }

        var config = tuning;
        var pitch = Rotations.ToEuler(m_VerticalPivot.LocalRotation).X;
        if (pitch < config.MinAngle)
        {
            m_VerticalPivot.LocalRotation = Rotations.FromEuler(config.MinAngle, 0f, 0f);
        }
        else if (pitch > config.MaxAngle)
        {
            m_VerticalPivot.LocalRotation = Rotations.FromEuler(config.MaxAngle, 0f, 0f);
        }
    }

    private void StartLookAtTask()
    {
        m_LookAtTask ??= lookAtTask;
        Scene.Frames.Run(m_LookAtTask);
    }

    private async Task lookAtTask()
    {
        _taskOnline = true;
        var camera = m_Camera?.Transform;
        while (true)
        {
            if (_targets.Count == 0 || camera is null || m_HorizontalPivot is null)
            {
                _taskOnline = false;
                return;
            }

            var target = _targets.Dequeue();
            var start = Scene.TimeAsDouble;
            while (Scene.TimeAsDouble - start < target.RotationTime)
            {
                var dt = Scene.DeltaTime;
                var c = camera.Position;
                // The camera stays where it rests and turns to halfway between the orbit centre and the
                // target: the bowl and what was bought around it both stay in the frame. Moving over the
                // bowl to face the target, as it once did, put the bowl under the buttons.
                var aim = Vector3.Lerp(m_HorizontalPivot.Position, target.LookCenter, 0.5f);
                var toAim = aim - c;
                var length = toAim.Length();
                if (length > DirectionEpsilon)
                {
                    var forward = Rotations.SlerpDirection(camera.Forward, toAim / length, clamp01(tuning.LookAtLerp * dt));
                    camera.Rotation = Rotations.LookRotation(forward, Vector3.UnitY);
                }

                await Scene.Frames.NextFrame();
            }
        }
    }

    private static float clamp01(float x) => x < 0f ? 0f : x > 1f ? 1f : x;

    void IAuthoringHooks.OnValidate() => setRefs();

    private void setRefs()
    {
        m_HorizontalPivot = Transform.FindDeepChild(WiredNames.HorizontalPivot);
        m_VerticalPivot = Transform.FindDeepChild(WiredNames.VerticalPivot);
        m_CameraContainer = Transform.FindDeepChild(WiredNames.CameraContainer);
        m_Camera = SceneObject.GetComponentInChildren<Engine.Rendering.Camera>(includeInactive: true);
    }
}
