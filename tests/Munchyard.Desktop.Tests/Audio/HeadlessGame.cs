/*
 * Builds the shipped game into a scene without a window and moves it on in fixed steps of a
 * sixtieth of a second. The constructor takes the first step itself, so a test starts with a world
 * that has already run one frame; after that, time passes only when Run or Scene.Step is called.
 */
using Munchyard.Content;
using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;

namespace Munchyard.Desktop.Tests.Audio;

/// <summary>The whole game from the shipped content, on a memory store and the manual clock.</summary>
internal sealed class HeadlessGame
{
    public HeadlessGame(IPointerDevice? pointer = null)
    {
        // The sink is static, so each new game replaces it for the whole process.
        Log.Sink = new MemoryLogSink();
        Scene = new Scene { ThrowHookExceptions = true, Pointer = pointer ?? new ManualPointer() };
        Scene.Screen.Width = 540;
        Scene.Screen.Height = 960;
        World = GameContent.Build(Scene, GameContent.Load());
        Scene.Step(Frame);
    }

    public const float Frame = 1f / 60f;

    public Scene Scene { get; }

    public GameScene World { get; }

    public LevelManager Levels => World.Managers.LevelManager!;

    public HugeAdvancedProperty Cash => World.Managers.ResourceManager!.GetResource("Cash")!;

    /// <summary>
    /// Rounds up to whole frames: 0.13 s gives 7.8, so eight steps; zero or less gives none.
    /// </summary>
    public void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Ceiling(seconds / Frame); i++)
        {
            Scene.Step(Frame);
        }
    }
}
