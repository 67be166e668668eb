using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Tweening;

/// <summary>Runs an action in its first Update, like game code reacting to input.</summary>
internal sealed class RunOnFirstUpdate : Component
{
    public Action? Action { get; set; }

    public override void Update()
    {
        Action?.Invoke();
        Action = null;
    }
}
