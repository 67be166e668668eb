namespace Munchyard.Engine.Scene;

/// <summary>
/// A <see cref="Template{T}"/> seen by what it makes, so a lower layer can hold a recipe for a component it
/// does not know (a configuration holding a view's or a model's recipe): a template of a <c>T</c> is one of
/// any base of <c>T</c>.
/// </summary>
public interface ITemplate<out T>
    where T : Component
{
    string Name { get; }

    /// <summary>A copy that is never activated: read it for what every copy will carry.</summary>
    T GetPrototype(Scene scene);

    T Instantiate(Transform parent);

    T Instantiate(Scene scene, Transform? parent);
}
