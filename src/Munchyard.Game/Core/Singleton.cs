/*
 * Caches one component per type T and finds or creates it on demand. Instance returns the cached
 * component while it exists; otherwise findOrCreate searches the active scene and, failing that,
 * adds T to a new object. Awake claims the cache for a component the scene creates itself, or
 * destroys a duplicate. Quitting is recorded in two steps, OnApplicationQuit and then OnDisable,
 * and blocks creation only after the second.
 */
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>
/// A component of which the scene holds one instance, reached as <see cref="Instance"/>. A second
/// one destroys its own object as it is created; once the game is quitting no replacement is made.
/// </summary>
public abstract class Singleton<T> : SingletonBase<Singleton<T>>, ISingelton
    where T : Component, new()
{
    /// <summary>
    /// Statics of a generic class are separate for each T, so every singleton type has its own
    /// cache and quit flags.
    /// </summary>
    private static T? s_Instance;
#pragma warning disable IDE0052, CA1823 // Kept for the threading contract; the game never needs to take it.
    private static readonly object _lock = new();
#pragma warning restore IDE0052, CA1823
    private static bool applicationIsQuittingFlag;
    private static bool applicationIsQuitting;

    public bool DontDestroyLoad;
    private bool m_IsSingletonLogsEnabled;
    /// <summary>
    /// Set on a duplicate just before its object is destroyed, so a subclass can tell it was
    /// rejected.
    /// </summary>
    protected bool m_IsDestroyed;

    static Singleton() => ProcessState.Register(static () =>
    {
        s_Instance = null;
        applicationIsQuittingFlag = false;
        applicationIsQuitting = false;
    });

    // The usual case is small enough to be inlined where it is asked (several times a meal); the
    // search and the creation stay out of line.
    public static T? Instance => Ref.Exists(s_Instance) ? s_Instance : findOrCreate();

    private static T? findOrCreate()
    {
        var scene = Scene.Active;
        var found = scene?.FindFirstObjectByType<T>();
        s_Instance = found;
        if (Ref.IsEmpty(s_Instance))
        {
            // No active scene counts as playing here, so quitting then ends in the warning.
            if (applicationIsQuitting && (scene?.IsPlaying ?? true))
            {
                Log.Warning("[Singleton] IsQuitting Instance '" + typeof(T).FullName + "' is null, returning.");
                return null;
            }

            if (scene is null)
            {
                return null;
            }

            var o = scene.CreateObject("[Singleton] " + typeof(T).FullName);
            s_Instance = o.AddComponent<T>();
            Log.Info("[Singleton] An instance of '" + typeof(T).FullName + "' was created: " + o);
        }

        // Only an instance found by the search is reported here; found is empty after a creation.
        if (found is ISingelton { IsSingletonLogsEnabled: true })
        {
            Log.Info("[Singleton] Found instance of '" + typeof(T).FullName + "': " + found.SceneObject.Name);
        }

        return s_Instance;
    }

    /// <summary>
    /// Checks the cache alone, without searching or creating.
    /// </summary>
    public static bool IsInstanceNull => Ref.IsEmpty(s_Instance);

    public bool IsSingletonLogsEnabled
    {
        get => m_IsSingletonLogsEnabled;
        set => m_IsSingletonLogsEnabled = value;
    }

    public override void Awake()
    {
        if (Ref.IsEmpty(s_Instance))
        {
            // Looks up T because this is typed as Singleton<T>, not T.
            s_Instance = SceneObject.GetComponent<T>();
        }
        else if (!ReferenceEquals(s_Instance, this))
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

    /// <summary>
    /// An override must call this, or the quit never reaches the flag that findOrCreate reads.
    /// </summary>
    public override void OnDisable() => applicationIsQuitting = applicationIsQuittingFlag;

    public override void OnDestroy()
    {
    }

    public override void OnApplicationQuit() => applicationIsQuittingFlag = true;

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
}
