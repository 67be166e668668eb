namespace Munchyard.Engine.Logging;

/// <summary>Keeps the lines in memory; tests read them back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> m_Lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => m_Lines;

    public void Write(LogLevel level, string message) => m_Lines.Add((level, message));

    public void Clear() => m_Lines.Clear();

    public bool Contains(LogLevel level, string text) => m_Lines.Exists(l => l.Level == level && l.Message.Contains(text, StringComparison.Ordinal));
}
