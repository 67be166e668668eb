using System.Numerics;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Engine.Tweening;
using Munchyard.Game.Camera;
using Munchyard.Game.Core;
using Munchyard.Game.Moments;

namespace Munchyard.Game.Levels;

/// <summary>
/// A level's environment stages, bought one after the other: the reached ones are shown and their
/// count saved; a new one grows in while the camera turns to look at it.
/// </summary>
public sealed class LevelEnvironment : Component, IAuthoringHooks
{
    public string saveKey = "ENVIRONMENT_SAVE";
    public List<EviromentObject> props = new();
    private int _level;

    public int Level => _level;

    public bool MaxLevelReached => _level >= props.Count;

    public override void Awake()
    {
        _level = Prefs.GetInt(saveKey, 0);
        if (_level > props.Count || _level < 0)
        {
            // Stages removed from the scene since the save: show what there is, and keep the stored
            // count until a stage is bought, so a shorter stage list never costs it for good.
            Log.Warning($"{saveKey}: stored stage count {_level} is outside 0 to {props.Count}; using {Math.Clamp(_level, 0, props.Count)}.");
            _level = Math.Clamp(_level, 0, props.Count);
            showStages();
            return;
        }

        SetEnvironment();
    }

    public void LevelUp()
    {
        if (MaxLevelReached)
        {
            return;
        }

        _level += 1;
        SetEnvironment();
        var stage = props[_level - 1];
        var p = stage.Transform.Position;
        if (Motion.Of(Scene).Reduced)
        {
            // Built where it stands, and the camera stays: the Decor button's Building says it is there.
            stage.Transform.LocalScale = Vector3.One;
        }
        else
        {
            stage.Transform.LocalScale = Vector3.Zero;
            Scene.Tweens.Scale(stage.Transform, 1f, 0.5f).SetEase(Ease.InOutBack);
            CameraController.Instance?.AddCameraTarget(new CameraController.CameraTarget
            {
                LookCenter = p,
                LookObject = stage,
                LookTime = 1f,
                RotationTime = 1.5f,
            });
        }
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.Stage, Level = GetComponentInParent<Level>(includeInactive: true), Index = _level, Position = p, Source = this });
    }

    private void SetEnvironment()
    {
        showStages();
        Prefs.SetInt(saveKey, _level);
        Prefs.Flush();
    }

    private void showStages()
    {
        for (var i = 0; i < _level; i++)
        {
            props[i].Activate();
        }
    }

    void IAuthoringHooks.OnValidate() => GetStaff();

    private void GetStaff() => props = SceneObject.GetComponentsInChildren<EviromentObject>(includeInactive: true);
}
