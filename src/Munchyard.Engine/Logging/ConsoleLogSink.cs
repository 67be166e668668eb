namespace Munchyard.Engine.Logging;

/// <summary>
/// Plain lines on standard error, so standard output stays free for tool output. Control characters in a message
/// (a path the player gave, say) are shown escaped, and a closed or full standard error never fails the game.
/// </summary>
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

        try
        {
            Console.Error.WriteLine(prefix + PrintableText.Of(message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
