using Munchyard.Engine.Logging;

namespace Munchyard.Engine.Tests.Tweening;

/// <summary>Swaps the test's log for a memory one, and gives the old one back after.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ILogSink m_Previous = Log.Sink;

    public LogCapture() => Log.Sink = Lines;

    public MemoryLogSink Lines { get; } = new();

    public void Dispose() => Log.Sink = m_Previous;
}
