namespace Munchyard.Engine.Logging;

/// <summary>Plain lines on standard error, so standard output stays free for tool output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "info: ",
        };
        Console.Error.WriteLine(prefix + message);
    }
}
