namespace Munchyard.Desktop.Host;

/// <summary>
/// The game at rest while its window is minimised or out of focus: the host wakes a few times a second,
/// draws a picture now and then (never while minimised), and the game logic is owed every second that
/// passed, stepped in the frames it takes in front, so the animals earn just as much.
/// </summary>
public sealed class BackgroundPacer
{
    /// <summary>The logic's step at rest: one frame of play in front.</summary>
    public const float Step = 1f / GameHost.FramesPerSecond;

    /// <summary>How long the host sleeps between wakes.</summary>
    public const double Wake = 0.1;

    /// <summary>Time between pictures of a window out of focus but still on screen.</summary>
    public const double DrawInterval = 0.5;

    /// <summary>A longer gap in one wake (the machine slept, the process was stopped) counts as this long, as a stalled frame does in front.</summary>
    public const double MaxGap = 60.0;

    private double m_Owed;
    private double m_SinceDrawn;

    /// <summary>Notes the time since the last wake; returns how many logic steps of <see cref="Step"/> are now due.</summary>
    public int Owe(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds <= 0)
        {
            return 0;
        }

        seconds = Math.Min(seconds, MaxGap);
        m_SinceDrawn += seconds;
        m_Owed += seconds;
        var steps = (int)(m_Owed / Step);
        m_Owed -= steps * (double)Step;
        return steps;
    }

    /// <summary>Whether a picture is due now; when it is, the next one is counted from here.</summary>
    public bool DrawDue()
    {
        if (m_SinceDrawn < DrawInterval)
        {
            return false;
        }

        m_SinceDrawn = 0;
        return true;
    }

    /// <summary>Back in front: what was owed is paid, and the next rest starts afresh.</summary>
    public void Reset()
    {
        m_Owed = 0;
        m_SinceDrawn = 0;
    }
}
