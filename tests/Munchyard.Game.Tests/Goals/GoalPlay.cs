/*
 * Wraps one play session for the goal tests: it builds the session on an in-memory store, advances
 * it frame by frame, and offers short ways to its level, achievements and income factor. Restart
 * quits the session and builds a new wrapper on the same store, which is how tests check what was
 * saved.
 */
using Munchyard.Content;
using Munchyard.Content.Config;
using Munchyard.Content.Play;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;
using Munchyard.Game.Tests.Moments;

namespace Munchyard.Game.Tests.Goals;

/// <summary>The game as players get it, achievements included, headless on the manual clock.</summary>
internal sealed class GoalPlay
{
    /// <summary>
    /// Loaded once and shared by the instances in the test process, so tests must not alter it.
    /// </summary>
    private static GameDefinition? s_Definition;

    public GoalPlay(MemoryPreferenceStore? store = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        // The sink is static, so the newest GoalPlay receives the log. It is set before loading so
        // that messages from content and session start land in Logs.
        Log.Sink = Logs;
        s_Definition ??= GameContent.LoadGame();
        Session = new PlaySession(Store, s_Definition, throwHookExceptions: true);
        Moments = new MomentLog(Session.Scene);
    }

    public static GameDefinition Definition => s_Definition ??= GameContent.LoadGame();

    public MemoryPreferenceStore Store { get; }

    public MemoryLogSink Logs { get; } = new();

    public PlaySession Session { get; }

    public MomentLog Moments { get; }

    public Achievements Goals => Achievements.Of(Session.Scene)!;

    public Level Farm => Session.Levels.Levels[0];

    public double Factor => IncomeMultiplier.Of(Session.Scene).Factor;

    /// <summary>
    /// An unknown id throws, so a misspelt one cannot pass as an achievement not yet earned.
    /// </summary>
    public int Index(string id) => Goals.Table.IndexOf(id) is >= 0 and var i ? i : throw new ArgumentException($"no achievement '{id}'");

    public bool Earned(string id) => Goals.IsEarned(Index(id));

    public void Run(float seconds)
    {
        // Steps whole frames until the time is covered, so a part frame rounds up and zero runs
        // nothing.
        for (var t = 0f; t < seconds; t += PlaySession.Frame)
        {
            Session.Step();
        }
    }

    public GoalPlay Restart()
    {
        Session.Quit();
        return new GoalPlay(Store);
    }
}
