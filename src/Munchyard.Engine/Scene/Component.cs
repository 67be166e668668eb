namespace Munchyard.Engine.Scene;

/// <summary>
/// A behaviour attached to a scene object. The scene calls the hooks in this order:
/// <see cref="Awake"/> when the component first exists on an active object,
/// <see cref="OnEnable"/> each time it becomes active and enabled,
/// <see cref="Start"/> once before its first frame,
/// <see cref="Update"/> and <see cref="LateUpdate"/> every frame,
/// <see cref="OnDisable"/> when it stops being active and enabled,
/// <see cref="OnApplicationQuit"/> when the game quits, and
/// <see cref="OnDestroy"/> when it is destroyed (only if it was awake).
/// </summary>
public abstract class Component : IHostObject
{
    private bool m_Enabled = true;

    private SceneObject m_SceneObject = null!;
    private Scene? m_Scene;

    public SceneObject SceneObject
    {
        get => m_SceneObject;
        internal set
        {
            m_SceneObject = value;
            m_Scene = value?.Scene;
        }
    }

    internal bool IsAttached => m_SceneObject is not null;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's scene, kept here as well: every frame hook reads the clock through it.</summary>
    public Scene Scene => m_Scene ?? SceneObject.Scene;

    public int InstanceId { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    /// <summary>
    /// Whether OnEnable ran last (and OnDisable has not yet). Exact for every component not
    /// <see cref="IsAtRest"/>; one at rest is no longer told of its object's activation, since
    /// nothing it has would act on it.
    /// </summary>
    internal bool IsLive { get; set; }

    internal HookMask Hooks { get; set; }

    /// <summary>
    /// Awake and started, and without an update, late update, enable or disable of its own: its
    /// object's activation has nothing left to tell it (the update lists, the start and those hooks,
    /// in activation and in destruction alike, are the only readers of <see cref="IsLive"/>).
    /// </summary>
    internal bool IsAtRest => IsAwake && IsStarted && Hooks == HookMask.None;

    /// <summary>Whether the scene's Update list holds this component (until the next compaction).</summary>
    internal bool InUpdaters { get; set; }

    internal bool InLateUpdaters { get; set; }

    /// <summary>Left out of the late pass until woken, for components that often have nothing to do there.</summary>
    internal bool LateUpdateAsleep { get; private set; }

    /// <summary>Left out of the Update pass until woken, for components with nothing to do for a while.</summary>
    internal bool UpdateAsleep { get; private set; }

    /// <summary>Whether its Update or LateUpdate threw: it is out of both passes for the rest of its life.</summary>
    public bool IsFaulted { get; private set; }

    internal void Fault()
    {
        IsFaulted = true;
        m_Scene?.MarkUpdatersDirty();
    }

    /// <summary>Whether the scene's list of components waiting for their first frame holds this one.</summary>
    internal bool InUnstarted { get; set; }

    /// <summary>Stops <see cref="LateUpdate"/> calls until <see cref="WakeLateUpdate"/>, without touching the enabled state.</summary>
    internal void SleepLateUpdate()
    {
        if (!LateUpdateAsleep)
        {
            LateUpdateAsleep = true;
            m_Scene?.MarkUpdatersDirty();
        }
    }

    /// <summary>Brings a component back into the late pass, from the next pass that starts.</summary>
    internal void WakeLateUpdate()
    {
        if (LateUpdateAsleep)
        {
            LateUpdateAsleep = false;
            if (IsLive && m_Scene is not null)
            {
                m_Scene.RegisterLate(this);
            }
        }
    }

    /// <summary>Whether <see cref="SleepUpdate"/> holds this component out of the Update pass.</summary>
    public bool IsUpdateAsleep => UpdateAsleep;

    /// <summary>
    /// Stops <see cref="Update"/> calls until <see cref="WakeUpdate"/>, without touching the enabled state:
    /// the component leaves the scene's Update list, so a sleeping one costs nothing per frame.
    /// </summary>
    protected internal void SleepUpdate()
    {
        if (!UpdateAsleep)
        {
            UpdateAsleep = true;
            m_Scene?.MarkUpdatersDirty();
        }
    }

    /// <summary>
    /// Like <see cref="SleepUpdate"/>, until the scene's clock reaches <paramref name="time"/> (in
    /// <see cref="Scene.TimeAsDouble"/>'s seconds): woken at the start of that frame, before its Update pass.
    /// An earlier <see cref="WakeUpdate"/> ends the sleep, and the alarm with it. A NaN time sets no alarm.
    /// </summary>
    protected internal void SleepUpdateUntil(double time)
    {
        SleepUpdate();
        if (double.IsNaN(time))
        {
            // Queued, it would sort before every time and hold back every alarm behind it.
            WakeAt = double.NaN;
            return;
        }

        if (WakeAt != time)
        {
            WakeAt = time;
            m_Scene?.SetAlarm(this, time);
        }
    }

    /// <summary>When the alarm set by <see cref="SleepUpdateUntil"/> rings; NaN when none is set.</summary>
    internal double WakeAt { get; private set; } = double.NaN;

    /// <summary>Brings a sleeping component back into the Update pass, from the next pass that starts.</summary>
    protected internal void WakeUpdate()
    {
        WakeAt = double.NaN;
        if (UpdateAsleep)
        {
            UpdateAsleep = false;
            if (IsLive && m_Scene is not null)
            {
                m_Scene.RegisterUpdate(this);
            }
        }
    }

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
            {
                return;
            }

            m_Enabled = value;
            if (!IsDestroyed && SceneObject is not null)
            {
                Scene.RefreshLive(this);
            }
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => !IsDestroyed && m_Enabled && SceneObject.ActiveInHierarchy;

    public string Name => SceneObject.Name;

    public virtual void Awake()
    {
    }

    public virtual void OnEnable()
    {
    }

    public virtual void Start()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnDestroy()
    {
    }

    public virtual void OnApplicationQuit()
    {
    }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";
}
