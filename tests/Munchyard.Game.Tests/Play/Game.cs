using Munchyard.Content;
using Munchyard.Content.Config;
using Munchyard.Engine.Clock;
using Munchyard.Engine.Input;
using Munchyard.Engine.Storage;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Play;

/// <summary>The whole game built from the shipped content, headless on the manual clock.</summary>
internal sealed class Game
{
    private static GameDefinition? s_Definition;

    /// <summary>With a wall clock the game credits time away at start-up; without one it never does.</summary>
    public Game(MemoryPreferenceStore? store = null, ManualUtcClock? clock = null)
    {
        Clock = clock;
        Fresh = new Fresh(store);
        Scene.Pointer = Pointer;
        Scene.Screen.Width = 540;
        Scene.Screen.Height = 960;
        s_Definition ??= GameContent.Load();
        World = GameContent.Build(Scene, s_Definition, clock);
        Step();
    }

    public Fresh Fresh { get; }

    public ManualUtcClock? Clock { get; }

    public Engine.Scene.Scene Scene => Fresh.Scene;

    public MemoryPreferenceStore Store => Fresh.Store;

    public ManualPointer Pointer { get; } = new();

    public GameScene World { get; }

    public LevelManager Levels => World.Managers.LevelManager!;

    public Level Current => Levels.Current;

    public HugeAdvancedProperty Cash => World.Managers.ResourceManager!.GetResource("Cash")!;

    public InGameMenu Menu => World.Menu;

    public void Step(float frame = Fresh.Frame)
    {
        Scene.Step(frame);
        Pointer.EndFrame();
    }

    public void Run(float seconds, float frame = Fresh.Frame)
    {
        var frames = (int)MathF.Ceiling(seconds / frame);
        for (var i = 0; i < frames; i++)
        {
            Step(frame);
        }
    }

    /// <summary>Gives Cash straight to the balance, as if many meals had been credited.</summary>
    public void Grant(double amount) => Cash.AddBaseValue(amount);

    /// <summary>Quits as the window's close does, and starts a new game on the same store, the wall clock moved on by <paramref name="closed"/>.</summary>
    public Game Restart(TimeSpan closed = default)
    {
        Scene.Quit();
        Clock?.Advance(closed);
        return new Game(Store, Clock);
    }
}
