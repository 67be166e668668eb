namespace Munchyard.Engine.UI;

/// <summary>A named look the renderer knows how to draw. A graphic without one is drawn plainly.</summary>
public sealed class UiMaterial
{
    /// <summary>Grey: the look of things that cannot be used right now.</summary>
    public static readonly UiMaterial Desaturated = new("Desaturated");

    public UiMaterial(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
