namespace Munchyard.Engine.Scene;

/// <summary>
/// A recipe for a scene object. Each <see cref="Instantiate(Transform)"/> builds a fresh copy under
/// the parent: the root is created inactive, the recipe adds its parts and sets their fields, and
/// only then is the root activated, so Awake and OnEnable see a finished object.
/// </summary>
public sealed class Template<T> : ITemplate<T>
    where T : Component
{
    private readonly Func<SceneObject, T> m_Build;
    private T? m_Prototype;

    public Template(string name, Func<SceneObject, T> build, bool activeOnInstantiate = true)
    {
        Name = name;
        m_Build = build;
        ActiveOnInstantiate = activeOnInstantiate;
    }

    public string Name { get; }

    public bool ActiveOnInstantiate { get; }

    /// <summary>A copy that is never activated: read it for what every copy will carry.</summary>
    public T GetPrototype(Scene scene)
    {
        if (Ref.IsEmpty(m_Prototype) || m_Prototype.Scene != scene)
        {
            var root = scene.CreateObject(Name, scene.TemplateHolder.Transform);
            m_Prototype = m_Build(root);
        }

        return m_Prototype;
    }

    public T Instantiate(Transform parent) => Instantiate(parent.SceneObject.Scene, parent);

    public T Instantiate(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject(Name, parent, active: false);
        var component = m_Build(root);
        if (ActiveOnInstantiate)
        {
            root.SetActive(true);
        }

        return component;
    }
}
