using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>A component whose objects the pool hands out again instead of making new ones.</summary>
public abstract class PooledObject : Component
{
    public abstract string PoolingName { get; }

    /// <summary>Waiting in a pool queue; a second return of the same object is ignored.</summary>
    internal bool IsInPool { get; set; }

    public abstract void OnPoolSpawn();

    public abstract void OnPoolReturn();
}
