using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tweening;

/// <summary>Runs the scene's tweens, sequences and delayed calls on its game time.</summary>
public sealed class TweenRunner
{
    private readonly Scene.Scene m_Scene;

    internal TweenRunner(Scene.Scene scene) => m_Scene = scene;

    internal void Update(float deltaTime)
    {
        _ = m_Scene;
        _ = deltaTime;
    }
}
