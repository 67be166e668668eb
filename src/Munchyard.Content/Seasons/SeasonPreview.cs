using Munchyard.Content.Config;
using Munchyard.Content.Play;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Seasons;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Content.Seasons;

/// <summary>
/// The season card's estimate: the next season played headless by the balance simulator's greedy player
/// (the same turns, every tenth of a game second, through the same buttons), on a thread of its own, until
/// its income a second is back at today's. The save is copied on the frame that asks; nothing else is shared.
/// </summary>
public sealed class SeasonPreview : ISeasonPreview
{
    /// <summary>The game time a preview plays before it says "more than".</summary>
    public const double Within = 24 * 3600;

    /// <summary>The greedy player's turn comes every this many frames, as in the simulator.</summary>
    public const int TurnFrames = 6;

    private readonly IPreferenceStore m_Save;
    private readonly GameDefinition m_Definition;
    private readonly Func<double> m_EarnedInAll;
    private readonly Func<double> m_AwayInAll;
    private int m_Question;
    private SeasonEstimate? m_Answer;
    private readonly object m_Lock = new();
    private readonly ManualResetEventSlim m_Answered = new(false);

    /// <param name="earnedInAll">The Cash meals have earned in all, counted as they land (the save's count is written only now and then).</param>
    /// <param name="awayInAll">The away earnings collected in all, likewise.</param>
    public SeasonPreview(IPreferenceStore save, GameDefinition definition, Func<double> earnedInAll, Func<double> awayInAll)
    {
        m_Save = save;
        m_Definition = definition;
        m_EarnedInAll = earnedInAll;
        m_AwayInAll = awayInAll;
    }

    public SeasonEstimate? Answer
    {
        get
        {
            lock (m_Lock)
            {
                return m_Answer;
            }
        }
    }

    public void Ask(double incomePerSecond)
    {
        var next = NextSeasonOf(m_Save, m_Definition, m_EarnedInAll(), m_AwayInAll());
        int question;
        lock (m_Lock)
        {
            question = ++m_Question;
            m_Answer = null;
            m_Answered.Reset();
        }

        var log = Log.Sink;
        // Nothing of the asking frame's context flows into the thread: it has its own scene and log.
        using (ExecutionContext.SuppressFlow())
        {
            new Thread(() => work(question, next, incomePerSecond, log)) { IsBackground = true, Name = "season preview", Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    /// <summary>Waits for the answer to the last question, for a caller that has nothing else to do (a test, a tool); false when it did not come in time.</summary>
    public bool Wait(TimeSpan timeout) => m_Answered.Wait(timeout);

    public string Describe(SeasonEstimate answer, Localizer texts, string income)
    {
        if (answer.Failed)
        {
            return "";
        }

        var rate = TextArg.Text("rate", income);
        return answer.Seconds is { } s
            ? texts.Get("season-estimate", rate, TextArg.Text("time", AwayTime.Words(TimeSpan.FromSeconds(Math.Max(s, 60d)), texts)))
            : texts.Get("season-estimate-more", rate, TextArg.Text("time", AwayTime.Words(TimeSpan.FromSeconds(answer.Within), texts)));
    }

    public void Drop()
    {
        lock (m_Lock)
        {
            m_Question++;
        }
    }

    /// <summary>The next season's start as a copy of the save: what starting a season now would leave.</summary>
    public static MemoryPreferenceStore NextSeasonOf(IPreferenceStore save, GameDefinition definition, double earnedInAll, double awayInAll)
    {
        var next = MemoryPreferenceStore.CopyOf(save);
        IPreferenceStore store = next;
        store.SetNumberText(SaveSchema.CashEarned, earnedInAll);
        store.SetNumberText(SaveSchema.AwayCollected, awayInAll);
        NextSeason.Apply(next, definition);
        return next;
    }

    /// <summary>
    /// Plays a season from <paramref name="nextSeason"/> with the greedy player until its income a second
    /// reaches <paramref name="incomePerSecond"/>: the game seconds that took, or null when it did not
    /// within <paramref name="within"/> or <paramref name="dropped"/> said to stop.
    /// </summary>
    public static double? SecondsToReach(IPreferenceStore nextSeason, GameDefinition definition, double incomePerSecond, double within = Within, Func<bool>? dropped = null)
    {
        var game = new PlaySession(nextSeason, definition);
        var shop = new Shop(game);
        var levels = game.Levels.Levels;
        for (long frame = 0; frame * (double)PlaySession.Frame <= within; frame++)
        {
            if (frame % TurnFrames == 0)
            {
                if (IncomeRateLabel.Rate(levels) >= incomePerSecond)
                {
                    return frame * (double)PlaySession.Frame;
                }

                if (dropped?.Invoke() == true)
                {
                    return null;
                }

                game.TapCardsAway();
                shop.BuyCheapest(() => game.Cash.Value, static _ => true, shop.Buy);
            }

            game.Step();
        }

        return null;
    }

    private void work(int question, MemoryPreferenceStore next, double incomePerSecond, ILogSink log)
    {
        // The preview's own game would repeat the save's warnings; they are the real game's to give.
        Log.Sink = new MemoryLogSink();
        SeasonEstimate answer;
        try
        {
            answer = new SeasonEstimate(SecondsToReach(next, m_Definition, incomePerSecond, Within, () => Volatile.Read(ref m_Question) != question), Within);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Write(LogLevel.Error, $"season preview: the next season could not be played: {e.GetType().Name}: {e.Message}");
            answer = new SeasonEstimate(null, Within, Failed: true);
        }

        lock (m_Lock)
        {
            if (m_Question == question)
            {
                m_Answer = answer;
                m_Answered.Set();
            }
        }
    }
}
