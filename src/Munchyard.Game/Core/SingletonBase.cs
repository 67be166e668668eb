using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>Root of the singleton components; its own creation hook does nothing.</summary>
public abstract class SingletonBase<T> : Component
{
    public override void Awake()
    {
    }
}
