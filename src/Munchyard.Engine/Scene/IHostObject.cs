namespace Munchyard.Engine.Scene;

/// <summary>Anything the scene can destroy: scene objects and components.</summary>
public interface IHostObject
{
    int InstanceId { get; }

    bool IsDestroyed { get; }
}
