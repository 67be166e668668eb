using Munchyard.Engine.Events;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>
/// Clicks when the pointer is pressed and released over it (over any graphic of it or its
/// descendants) while it and every canvas group above it are interactable. The same click on a
/// button greyed out by its own flag, where the groups above would let it, is refused instead.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    public ListenerEvent OnClick { get; } = new();

    /// <summary>A click the button turned down because it is not interactable itself (a greyed price the player tried).</summary>
    public ListenerEvent OnRefused { get; } = new();

    /// <summary>True while a press that began on it is held; the renderer may darken it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Interactable itself, enabled on an active object, and every canvas group above lets it.</summary>
    public bool IsInteractableInHierarchy => Interactable && IsActiveAndEnabled && UiTree.IsInteractable(SceneObject);

    public override void OnDisable() => IsPressed = false;
}
