using Munchyard.Engine.Logging;

namespace Munchyard.Engine.Tests.Tweening;

/// <summary>Swaps the process-wide log for a memory one; tests using it share the "Log sink" collection.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ILogSink m_Previous = Log.Sink;

    public LogCapture() => Log.Sink = Lines;

    public MemoryLogSink Lines { get; } = new();

    public void Dispose() => Log.Sink = m_Previous;
}
