using Munchyard.Content;
using Munchyard.Content.Config;
using Munchyard.Content.Play;
using Munchyard.Engine.Clock;
using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Play;

/// <summary>
/// The whole game built from the shipped content, headless on the manual clock: the session the
/// simulator and the benchmarks play, with the log held in memory and hook faults thrown.
/// </summary>
internal sealed class Game
{
    private static GameDefinition? s_Definition;

    private readonly PlaySession m_Session;

    /// <summary>With a wall clock the game credits time away at start-up; without one it never does.</summary>
    public Game(MemoryPreferenceStore? store = null, ManualUtcClock? clock = null, AwayConfig? away = null, PlayerOptions? options = null)
    {
        Clock = clock;
        Options = options ?? new PlayerOptions();
        Store = store ?? new MemoryPreferenceStore();
        Log.Sink = Logs;
        s_Definition ??= GameContent.Load();
        var definition = away is null ? s_Definition : new GameDefinition
        {
            Input = s_Definition.Input,
            Camera = s_Definition.Camera,
            Resources = s_Definition.Resources,
            Breeds = s_Definition.Breeds,
            Levels = s_Definition.Levels,
            Away = away,
        };
        m_Session = new PlaySession(Store, definition, clock, throwHookExceptions: true, Options);
    }

    /// <summary>The player's choices, as the settings window changes them while the game runs.</summary>
    public PlayerOptions Options { get; }

    public MemoryLogSink Logs { get; } = new();

    public ManualUtcClock? Clock { get; }

    public Engine.Scene.Scene Scene => m_Session.Scene;

    public MemoryPreferenceStore Store { get; }

    public ManualPointer Pointer => m_Session.Pointer;

    public GameScene World => m_Session.World;

    public LevelManager Levels => m_Session.Levels;

    public Level Current => Levels.Current;

    public HugeAdvancedProperty Cash => m_Session.Cash;

    public InGameMenu Menu => m_Session.Menu;

    /// <summary>The income labels in the air now, the oldest first: text, place under the HUD, scale and alpha.</summary>
    public List<FlyingLabel> Labels
    {
        get
        {
            var labels = new List<FlyingLabel>();
            if (Menu.IncomeLabels is { } rising)
            {
                for (var i = 0; i < rising.Count; i++)
                {
                    labels.Add(new FlyingLabel(rising.TextAt(i), rising.PositionAt(i), rising.ScaleAt(i), rising.AlphaAt(i), rising.Look!.FontSize));
                }
            }

            return labels;
        }
    }

    public void Step(float frame = Fresh.Frame) => m_Session.Step(frame);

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
        m_Session.Quit();
        Clock?.Advance(closed);
        return new Game(Store, Clock, options: Options);
    }
}
