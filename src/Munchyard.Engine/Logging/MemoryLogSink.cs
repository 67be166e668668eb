namespace Munchyard.Engine.Logging;

/// <summary>Keeps the lines in memory; tests read them back. Safe to write from several threads: the game builds on a worker while its window opens.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> m_Lines = new();
    private readonly Lock m_Lock = new();

    /// <summary>The lines so far, as they stood when asked.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (m_Lock)
            {
                return m_Lines.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (m_Lock)
        {
            m_Lines.Add((level, message));
        }
    }

    public void Clear()
    {
        lock (m_Lock)
        {
            m_Lines.Clear();
        }
    }

    public bool Contains(LogLevel level, string text)
    {
        lock (m_Lock)
        {
            return m_Lines.Exists(l => l.Level == level && l.Message.Contains(text, StringComparison.Ordinal));
        }
    }
}
