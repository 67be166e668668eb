namespace Munchyard.Game.Core;

/// <summary>
/// The wiring a component does for itself while the scene is authored (its parts found by child name
/// or type). The content builder calls it once the scene is put together; the running game never does.
/// </summary>
public interface IAuthoringHooks
{
    void OnValidate();
}
