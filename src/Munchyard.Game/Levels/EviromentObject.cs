/*
 * Finds the stage's look-at child by name in the authoring hook and switches the stage's object
 * on, which LevelEnvironment asks for each reached stage.
 */
using Munchyard.Engine.Scene;
using Munchyard.Game.Core;

namespace Munchyard.Game.Levels;

/// <summary>One bought-in-turn stage of a level's environment.</summary>
public sealed class EviromentObject : Component, IAuthoringHooks
{
    public Transform? lookAtTransform;

    public Transform? LookAtPoint => lookAtTransform;

    public void Activate() => SceneObject.SetActive(true);

    void IAuthoringHooks.OnValidate() => GetStaff();

    private void GetStaff() => lookAtTransform = Transform.Find("LookAtPoint");
}
