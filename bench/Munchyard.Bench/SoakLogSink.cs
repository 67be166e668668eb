using Munchyard.Engine.Logging;

namespace Munchyard.Bench;

/// <summary>
/// Counts the log lines of a long run instead of keeping them, so that the log itself cannot grow the heap;
/// the first few warnings and errors are kept to be shown.
/// </summary>
internal sealed class SoakLogSink : ILogSink
{
    private const int Kept = 5;

    private readonly List<string> m_First = new();

    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    public IReadOnlyList<string> First => m_First;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            Warnings++;
        }
        else if (level == LogLevel.Error)
        {
            Errors++;
        }
        else
        {
            return;
        }

        if (m_First.Count < Kept)
        {
            m_First.Add(level + ": " + message);
        }
    }
}
