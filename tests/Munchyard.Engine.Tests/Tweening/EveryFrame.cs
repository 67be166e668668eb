using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Tweening;

/// <summary>Runs its action in every Update while enabled.</summary>
internal sealed class EveryFrame : Component
{
    public Action? Action { get; set; }

    public override void Update() => Action?.Invoke();
}
