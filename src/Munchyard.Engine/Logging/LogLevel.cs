/*
 * Marks how serious a log line is; ConsoleLogSink picks its prefix by it.
 */
namespace Munchyard.Engine.Logging;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
