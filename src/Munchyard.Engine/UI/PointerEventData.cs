using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>What a handler learns of a press. The event system reuses one instance, so keep no reference to it.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin at the lower-left corner.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The object whose graphic was hit.</summary>
    public SceneObject? Target { get; set; }
}
