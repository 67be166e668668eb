using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>Keeps its object across scene loads; a second copy of the same object destroys itself.</summary>
public sealed class DontDestroyOnLoad : Component
{
    public override void Awake()
    {
        var ids = Scene.Local<PersistentIds>();
        var id = SceneObject.InstanceId;
        if (ids.Contains(id))
        {
            Scene.DestroyImmediate(SceneObject);
            return;
        }

        ids.Add(id);
        Scene.MarkPersistent(SceneObject);
    }

    public override void OnApplicationQuit() => Scene.Local<PersistentIds>().Clear();

    /// <summary>The ids of the scene's objects kept across loads.</summary>
    private sealed class PersistentIds : HashSet<int>;
}
