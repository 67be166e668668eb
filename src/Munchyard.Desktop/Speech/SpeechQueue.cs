namespace Munchyard.Desktop.Speech;

/// <summary>
/// One line spoken at a time: a line said while another is spoken waits, and a newer one takes the
/// waiting one's place, so the voice never falls behind the game. Safe to use from the thread that
/// hears a line end.
/// </summary>
public sealed class SpeechQueue
{
    private readonly object m_Gate = new();
    private readonly Action<string> m_Start;
    private bool m_Speaking;
    private string? m_Waiting;

    /// <param name="start">Begins speaking a line; <see cref="Done"/> is called when it ends.</param>
    public SpeechQueue(Action<string> start) => m_Start = start;

    public void Say(string line)
    {
        lock (m_Gate)
        {
            if (m_Speaking)
            {
                m_Waiting = line;
                return;
            }

            m_Speaking = true;
        }

        m_Start(line);
    }

    /// <summary>The line being spoken has ended (or could not start): the waiting one, if any, goes next.</summary>
    public void Done()
    {
        string next;
        lock (m_Gate)
        {
            if (m_Waiting is null)
            {
                m_Speaking = false;
                return;
            }

            next = m_Waiting;
            m_Waiting = null;
        }

        m_Start(next);
    }
}
