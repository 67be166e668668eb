using System.Numerics;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>
/// Per pooling name, a queue of returned objects that are handed out again; a new copy is made only
/// when the queue is empty, so each pool grows to the most objects that were out at once.
/// </summary>
public sealed class PoolManager : Component
{
    /// <summary>The current scene's queues by pooling name (each scene has its own).</summary>
    public static Dictionary<string, Queue<PooledObject>> Pool => poolOf(Scene.Current ?? throw new InvalidOperationException("The pool belongs to a scene, and none is current."));

    public static T SpawnObject<T>(Template<T> pObject, Transform parent)
        where T : PooledObject => spawn(pObject, parent, null, null);

    public static T SpawnObject<T>(Template<T> pObject, Vector3 position, Transform parent)
        where T : PooledObject => spawn(pObject, parent, position, null);

    public static T SpawnObject<T>(Template<T> pObject, Quaternion rotation, Transform parent)
        where T : PooledObject => spawn(pObject, parent, null, rotation);

    public static T SpawnObject<T>(Template<T> pObject, Vector3 position, Quaternion rotation, Transform parent)
        where T : PooledObject => spawn(pObject, parent, position, rotation);

    public static void ReturnInPool(PooledObject pObject)
    {
        if (pObject.IsInPool)
        {
            return;
        }

        var k = pObject.PoolingName;
        var pool = poolOf(pObject.Scene);
        if (pool.TryGetValue(k, out var queue))
        {
            pObject.OnPoolReturn();
            var manager = managerOf(pool, pObject.Scene);
            if (Ref.Exists(manager) && Ref.Exists(pObject))
            {
                pObject.Transform.SetParent(manager.Transform, worldPositionStays: true);
            }

            pObject.IsInPool = true;
            queue.Enqueue(pObject);
            return;
        }

        Log.Warning(k + " is not being spawned from pool so can't be returned in pool this will cause memory leaks");
        pObject.Scene.Destroy(pObject.SceneObject);
    }

    /// <summary>The one spawn behind every overload: placed and turned as given, then told it is out of the pool.</summary>
    private static T spawn<T>(Template<T> template, Transform parent, Vector3? position, Quaternion? rotation)
        where T : PooledObject
    {
        var o = SpawnInit(template, parent);
        if (position is { } p)
        {
            o.Transform.Position = p;
        }

        if (rotation is { } r)
        {
            o.Transform.Rotation = r;
        }

        o.OnPoolSpawn();
        return o;
    }

    private static T SpawnInit<T>(Template<T> pObject, Transform parent)
        where T : PooledObject
    {
        var scene = parent.SceneObject.Scene;
        var k = pObject.GetPrototype(scene).PoolingName;
        var pool = poolOf(scene);
        if (!pool.TryGetValue(k, out var queue))
        {
            queue = new Queue<PooledObject>();
            pool.Add(k, queue);
        }

        // Objects destroyed while they waited, or of another type under the same name, are dropped
        // rather than handed out.
        while (queue.Count > 0)
        {
            var candidate = queue.Dequeue();
            candidate.IsInPool = false;
            if (candidate is T t && Ref.Exists(t))
            {
                t.Transform.SetParent(parent, worldPositionStays: true);
                return t;
            }
        }

        return pObject.Instantiate(parent);
    }

    public override void OnDestroy() => poolOf(Scene).Clear();

    private static ScenePool poolOf(Scene scene) => scene.Local<ScenePool>();

    // The scene's pool object, where returned objects wait: found once, and again only if it went.
    private static PoolManager? managerOf(ScenePool pool, Scene scene)
    {
        if (!Ref.Exists(pool.Manager))
        {
            pool.Manager = scene.FindFirstObjectByType<PoolManager>(includeInactive: true);
        }

        return pool.Manager;
    }

    private sealed class ScenePool() : Dictionary<string, Queue<PooledObject>>(StringComparer.Ordinal)
    {
        public PoolManager? Manager;
    }
}
