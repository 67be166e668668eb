using System.Runtime.InteropServices;
using Munchyard.Engine.Logging;

namespace Munchyard.Desktop.Cli;

/// <summary>
/// What the game says on its standard streams. A message that cannot be written (a stream closed, a full disk)
/// is dropped rather than failing the game, and control characters in it are shown escaped.
/// </summary>
internal static partial class Terminal
{
    private const int F_GETFD = 1;
    private const int O_RDWR = 2;
    private const int EBADF = 9;

    /// <summary>One line on standard error.</summary>
    public static void Error(string line) => write(Console.Error, PrintableText.Of(line));

    /// <summary>The game's own text on standard output, as it is.</summary>
    public static void Out(string text) => write(Console.Out, text);

    /// <summary>
    /// Points a closed standard stream at /dev/null. Left closed, its number would go to the next file the game
    /// opens, a save among them, and whatever the game then said on that stream would be written into the file.
    /// </summary>
    public static void KeepStandardStreamsOpen()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Each open takes the lowest free number, so going up from 0 fills exactly the closed ones.
        for (var fd = 0; fd <= 2; fd++)
        {
            if (fcntl(fd, F_GETFD) != -1 || Marshal.GetLastPInvokeError() != EBADF)
            {
                continue;
            }

            var opened = open("/dev/null", O_RDWR);
            if (opened >= 0 && opened != fd)
            {
                _ = close(opened);
            }
        }
    }

    private static void write(TextWriter writer, string text)
    {
        try
        {
            writer.WriteLine(text);
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fcntl(int fd, int command);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
