namespace Munchyard.Engine.Logging;

/// <summary>
/// The game's log: information, warning and error lines, written to one sink. The sink set flows with
/// the code that set it (into the tasks and threads it starts), so two games or tests side by side in
/// one process each keep their own lines; where none was set, lines go to the console.
/// </summary>
public static class Log
{
    private static readonly ILogSink s_Console = new ConsoleLogSink();
    private static readonly AsyncLocal<ILogSink?> s_Sink = new();

    public static ILogSink Sink
    {
        get => s_Sink.Value ?? s_Console;
        set => s_Sink.Value = value;
    }

    public static void Info(string message) => Sink.Write(LogLevel.Information, message);

    public static void Warning(string message) => Sink.Write(LogLevel.Warning, message);

    public static void Error(string message) => Sink.Write(LogLevel.Error, message);
}
