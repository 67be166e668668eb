using Munchyard.Content.Config;
using Munchyard.Content.Play;
using Munchyard.Content.Seasons;
using Munchyard.Engine.Clock;
using Munchyard.Engine.Storage;
using Munchyard.Game.Moments;
using Munchyard.Game.Seasons;

namespace Munchyard.Balance;

/// <summary>
/// One strategy playing a new game: the real scene headless at the game's frame time, the strategy asked
/// what to buy ten times a game second, the events noted and Cash sampled as it goes, until the content
/// ends or the game time runs out.
/// </summary>
internal sealed class Simulation
{
    public const int DecisionFrames = 6;
    public const double SampleSeconds = 5;

    private readonly Strategy m_Strategy;
    private readonly double m_Limit;
    private readonly double m_Hours;
    private readonly GameDefinition m_Definition;
    private static readonly DateTime s_Start = new(2026, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    private readonly MemoryPreferenceStore m_Store;
    // The wall clock the game reads at start-up and stamps its saves with: the start plus the game time.
    private readonly ManualUtcClock m_Clock = new(s_Start);
    private readonly EventRecorder m_Recorder = new();
    private readonly List<CashSample> m_Samples = new();
    private readonly Action<double, double, double> m_OnCash;
    private PlaySession m_Game = null!;
    private Shop m_Shop = null!;
    private long m_Frames;
    private double m_Away;
    private double m_SessionStart;
    private double m_LastBase;
    private double m_Earned;
    private double m_LastSample;
    private double m_WaitStart = -1;
    private double m_LongestWait;
    private double m_LongestWaitStart;
    private int m_Purchases;
    private double m_Spent;
    private int m_Decisions;
    private readonly List<SeasonRecord> m_Seasons = new();
    private readonly List<(double Open, double Close)> m_Sessions = new();

    /// <param name="save">The save to play on; a new game's by default.</param>
    public Simulation(Strategy strategy, double hours, GameDefinition definition, MemoryPreferenceStore? save = null)
    {
        m_Store = save ?? new MemoryPreferenceStore();
        m_Strategy = strategy;
        m_Hours = hours;
        m_Limit = hours * 3600d;
        m_Definition = definition;
        m_OnCash = onCash;
    }

    /// <summary>Game seconds since the new game began, time away included.</summary>
    public double Time => (m_Frames * (double)PlaySession.Frame) + m_Away;

    /// <summary>Game seconds since the game was last opened.</summary>
    public double SessionSeconds => Time - m_SessionStart;

    public double Cash => m_Game.Cash.Value;

    public Shop Shop => m_Shop;

    public PlaySession Game => m_Game;

    public MemoryPreferenceStore Store => m_Store;

    public bool AllUnlocked => m_Recorder.AllUnlocked;

    public IReadOnlyList<BalanceEvent> Events => m_Recorder.Events;

    public SeasonWindow SeasonCard { get; private set; } = null!;

    /// <summary>The strategy's first turn since the game was opened.</summary>
    public bool FirstDecisionOfSession => m_Decisions == 1;

    /// <summary>Each season started, from the first, as far as it got.</summary>
    public IReadOnlyList<SeasonRecord> Seasons => m_Seasons;

    /// <summary>The printed line for each season a strategy started.</summary>
    public Action<SeasonRecord>? SeasonStarted { get; set; }

    /// <summary>Opens the game: the first time a new one, afterwards the saved one.</summary>
    public void Open()
    {
        m_Clock.UtcNow = s_Start + TimeSpan.FromSeconds(Time);
        m_Game = new PlaySession(m_Store, m_Definition, m_Clock, throwHookExceptions: true);
        m_Shop = new Shop(m_Game);
        SeasonCard = m_Game.Scene.FindFirstObjectByType<SeasonWindow>(includeInactive: true)!;
        m_SessionStart = Time;
        m_Decisions = 0;
        if (m_Seasons.Count == 0)
        {
            var state = SeasonState.Of(m_Game.Scene);
            m_Seasons.Add(new SeasonRecord(state.Season, Time, 0d, state.Ribbons, share(state)));
        }

        var cash = m_Game.Cash;
        // What came in while the game was closed counts as earned when it opens again.
        if (m_Frames > 0 && cash.BaseValue > m_LastBase)
        {
            m_Earned += cash.BaseValue - m_LastBase;
        }

        m_LastBase = cash.BaseValue;
        cash.OnValueChange.AddListener(m_OnCash);
        m_Recorder.Attach(m_Game, Time);
        if (m_Frames == 0)
        {
            sample();
        }
    }

    /// <summary>Plays until the content ends or the time runs out; the game stays open for a look afterwards.</summary>
    public StrategyResult Run()
    {
        Open();
        while (!IsOver)
        {
            Tick();
        }

        return Finish();
    }

    /// <summary>The time is up, or the content has ended, no achievement is left to earn and the strategy does not play on.</summary>
    public bool IsOver => Time >= m_Limit || (m_Recorder.ContentEnded && m_Recorder.AllEarned && !m_Strategy.PlaysOn);

    /// <summary>One frame of play: the strategy's turn when one is due, then the frame.</summary>
    public void Tick()
    {
        if (m_Frames % DecisionFrames == 0)
        {
            decide();
        }

        Step();
    }

    /// <summary>Closes the books: the last wait and sample, and the result.</summary>
    public StrategyResult Finish()
    {
        closeWait();
        sample();
        if (m_LongestWait > 0)
        {
            m_Recorder.NoteLongestWait(m_LongestWaitStart, m_LongestWait);
        }

        // The run may go on after the content ends, for the achievements left: its end is the moment it was noted.
        var end = m_Recorder.Events.FirstOrDefault(e => e.Kind == BalanceEvent.ContentEnd)?.Seconds;
        m_Sessions.Add((m_SessionStart, Time));
        return new StrategyResult(m_Strategy.Name, m_Hours, m_Recorder.Events, m_Samples, m_Purchases, m_Spent, m_LongestWait, m_LongestWaitStart, end)
        {
            Achievements = m_Recorder.AchievementCount,
            NotEarned = [.. m_Recorder.NotEarned()],
            Seasons = m_Seasons,
            Sessions = m_Sessions,
            ChecksIn = m_Strategy.ChecksIn,
        };
    }

    public void Step()
    {
        m_Recorder.Begin(Time + PlaySession.Frame);
        m_Game.Step();
        m_Frames++;
        m_Clock.UtcNow = s_Start + TimeSpan.FromSeconds(Time);
        m_Recorder.Observe(Time);
        if (m_Seasons[^1].LastLevelAt is null && m_Game.Levels.Levels[^1].LevelUnlocked)
        {
            m_Seasons[^1] = m_Seasons[^1] with { LastLevelAt = Time };
        }

        if (Time - m_LastSample >= SampleSeconds)
        {
            sample();
        }
    }

    public bool Buy(Offer offer)
    {
        var before = m_Game.Cash.BaseValue;
        if (!m_Shop.Buy(offer))
        {
            return false;
        }

        m_Purchases++;
        m_Spent += before - m_Game.Cash.BaseValue;
        return true;
    }

    /// <summary>
    /// Closes the game as a player quits, lets <paramref name="seconds"/> pass, and opens it again: the game
    /// credits the time away at start-up, through its own away path.
    /// </summary>
    public void GoAway(double seconds)
    {
        closeWait();
        sample();
        m_Game.Quit();
        m_Sessions.Add((m_SessionStart, Time));
        // Away no longer than the run has left: the game opens once more at its end, to collect.
        m_Away += Math.Clamp(seconds, 0d, Math.Max(m_Limit - Time, 0d));
        Open();
        sample();
    }

    /// <summary>
    /// Starts a new season through the card (New season, then Start season) as the player does; then, as the
    /// host does, closes the game, turns its save into the next season's in one write and opens the new one.
    /// </summary>
    public void StartSeason()
    {
        // The card's buttons, without opening it: an opening asks for the card's estimate, which a run has no use for.
        SeasonCard.NewSeason!.OnClick.Invoke();
        SeasonCard.StartSeason!.OnClick.Invoke();
        if (!SeasonState.Of(m_Game.Scene).StartRequested)
        {
            return;
        }

        closeWait();
        sample();
        m_Game.Quit();
        m_Sessions.Add((m_SessionStart, Time));
        var started = NextSeason.Start(m_Store, m_Definition);
        m_Recorder.Note(Time, BalanceEvent.Season, "", string.Create(System.Globalization.CultureInfo.InvariantCulture, $"season {started.Season}: +{started.Gained:N0} Ribbons, {started.Ribbons:N0} held"));
        Open();
        var record = new SeasonRecord(started.Season, Time, started.Gained, started.Ribbons, share(SeasonState.Of(m_Game.Scene)));
        m_Seasons.Add(record);
        SeasonStarted?.Invoke(record);
        sample();
    }

    /// <summary>Notes a perk level the strategy bought on the card.</summary>
    public void NotePerk(Perk perk, int level) =>
        m_Recorder.Note(Time, BalanceEvent.PerkBought, "", string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{perk.Title} {level}/{perk.Top}"));

    private static double share(SeasonState state) => state.IncomeFactor - 1d;

    private void decide()
    {
        m_Decisions++;
        // Nothing affordable that would do anything, while a level is still to unlock: the player waits.
        if (!m_Recorder.AllUnlocked && !m_Shop.AnyAffordable(Cash))
        {
            if (m_WaitStart < 0)
            {
                m_WaitStart = Time;
            }
        }
        else
        {
            closeWait();
        }

        m_Game.TapCardsAway();

        m_Strategy.Act(this);
    }

    private void closeWait()
    {
        if (m_WaitStart < 0)
        {
            return;
        }

        var length = Time - m_WaitStart;
        if (length > m_LongestWait)
        {
            m_LongestWait = length;
            m_LongestWaitStart = m_WaitStart;
        }

        m_WaitStart = -1;
    }

    private void sample()
    {
        var span = Time - m_LastSample;
        if (m_Samples.Count > 0 && span < 1d)
        {
            return;
        }

        m_Samples.Add(new CashSample(Time, m_Game.Cash.BaseValue, span > 0 ? m_Earned / span : 0d, SeasonState.Of(m_Game.Scene).Ribbons));
        m_Earned = 0;
        m_LastSample = Time;
    }

    private void onCash(double value, double baseValue, double buffs)
    {
        if (baseValue > m_LastBase)
        {
            m_Earned += baseValue - m_LastBase;
        }

        m_LastBase = baseValue;
    }
}
