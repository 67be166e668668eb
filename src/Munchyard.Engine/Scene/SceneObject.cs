namespace Munchyard.Engine.Scene;

/// <summary>A named node of the scene: one transform and any number of components.</summary>
public sealed class SceneObject : IHostObject
{
    // An array and a count rather than a list: activation walks the components of every object it
    // reaches, and a list would be one more object to read on the way.
    private Component[] m_Components = Array.Empty<Component>();
    private int m_ComponentCount;
    private bool m_ActiveSelf = true;

    internal SceneObject(Scene scene, string name, int instanceId)
    {
        Scene = scene;
        Name = name;
        InstanceId = instanceId;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public int InstanceId { get; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept when the scene is reset for a new load.</summary>
    public bool IsPersistent { get; internal set; }

    /// <summary>A template's prototype: kept outside the world, never activated (true while its recipe builds it, too).</summary>
    public bool IsPrototype => Transform.Parent is { } parent && parent.SceneObject == Scene.TemplateHolder;

    public bool ActiveSelf => m_ActiveSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>Every component was at rest when activation last visited them (see <see cref="Component.IsAtRest"/>); a new component clears it.</summary>
    internal bool ComponentsAtRest { get; set; }

    /// <summary>Its first rect, kept by the scene: interface walks ask for it at every level, many times a frame.</summary>
    internal UI.RectTransform? Rect { get; set; }

    public int ComponentCount => m_ComponentCount;

    public Component GetComponentAt(int index) =>
        (uint)index < (uint)m_ComponentCount ? m_Components[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetActive(bool active)
    {
        if (m_ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        m_ActiveSelf = active;
        Scene.RefreshActivation(this);
    }

    internal void AddComponentInternal(Component c)
    {
        if (m_ComponentCount == m_Components.Length)
        {
            Array.Resize(ref m_Components, Math.Max(4, m_ComponentCount * 2));
        }

        m_Components[m_ComponentCount++] = c;
    }

    internal void RemoveComponentInternal(Component c)
    {
        var index = Array.IndexOf(m_Components, c, 0, m_ComponentCount);
        if (index < 0)
        {
            return;
        }

        m_ComponentCount--;
        Array.Copy(m_Components, index + 1, m_Components, index, m_ComponentCount - index);
        m_Components[m_ComponentCount] = null!;
    }

    internal void SetActiveSelfInternal(bool active)
    {
        m_ActiveSelf = active;
        ActiveInHierarchy = false;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller, so that what it needs is set (required, init only) before any hook runs.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.IsAttached)
        {
            throw new ArgumentException($"{component} already belongs to an object.", nameof(component));
        }

        Scene.Attach(this, component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < m_ComponentCount; i++)
        {
            if (m_Components[i] is T t && !m_Components[i].IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < m_ComponentCount; i++)
        {
            if (m_Components[i] is T t && !m_Components[i].IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>This object's component, else the first among its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>All components of the type on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        collectInChildren(results, includeInactive);
        return results;
    }

    private void collectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            t.GetChild(i).SceneObject.collectInChildren(results, includeInactive);
        }
    }

    /// <summary>This object's component, else the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy)
            {
                continue;
            }

            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => $"{Name} (SceneObject)";
}
