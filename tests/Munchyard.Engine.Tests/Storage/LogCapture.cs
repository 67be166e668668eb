using Munchyard.Engine.Logging;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>
/// Takes over the log of the test that makes it, and of the tasks and threads it starts, and gives it back
/// after; it locks, so worker threads may log.
/// </summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly ILogSink m_Previous;
    private readonly List<(LogLevel Level, string Message)> m_Lines = new();

    public LogCapture()
    {
        m_Previous = Log.Sink;
        Log.Sink = this;
    }

    public void Write(LogLevel level, string message)
    {
        lock (m_Lines)
        {
            m_Lines.Add((level, message));
        }
    }

    /// <summary>The lines that mention <paramref name="text"/>, such as a test's own folder.</summary>
    public List<(LogLevel Level, string Message)> LinesAbout(string text)
    {
        lock (m_Lines)
        {
            return m_Lines.FindAll(l => l.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    public void Clear()
    {
        lock (m_Lines)
        {
            m_Lines.Clear();
        }
    }

    public void Dispose() => Log.Sink = m_Previous;
}
