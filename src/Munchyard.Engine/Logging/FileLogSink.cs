using System.Globalization;

namespace Munchyard.Engine.Logging;

/// <summary>
/// The log as a file, for a game started with no terminal to read it in (the Windows build is a windowed
/// program): each line with its time, also handed on to <see cref="Next"/>. Past <see cref="MaxBytes"/> the file
/// becomes <c>NAME.1</c> (the one before that is dropped) and a new one starts, so it never grows without end.
/// A line that cannot be written is dropped, never failing the game.
/// </summary>
public sealed class FileLogSink(string path, ILogSink? next = null, long maxBytes = FileLogSink.MaxBytes) : ILogSink
{
    public const long MaxBytes = 1 << 20;

    private readonly Lock m_Gate = new();

    public string Path { get; } = path;

    public ILogSink? Next { get; } = next;

    /// <summary>
    /// The log to use for a file at <paramref name="path"/> over <paramref name="current"/>: the same sink when it is
    /// that file already, so a game started again in the same process (a reset, a season) writes each line once.
    /// </summary>
    public static ILogSink Over(ILogSink current, string path) =>
        current is FileLogSink file && string.Equals(file.Path, path, StringComparison.Ordinal) ? current : new FileLogSink(path, current);

    public void Write(LogLevel level, string message)
    {
        Next?.Write(level, message);
        var kind = level switch
        {
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "info",
        };
        var line = $"{DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {kind}: {PrintableText.Of(message)}{Environment.NewLine}";
        lock (m_Gate)
        {
            try
            {
                var file = new FileInfo(Path);
                if (file.Exists && file.Length + line.Length > maxBytes)
                {
                    File.Move(Path, Path + ".1", overwrite: true);
                }

                File.AppendAllText(Path, line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
