/*
 * Checks the file log sink against real files in a temporary folder that each test gets afresh and
 * releases in Dispose. A test writes through the sink, then reads back the files, the lines passed
 * on to an in-memory sink, or both.
 */
using Munchyard.Engine.Logging;

using Munchyard.Engine.Tests.Storage;

namespace Munchyard.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void EachLineGoesToTheFileWithItsKindAndOnToTheNextSink()
    {
        var next = new MemoryLogSink();
        var sink = new FileLogSink(m_Folder.File("munchyard.log"), next);

        sink.Write(LogLevel.Information, "started");
        sink.Write(LogLevel.Warning, "a \u0007bell");

        var lines = File.ReadAllLines(sink.Path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" info: started", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" warning: a \\x07bell", lines[1], StringComparison.Ordinal);
        Assert.Equal(2, next.Lines.Count);
    }

    [Fact]
    public void AGameStartedAgainInTheSameProcessWritesEachLineOnce()
    {
        var console = new MemoryLogSink();
        var path = m_Folder.File("munchyard.log");

        var first = FileLogSink.Over(console, path);
        // Wrapping the first sink again would put each line in the file twice, so Over must hand
        // back the same sink.
        var again = FileLogSink.Over(first, path);
        again.Write(LogLevel.Information, "a new season");

        Assert.Same(first, again);
        Assert.Single(File.ReadAllLines(path));
        Assert.Single(console.Lines);
    }

    [Fact]
    public void PastItsSizeTheFileStartsAgainKeepingOneOldOne()
    {
        var sink = new FileLogSink(m_Folder.File("munchyard.log"), maxBytes: 200);

        // Forty lines come to over 550 bytes, more than two files of 200 hold, so the file rolls
        // over more than once and an older backup has to go.
        for (var i = 0; i < 40; i++)
        {
            sink.Write(LogLevel.Information, $"line {i}");
        }

        Assert.InRange(new FileInfo(sink.Path).Length, 1, 200);
        Assert.InRange(new FileInfo(sink.Path + ".1").Length, 1, 200);
        Assert.Contains("line 39", File.ReadAllText(sink.Path), StringComparison.Ordinal);
        Assert.Equal(["munchyard.log", "munchyard.log.1"], m_Folder.FileNames());
    }

    [Fact]
    public void AFileThatCannotBeWrittenDropsTheLineAndTheGameGoesOn()
    {
        // A directory under the log's own name makes opening the file fail.
        Directory.CreateDirectory(m_Folder.File("munchyard.log"));
        var next = new MemoryLogSink();
        var sink = new FileLogSink(m_Folder.File("munchyard.log"), next);

        sink.Write(LogLevel.Error, "still said");

        Assert.Single(next.Lines);
    }
}
