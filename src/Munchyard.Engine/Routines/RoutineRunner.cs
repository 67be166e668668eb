namespace Munchyard.Engine.Routines;

/// <summary>Runs the scene's stepped routines on its game time.</summary>
public sealed class RoutineRunner
{
    private readonly Scene.Scene m_Scene;

    internal RoutineRunner(Scene.Scene scene) => m_Scene = scene;

    internal void Update() => _ = m_Scene;
}
