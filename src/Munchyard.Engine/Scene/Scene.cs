using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Routines;
using Munchyard.Engine.Storage;
using Munchyard.Engine.Tweening;

namespace Munchyard.Engine.Scene;

/// <summary>
/// The one scene: its objects, its game time and its frame. <see cref="Step"/> runs one frame in
/// this fixed order:
/// <list type="number">
/// <item>game time advances by the frame time (the host has sampled the pointer device before);</item>
/// <item>listeners of mesh renderers that came into view or left it in the last drawn frame are told;</item>
/// <item><c>Start</c> of every component that is live and has not started;</item>
/// <item>components asleep until a time that has come are woken;</item>
/// <item><c>Update</c> of every live component that is not asleep;</item>
/// <item>tweens and delayed calls, then stepped routines, then tasks waiting for the next frame;</item>
/// <item><c>LateUpdate</c> of every live component;</item>
/// <item>end of frame: objects whose delayed destroy is due, then those destroyed this frame.</item>
/// </list>
/// The host renders after <see cref="Step"/> returns. Components added during a frame start on the next.
/// </summary>
public sealed class Scene
{
    // Frame times are floats summed in a double: three frames of 0.1f fall a hair short of 0.3f.
    private const double DueTolerance = 1e-5;

    // Flows with the code that runs (into tasks it starts, across awaits), so two scenes on two test
    // threads never see each other's. Set only when it changes: a set allocates, a read does not.
    private static readonly AsyncLocal<Scene?> s_Current = new();
    private static int s_LocalCount;

    private readonly SiblingList m_Roots = new();
    private readonly List<Component> m_Updaters = new();
    private readonly List<Component> m_LateUpdaters = new();
    private readonly List<Component> m_Unstarted = new();
    private readonly List<Component> m_StartBatch = new();
    private readonly List<IHostObject> m_DestroyAtEndOfFrame = new();
    private readonly List<(IHostObject Target, double Time)> m_DelayedDestroys = new();

    // Components asleep until a time, soonest first (see Component.SleepUpdateUntil).
    private readonly PriorityQueue<Component, double> m_Alarms = new();
    private readonly List<Camera> m_Cameras = new();
    private readonly List<Drawable> m_SeenRenderers = new();
    private int m_NextInstanceId = 1;
    private bool m_UpdatersDirty;
    private SceneObject? m_TemplateHolder;
    private object?[] m_Locals = [];

    public Scene()
    {
        Tweens = new TweenRunner(this);
        Routines = new RoutineRunner(this);
        Frames = new FrameScheduler(this);
    }

    /// <summary>
    /// The scene this code runs for: the one whose frame or hook runs, else the one that last ran one
    /// or was built or made current here. What is reached without a scene in hand (a singleton's
    /// instance, the preferences) is found through it.
    /// </summary>
    public static Scene? Current => s_Current.Value;

    /// <summary>Makes this the <see cref="Current"/> scene of the code that runs from here on.</summary>
    public void MakeCurrent()
    {
        if (!ReferenceEquals(s_Current.Value, this))
        {
            s_Current.Value = this;
        }
    }

    /// <summary>The scene's one <typeparamref name="T"/>, made on first use and gone with the scene: state that belongs to a scene, not to the process.</summary>
    public T Local<T>()
        where T : class, new()
    {
        var i = LocalSlot<T>.Index;
        if (i >= m_Locals.Length)
        {
            Array.Resize(ref m_Locals, Math.Max(i + 1, m_Locals.Length * 2));
        }

        return (T)(m_Locals[i] ??= new T());
    }

    /// <summary>The game's save while this scene plays; each scene has its own, in memory until the host gives one.</summary>
    public IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();

    /// <summary>Game time in seconds since the scene began, at the current frame.</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble { get; private set; }

    /// <summary>Duration of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>False only while the scene is being authored; the built game always plays.</summary>
    public bool IsPlaying { get; set; } = true;

    public bool IsQuitting { get; private set; }

    /// <summary>When true, an exception from a hook is thrown to the caller of <see cref="Step"/> (tests); else logged.</summary>
    public bool ThrowHookExceptions { get; set; }

