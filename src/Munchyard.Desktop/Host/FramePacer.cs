using System.Diagnostics;
using Munchyard.Desktop.Audio;
using Raylib_cs;

namespace Munchyard.Desktop.Host;

/// <summary>
/// The window's pace. In front, a frame each time round, its length as raylib measured it. At rest
/// (minimised, or out of focus), a wake a few times a second that steps the game through the time that
/// passed and draws only when a picture is due; back in front, the rest is paid up to that moment.
/// Counts the frames against the command line's budget.
/// </summary>
internal sealed class FramePacer
{
    private readonly BackgroundPacer m_Background = new();
    private readonly Stopwatch m_SinceWake = new();
    private readonly int? m_Budget;

    public FramePacer(int? budget) => m_Budget = budget;

    public int Frames { get; private set; }

    /// <summary>Whether the frames the command line allows have all been played; never without a budget.</summary>
    public bool BudgetSpent => spent(Frames, m_Budget);

    /// <summary>Whether a wake at rest draws: when a picture is due on a window that is on screen, or for the budget's last frame (its screenshot).</summary>
    public static bool DrawsAtRest(bool minimised, BackgroundPacer pacer, int frames, int? budget) =>
        (!minimised && pacer.DrawDue()) || spent(frames, budget);

    /// <summary>One wake at rest; returns whether a picture is drawn this time.</summary>
    public bool Rest(HostedGame game, GameAudio audio, bool minimised)
    {
        if (!m_SinceWake.IsRunning)
        {
            m_Background.Reset();
            m_SinceWake.Restart();
        }

        // A plain sleep: raylib's own wait spins through the end of each one.
        Thread.Sleep(TimeSpan.FromSeconds(BackgroundPacer.Wake));
        Raylib.PollInputEvents();
        payRest(game);
        audio.Update();
        Frames++;
        return DrawsAtRest(minimised, m_Background, Frames, m_Budget);
    }

    /// <summary>A frame in front: the time it steps, which is none when it ends a rest (that time lay within the rest, paid now).</summary>
    public float Front(HostedGame game, float frameTime)
    {
        Frames++;
        if (!m_SinceWake.IsRunning)
        {
            return frameTime;
        }

        payRest(game);
        m_SinceWake.Reset();
        return 0f;
    }

    private static bool spent(int frames, int? budget) => budget is { } b && frames >= b;

    /// <summary>Steps the game through the time since the last wake, in the frames it takes in front.</summary>
    private void payRest(HostedGame game)
    {
        var steps = m_Background.Owe(m_SinceWake.Elapsed.TotalSeconds);
        m_SinceWake.Restart();
        for (var i = 0; i < steps; i++)
        {
            game.Step(BackgroundPacer.Step);
        }
    }
}
