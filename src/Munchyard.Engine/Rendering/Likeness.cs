using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>
/// Lets a renderer draw this object's branch as a picture of <see cref="Model"/> while the branch is
/// only a few pixels across: a crowd far off then costs a picture each, not every part. The model is
/// a copy kept outside the world (a template's prototype) with the same parts laid out the same way
/// as this branch at rest. A branch drawn as a picture is not drawn part by part, so its parts do
/// not count as seen and what animates them may sleep.
/// </summary>
public sealed class Likeness : Component
{
    /// <summary>What this branch looks like at rest; null draws the branch part by part always.</summary>
    public SceneObject? Model { get; set; }
}