    public int HookExceptionCount { get; private set; }

    public TweenRunner Tweens { get; }

    public RoutineRunner Routines { get; }

    public FrameScheduler Frames { get; }

    public ScreenInfo Screen { get; } = new();

    public IPointerDevice Pointer { get; set; } = new ManualPointer();

    public IReadOnlyList<Transform> Roots => m_Roots;

    internal SiblingList RootList => m_Roots;

    /// <summary>The first live camera marked as main.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < m_Cameras.Count; i++)
            {
                var camera = m_Cameras[i];
                if (camera.IsMain && camera.IsActiveAndEnabled)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(this, name, m_NextInstanceId++);
        if (parent is null)
        {
            m_Roots.Add(o.Transform);
            o.ActiveInHierarchy = true;
        }
        else
        {
            parent.AddChildInternal(o.Transform);
            o.ActiveInHierarchy = parent.SceneObject.ActiveInHierarchy;
        }

        return o;
    }

    public SceneObject CreateObject(string name, Transform? parent, bool active)
    {
        var o = CreateObject(name, parent);
        if (!active)
        {
            o.SetActive(false);
        }

        return o;
    }

    public int RootIndexOf(Transform t) => m_Roots.IndexOf(t);

    /// <summary>An inactive object outside the hierarchy that holds template prototypes; searches never see it.</summary>
    internal SceneObject TemplateHolder
    {
        get
        {
            if (m_TemplateHolder is null)
            {
                m_TemplateHolder = new SceneObject(this, "[Templates]", m_NextInstanceId++);
                m_TemplateHolder.SetActiveSelfInternal(false);
            }

            return m_TemplateHolder;
        }
    }

    /// <summary>Advances the game by one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        MakeCurrent();
        DeltaTime = deltaTime;
        TimeAsDouble += deltaTime;
        var drawn = FrameCount;
        FrameCount++;

        // Each stage is skipped with one test when it has nothing to do: a quiet frame is most of them.
        if (m_SeenRenderers.Count != 0)
        {
            tellSeen(drawn);
        }

        if (m_Unstarted.Count != 0)
        {
            runStarts();
        }

        if (m_UpdatersDirty)
        {
            compactUpdaters();
        }

        ringAlarms();
        runUpdates(m_Updaters, late: false);

        guard(static s => s.Tweens.Update());
        if (Routines.Count != 0)
        {
            guard(static s => s.Routines.Update());
        }

        if (Frames.HasWaiting)
        {
            guard(static s => s.Frames.ResumeAll());
        }

        if (m_UpdatersDirty)
        {
            compactUpdaters();
        }

        runUpdates(m_LateUpdaters, late: true);

