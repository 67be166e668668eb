/*
 * Advances a scene by a number of equal steps, one Scene.Step call per frame.
 */
using GameScene = Munchyard.Engine.Scene.Scene;

namespace Munchyard.Engine.Tests.Tweening;

internal static class Frames
{
    public static void Run(GameScene scene, int frames, float deltaTime)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Step(deltaTime);
        }
    }
}
