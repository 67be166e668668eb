/*
 * Builds a small scene with managers, input and a camera rig, so that camera and input tests can
 * drive them by hand. The constructor creates both object trees inactive, wires them, runs
 * OnValidate and only then activates them, so components first enable with their configuration in
 * place. Tests then change Pointer or raise events on Input, call Step, and read the rig through
 * the transform properties.
 */
using System.Numerics;
using Munchyard.Engine.Input;
using Munchyard.Engine.Scene;
using Munchyard.Game.Camera;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Registry;

namespace Munchyard.Game.Tests.Camera;

/// <summary>The managers, an input manager and a camera rig, with tuning chosen by the test.</summary>
internal sealed class CameraWorld
{
    public CameraWorld(CameraConfig? camera = null, InputConfig? input = null, Vector3? containerAt = null)
    {
        Fresh = new Fresh();
        var scene = Fresh.Scene;
        scene.Pointer = Pointer;
        var managersObject = scene.CreateObject("Managers", null, active: false);
        Managers = managersObject.AddComponent<Managers>();
        // One Configs instance feeds the config manager, the input manager and the controller, so
        // they share the same tuning objects.
        var configs = new Configs
        {
            CameraConfig = camera ?? new CameraConfig { MinDistance = 10, MaxDistance = 30, MinAngle = 20, MaxAngle = 60, LevelChangeMoveSpeed = 2, RotationLerp = 2, LookAtLerp = 2 },
            InputConfig = input ?? new InputConfig { DragSensitivity = 1, MouseScrollSensitivity = 1, PinchSensitivity = 1 },
        };
        Input = scene.CreateObject("Input", managersObject.Transform).AddComponent(new InputManager { Config = configs.InputConfig });
        scene.CreateObject("Config", managersObject.Transform).AddComponent(new ConfigManager { Configs = configs });
        ((IAuthoringHooks)Managers).OnValidate();
        managersObject.SetActive(true);

        var rig = scene.CreateObject("Rig", null, active: false);
        Controller = rig.AddComponent(new CameraController { Config = configs.CameraConfig, Input = Input });
        var horizontal = scene.CreateObject("Horizontal_Pivot", rig.Transform);
        var vertical = scene.CreateObject("Vertical_Pivot", horizontal.Transform);
        var container = scene.CreateObject("Camera_Container", vertical.Transform);
        // The default distance of 25 differs from the midpoint of the default limits, 20, so a
        // test can tell that enabling has set the zoom.
        container.Transform.LocalPosition = containerAt ?? new Vector3(0, 0, -25);
        // The whole chain of children has to exist before OnValidate runs: nothing here assigns
        // the controller's pivot, container and camera fields that the properties below read.
        scene.CreateObject("Camera", container.Transform).AddComponent<Engine.Rendering.Camera>();
        ((IAuthoringHooks)Controller).OnValidate();
        rig.SetActive(true);
    }

    public Fresh Fresh { get; }

    public Scene Scene => Fresh.Scene;

    public ManualPointer Pointer { get; } = new();

    public Managers Managers { get; }

    public InputManager Input { get; }

    public CameraController Controller { get; }

    public Transform Horizontal => Controller.m_HorizontalPivot!;

    public Transform Vertical => Controller.m_VerticalPivot!;

    public Transform Container => Controller.m_CameraContainer!;

    public Transform CameraTransform => Controller.m_Camera!.Transform;

    /// <summary>
    /// Ends the pointer's frame only after the scene has read it. Tests that need a scroll delta to
    /// last into the next frame call Scene.Step directly instead.
    /// </summary>
    public void Step(float frame = Fresh.Frame)
    {
        Scene.Step(frame);
        Pointer.EndFrame();
    }
}
