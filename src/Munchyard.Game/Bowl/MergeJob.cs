using Munchyard.Engine.Scene;

namespace Munchyard.Game.Bowl;

/// <summary>One running merge: the breed it merges, the animals it picked up and the slot held for its result.</summary>
internal sealed class MergeJob
{
    public int Index;
    public readonly List<SceneObject> dogsToDestroy = new();
    public AnimalSlot? Slot;
}
