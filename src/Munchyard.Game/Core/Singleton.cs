using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>
/// A component of which the scene holds one instance, reached as <see cref="Instance"/> (the current
/// scene's). A second one destroys its own object as it is created; once the game is quitting no
/// replacement is made.
/// </summary>
public abstract class Singleton<T> : SingletonBase<Singleton<T>>, ISingelton
    where T : Component, new()
{
#pragma warning disable IDE0052, CA1823 // Kept for the threading contract; the game never needs to take it.
    private static readonly object _lock = new();
#pragma warning restore IDE0052, CA1823

    public bool DontDestroyLoad;
    private bool m_IsSingletonLogsEnabled;
    /// <summary>
    /// Set on a duplicate just before its object is destroyed, so a subclass can tell it was
    /// rejected.
    /// </summary>
    protected bool m_IsDestroyed;

    // The usual case is small enough to be inlined where it is asked (several times a meal); the
    // search and the creation stay out of line. The instance and the quit flags are the current scene's.
    public static T? Instance
    {
        get
        {
            var scene = Scene.Current;
            if (scene is null)
            {
                return null;
            }

            var slot = scene.Local<Slot>();
            return Ref.Exists(slot.Instance) ? slot.Instance : findOrCreate(scene, slot);
        }
    }

    private static T? findOrCreate(Scene scene, Slot slot)
    {
        var found = scene.FindFirstObjectByType<T>();
        slot.Instance = found;
        if (Ref.IsEmpty(slot.Instance))
        {
            if (slot.ApplicationIsQuitting && scene.IsPlaying)
            {
                Log.Warning("[Singleton] IsQuitting Instance '" + typeof(T).FullName + "' is null, returning.");
                return null;
            }

            var o = scene.CreateObject("[Singleton] " + typeof(T).FullName);
            slot.Instance = o.AddComponent<T>();
            Log.Info("[Singleton] An instance of '" + typeof(T).FullName + "' was created: " + o);
        }

        if (found is ISingelton { IsSingletonLogsEnabled: true })
        {
            Log.Info("[Singleton] Found instance of '" + typeof(T).FullName + "': " + found.SceneObject.Name);
        }

        return slot.Instance;
    }

    public static bool IsInstanceNull => Scene.Current is not { } scene || Ref.IsEmpty(scene.Local<Slot>().Instance);

    public bool IsSingletonLogsEnabled
    {
        get => m_IsSingletonLogsEnabled;
        set => m_IsSingletonLogsEnabled = value;
    }

    public override void Awake()
    {
        var slot = Scene.Local<Slot>();
        if (Ref.IsEmpty(slot.Instance))
        {
            slot.Instance = SceneObject.GetComponent<T>();
        }
        else if (!ReferenceEquals(slot.Instance, this))
        {
            m_IsDestroyed = true;
            Scene.DestroyImmediate(SceneObject);
            return;
        }

        if (DontDestroyLoad)
        {
            setDontDestroyOnLoad();
        }

        OnAwakeEvent();
    }

    public override void Start()
    {
    }

    public override void OnDisable()
    {
        var slot = Scene.Local<Slot>();
        slot.ApplicationIsQuitting = slot.ApplicationIsQuittingFlag;
    }

    public override void OnDestroy()
    {
    }

    public override void OnApplicationQuit() => Scene.Local<Slot>().ApplicationIsQuittingFlag = true;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "a specified name")]
    protected void setDontDestroyOnLoad()
    {
        DontDestroyLoad = true;
        Scene.MarkPersistent(SceneObject);
    }

    /// <summary>
    /// Runs at the end of Awake, so a rejected duplicate never gets here.
    /// </summary>
    protected virtual void OnAwakeEvent()
    {
    }

    /// <summary>What a scene keeps of this singleton type: its instance and the quit flags.</summary>
    private sealed class Slot
    {
        public T? Instance;
        public bool ApplicationIsQuittingFlag;
        public bool ApplicationIsQuitting;
    }
}