        if (m_DelayedDestroys.Count != 0 || m_DestroyAtEndOfFrame.Count != 0)
        {
            endOfFrame();
        }
    }

    /// <summary>Destroys at the end of the current frame.</summary>
    public void Destroy(IHostObject? target)
    {
        if (Ref.Exists(target) && !m_DestroyAtEndOfFrame.Contains(target))
        {
            m_DestroyAtEndOfFrame.Add(target);
        }
    }

    /// <summary>Destroys at the end of the first frame at least <paramref name="delaySeconds"/> from now.</summary>
    public void Destroy(IHostObject? target, float delaySeconds)
    {
        if (Ref.Exists(target))
        {
            m_DelayedDestroys.Add((target, TimeAsDouble + delaySeconds));
        }
    }

    /// <summary>Destroys at once: hooks run now and the reference is empty when this returns.</summary>
    public void DestroyImmediate(IHostObject? target)
    {
        switch (target)
        {
            case SceneObject o when !o.IsDestroyed:
                destroyObject(o);
                break;
            case Component c when !c.IsDestroyed:
                destroyComponent(c);
                break;
        }
    }

    /// <summary>The first component of the type on an object active in the hierarchy (or any, on request), in hierarchy order.</summary>
    public T? FindFirstObjectByType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in m_Roots)
        {
            var found = root.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindObjectsByType<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        foreach (var root in m_Roots)
        {
            results.AddRange(root.SceneObject.GetComponentsInChildren<T>(includeInactive));
        }

        return results;
    }

    /// <summary>Marks an object to survive a scene reset; it moves to the root first.</summary>
    public void MarkPersistent(SceneObject o)
    {
        if (o.Transform.Parent is not null)
        {
            o.Transform.SetParent(null, true);
        }

        o.IsPersistent = true;
    }

    /// <summary>Announces the quit to every component, then destroys every object.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        MakeCurrent();
        foreach (var component in allComponents())
        {
            if (component.IsAwake && !component.IsDestroyed)
            {
                invoke(component, static x => x.OnApplicationQuit());
            }
        }

        for (var i = m_Roots.Count - 1; i >= 0; i--)
        {
            if (i < m_Roots.Count)
            {
                destroyObject(m_Roots[i].SceneObject);
            }
        }
    }

    internal void Attach(SceneObject o, Component c)
    {
        c.SceneObject = o;
        c.InstanceId = m_NextInstanceId++;
        c.Hooks = HookMasks.Of(c.GetType());
        o.AddComponentInternal(c);
        o.ComponentsAtRest = false;
        if (c is Camera camera)
        {
            m_Cameras.Add(camera);
        }

        if (c is UI.RectTransform rect && o.Rect is null)
        {
            o.Rect = rect;
        }

        if (o.ActiveInHierarchy)
        {
            awaken(c);
            RefreshLive(c);
        }
    }

    /// <summary>Brings a component's live state in line with its enabled flag and its object's activity.</summary>
    internal void RefreshLive(Component c)
    {
        // Awake belongs to the object's first activation, whether or not the component is enabled.
        if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            awaken(c);
        }

        var shouldBeLive = !c.IsDestroyed && c.Enabled && c.SceneObject.ActiveInHierarchy;
        if (shouldBeLive == c.IsLive)
        {
            return;
        }

        if (shouldBeLive)
        {

            c.IsLive = true;
            register(c);
            if ((c.Hooks & HookMask.OnEnable) != 0)
            {
                invoke(c, static x => x.OnEnable());
            }
        }
        else
        {
            c.IsLive = false;
            // Only a listed component leaves a list: an object going back to its pool costs no walk of every updater.
            m_UpdatersDirty |= c.InUpdaters || c.InLateUpdaters;
            if ((c.Hooks & HookMask.OnDisable) != 0)
            {
                invoke(c, static x => x.OnDisable());
            }
        }
    }

    /// <summary>Recomputes activity in the hierarchy below an object after SetActive or re-parenting.</summary>
    internal void RefreshActivation(SceneObject o)
    {
        var parent = o.Transform.Parent;
        var active = o.ActiveSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (active == o.ActiveInHierarchy)
        {
            return;
        }

        o.ActiveInHierarchy = active;
        // Components on this object first, then the children in sibling order. Components at rest are
        // not visited: a pooled object may go in and out many times a second, and each visit is a read of memory.
        if (!o.ComponentsAtRest)
        {
            var atRest = true;
            for (var i = 0; i < o.ComponentCount;)
            {
                var c = o.GetComponentAt(i);
                if (!c.IsDestroyed)
                {
                    RefreshLive(c);
                    atRest &= c.IsAtRest;
                }

                if (i < o.ComponentCount && o.GetComponentAt(i) == c)
                {
                    i++;
                }
            }

            o.ComponentsAtRest = atRest;
        }

        // A child may leave (to the root, or destroyed) while it wakes; its next sibling then takes its place.
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount;)
        {
            var child = t.GetChild(i);
            RefreshActivation(child.SceneObject);
            if (i < t.ChildCount && t.GetChild(i) == child)
            {
                i++;
            }
        }
    }

    private void awaken(Component c)
    {
        if (c.IsAwake)
        {
            return;
        }

        c.IsAwake = true;
        invoke(c, static x => x.Awake());
    }

    private void register(Component c)
    {
        if (!c.IsStarted && !c.InUnstarted)
        {
            c.InUnstarted = true;
            m_Unstarted.Add(c);
        }

        // The flags stand in for a search of the lists, which would cost a pass over every updater per spawn.
        RegisterUpdate(c);
        RegisterLate(c);
    }

    internal void RegisterLate(Component c)
    {
        if ((c.Hooks & HookMask.LateUpdate) != 0 && !c.InLateUpdaters && !c.LateUpdateAsleep && !c.IsFaulted)
        {
            c.InLateUpdaters = true;
            m_LateUpdaters.Add(c);
        }
    }

    internal void RegisterUpdate(Component c)
    {
        if ((c.Hooks & HookMask.Update) != 0 && !c.InUpdaters && !c.UpdateAsleep && !c.IsFaulted)
        {
            c.InUpdaters = true;
            m_Updaters.Add(c);
        }
    }

    internal void MarkUpdatersDirty() => m_UpdatersDirty = true;

    internal void SetAlarm(Component c, double time) => m_Alarms.Enqueue(c, time);

    /// <summary>Wakes the components whose alarm is due; an alarm replaced or ended by an earlier wake is passed over.</summary>
    private void ringAlarms()
    {
        while (m_Alarms.TryPeek(out var c, out var time) && time <= TimeAsDouble)
        {
            m_Alarms.Dequeue();
            if (c.WakeAt == time)
            {
                c.WakeUpdate();
            }
        }
    }

    /// <summary>Follows a renderer with listeners from the frame it is first drawn until a frame passes without it.</summary>
    internal void FollowSeen(Drawable renderer) => m_SeenRenderers.Add(renderer);

    /// <summary>
    /// Tells the listeners of followed renderers whether they were drawn after the step of
    /// <paramref name="drawnFrame"/>. Only renderers that were drawn are followed, so headless this costs nothing.
    /// </summary>
    private void tellSeen(long drawnFrame)
    {
        var count = m_SeenRenderers.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var r = m_SeenRenderers[i];
            var seen = r.WasDrawnIn(drawnFrame) && !r.IsDestroyed;
            if (seen != r.ToldSeen)
            {
                try
                {
                    r.TellSeen(seen);
                }
                catch (Exception e) when (!ThrowHookExceptions)
                {
                    HookExceptionCount++;
                    Log.Error($"{r}: {e}");
                }
            }

            if (seen)
            {
                m_SeenRenderers[kept++] = r;
            }
            else
            {
                r.InSeenList = false;
            }
        }

        // A listener may have drawn one more in the meantime; those stay, after the kept ones.
        for (var i = count; i < m_SeenRenderers.Count; i++)
        {
            m_SeenRenderers[kept++] = m_SeenRenderers[i];
        }

        m_SeenRenderers.RemoveRange(kept, m_SeenRenderers.Count - kept);
    }

    private void runStarts()
    {
        foreach (var c in m_Unstarted)
        {
            c.InUnstarted = false;
        }

        m_StartBatch.AddRange(m_Unstarted);
        m_Unstarted.Clear();
        foreach (var c in m_StartBatch)
        {
            if (c.IsStarted || c.IsDestroyed)
            {
                continue;
            }

            if (!c.IsLive)
            {
                // Disabled before its first frame: start when it is enabled again.
                continue;
            }

            c.IsStarted = true;
            invoke(c, static x => x.Start());
        }

        m_StartBatch.Clear();
    }

    private void compactUpdaters()
    {
        m_UpdatersDirty = false;
        m_Updaters.RemoveAll(static c =>
        {
            if (c.IsLive && !c.UpdateAsleep && !c.IsFaulted)
            {
                return false;
            }

            c.InUpdaters = false;
            return true;
        });
        m_LateUpdaters.RemoveAll(static c =>
        {
            if (c.IsLive && !c.LateUpdateAsleep && !c.IsFaulted)
            {
                return false;
            }

            c.InLateUpdaters = false;
            return true;
        });
    }

    /// <summary>
    /// Calls Update (or LateUpdate) of each live, started component in the list as it stood when the
    /// pass began. One guard around the whole pass keeps the common case a plain virtual call; a
    /// component whose hook throws is logged, leaves both passes for good, and the pass goes on with the next.
    /// </summary>
    private void runUpdates(List<Component> list, bool late)
    {
        var count = list.Count;
        var i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    var c = list[i];
                    if (c.IsLive && c.IsStarted && !(late ? c.LateUpdateAsleep : c.UpdateAsleep))
                    {
                        if (late)
                        {
                            c.LateUpdate();
                        }
                        else
                        {
                            c.Update();
                        }
                    }
                }
            }
            catch (Exception e) when (!ThrowHookExceptions)
            {
                // Once is enough: a hook that throws would throw again every frame and bury the log.
                HookExceptionCount++;
                var c = list[i];
                Log.Error($"{c} threw in {(late ? "LateUpdate" : "Update")} and is put to sleep: {e}");
                c.Fault();
                i++;
            }
        }
    }

    private void endOfFrame()
    {
        if (m_DelayedDestroys.Count > 0)
        {
            for (var i = m_DelayedDestroys.Count - 1; i >= 0; i--)
            {
                if (i < m_DelayedDestroys.Count && m_DelayedDestroys[i].Time <= TimeAsDouble + DueTolerance)
                {
                    var target = m_DelayedDestroys[i].Target;
                    m_DelayedDestroys.RemoveAt(i);
                    DestroyImmediate(target);
                }
            }
        }

        if (m_DestroyAtEndOfFrame.Count > 0)
        {
            // Destroying may queue more; take them in order until none are left.
            for (var i = 0; i < m_DestroyAtEndOfFrame.Count; i++)
            {
                DestroyImmediate(m_DestroyAtEndOfFrame[i]);
            }

            m_DestroyAtEndOfFrame.Clear();
        }
    }

    private void destroyObject(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        // Children go first, so a parent's OnDestroy sees its subtree already gone.
        var t = o.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            if (i < t.ChildCount)
            {
                destroyObject(t.GetChild(i).SceneObject);
            }
        }

        for (var i = o.ComponentCount - 1; i >= 0; i--)
        {
            if (i < o.ComponentCount)
            {
                destroyComponent(o.GetComponentAt(i));
            }
        }

        o.IsDestroyed = true;
        t.IsDestroyed = true;
        o.ActiveInHierarchy = false;
        if (t.Parent is null)
        {
            m_Roots.Remove(t);
        }
        else
        {
            t.Parent.RemoveChildInternal(t);
        }
    }

    private void destroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c.IsLive)
        {
            c.IsLive = false;
            m_UpdatersDirty = true;
            if ((c.Hooks & HookMask.OnDisable) != 0)
            {
                invoke(c, static x => x.OnDisable());
            }
        }

        c.IsDestroyed = true;
        m_UpdatersDirty = true;
        if (c.InUnstarted)
        {
            c.InUnstarted = false;
            m_Unstarted.Remove(c);
        }
        if (c is Camera camera)
        {
            m_Cameras.Remove(camera);
        }

        if (c.IsAwake)
        {
            invoke(c, static x => x.OnDestroy());
        }

        var o = c.SceneObject;
        o.RemoveComponentInternal(c);
        if (o.Rect == c)
        {
            o.Rect = o.GetComponent<UI.RectTransform>();
        }
    }

    private IEnumerable<Component> allComponents()
    {
        var list = new List<Component>();
        foreach (var root in m_Roots)
        {
            list.AddRange(root.SceneObject.GetComponentsInChildren<Component>(includeInactive: true));
        }

        return list;
    }

    private void invoke(Component c, Action<Component> hook)
    {
        MakeCurrent();
        try
        {
            hook(c);
        }
        catch (Exception e) when (!ThrowHookExceptions)
        {
            HookExceptionCount++;
            Log.Error($"{c}: {e}");
        }
    }

    private void guard(Action<Scene> step)
    {
        try
        {
            step(this);
        }
        catch (Exception e) when (!ThrowHookExceptions)
        {
            HookExceptionCount++;
            Log.Error(e.ToString());
        }
    }

    private static class LocalSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_LocalCount) - 1;
    }
}
