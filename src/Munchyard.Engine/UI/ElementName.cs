using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>The name an input script or a test finds an interface element by; the layout gives it.</summary>
public sealed class ElementName : Component
{
    public string Value { get; set; } = "";
}
