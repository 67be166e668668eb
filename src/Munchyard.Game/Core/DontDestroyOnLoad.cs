using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>Keeps its object across scene loads; a second copy of the same object destroys itself.</summary>
public sealed class DontDestroyOnLoad : Component
{
    internal static readonly HashSet<int> s_PersistentObjectIDs = new();

    public override void Awake()
    {
        var id = SceneObject.InstanceId;
        if (s_PersistentObjectIDs.Contains(id))
        {
            Scene.DestroyImmediate(SceneObject);
            return;
        }

        s_PersistentObjectIDs.Add(id);
        Scene.MarkPersistent(SceneObject);
    }

    public override void OnApplicationQuit() => s_PersistentObjectIDs.Clear();
}
