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
    /// A stream closed before the runtime started has had its number taken by one of the runtime's own pipes: the
    /// game then says nothing on it rather than write into the runtime.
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

        if (isOwnPipe(1))
        {
            Console.SetOut(TextWriter.Null);
        }

        if (isOwnPipe(2))
        {
            Console.SetError(TextWriter.Null);
        }
    }

    /// <summary>Whether the stream is one end of a pipe whose other end this process holds too.</summary>
    private static bool isOwnPipe(int fd)
    {
        try
        {
            var target = new FileInfo($"/proc/self/fd/{fd}").LinkTarget;
            if (target is null || !target.StartsWith("pipe:", StringComparison.Ordinal))
            {
                return false;
            }

            var mode = accessMode(fd);
            foreach (var entry in Directory.EnumerateFileSystemEntries("/proc/self/fd"))
            {
                if (int.TryParse(Path.GetFileName(entry), out var other) && other != fd
                    && new FileInfo(entry).LinkTarget == target && accessMode(other) != mode)
                {
                    return true;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return false;
    }

    /// <summary>O_RDONLY, O_WRONLY or O_RDWR, from the "flags:" line (octal) of the descriptor's fdinfo.</summary>
    private static int accessMode(int fd)
    {
        foreach (var line in File.ReadLines($"/proc/self/fdinfo/{fd}"))
        {
            if (line.StartsWith("flags:", StringComparison.Ordinal))
            {
                return (int)(Convert.ToInt64(line["flags:".Length..].Trim(), 8) & 3);
            }
        }

        return -1;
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
