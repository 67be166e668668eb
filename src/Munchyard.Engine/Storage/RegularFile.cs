using Microsoft.Win32.SafeHandles;

namespace Munchyard.Engine.Storage;

/// <summary>
/// Reads a whole file that the game was given or keeps, taking only a readable regular file of a bounded size:
/// a pipe is never waited on, a device never read without end, and a huge file never loaded.
/// </summary>
public static class RegularFile
{
    /// <summary>
    /// Reads the file at <paramref name="path"/> (a link is followed to what it names) when it is a regular file of at
    /// most <paramref name="maxLength"/> bytes; otherwise <paramref name="problem"/> says in words what is there.
    /// </summary>
    public static RegularFileStatus TryRead(string path, int maxLength, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        SafeFileHandle handle;
        try
        {
            handle = LinuxFiles.IsSupported ? openOnLinux(path, out problem) : openElsewhere(path, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = "it cannot be read: " + e.Message;
            return RegularFileStatus.Refused;
        }

        using (handle)
        {
            if (handle.IsInvalid)
            {
                return problem.Length == 0 ? RegularFileStatus.Missing : RegularFileStatus.Refused;
            }

            try
            {
                return readAll(handle, maxLength, out bytes, out problem);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                bytes = [];
                problem = "it cannot be read: " + e.Message;
                return RegularFileStatus.Refused;
            }
        }
    }

    /// <summary>An invalid handle with no problem when nothing is there.</summary>
    private static SafeFileHandle openOnLinux(string path, out string problem)
    {
        problem = "";
        var handle = LinuxFiles.OpenForReading(path, out var errno);
        if (handle.IsInvalid)
        {
            if (errno is not (LinuxFiles.ENOENT or LinuxFiles.ENOTDIR))
            {
                problem = "it cannot be read: " + LinuxFiles.Describe(errno);
            }

            return handle;
        }

        var kind = LinuxFiles.KindOf(handle);
        if (kind == LinuxEntryKind.File)
        {
            return handle;
        }

        handle.Dispose();
        problem = kind switch
        {
            LinuxEntryKind.Directory => "it is a folder, not a file",
            LinuxEntryKind.Pipe => "it is a pipe, not a file",
            LinuxEntryKind.Device => "it is a device, not a file",
            _ => "it is not a regular file",
        };
        return new SafeFileHandle(-1, ownsHandle: false);
    }

    private static SafeFileHandle openElsewhere(string path, out string problem)
    {
        problem = "";
        if (Directory.Exists(path))
        {
            problem = "it is a folder, not a file";
            return new SafeFileHandle(-1, ownsHandle: false);
        }

        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new SafeFileHandle(-1, ownsHandle: false);
        }
    }

    private static RegularFileStatus readAll(SafeFileHandle handle, int maxLength, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        var length = RandomAccess.GetLength(handle);
        if (length > maxLength)
        {
            problem = tooLarge(maxLength);
            return RegularFileStatus.Refused;
        }

        // One byte more than the file's length shows whether it grew while it was read; it is read to its end,
        // but never past the bound.
        var limit = maxLength + 1L;
        var buffer = new byte[(int)Math.Min(limit, length + 1)];
        var read = 0;
        while (read < buffer.Length)
        {
            var n = RandomAccess.Read(handle, buffer.AsSpan(read), read);
            if (n == 0)
            {
                break;
            }

            read += n;
            if (read == buffer.Length && buffer.Length < limit)
            {
                Array.Resize(ref buffer, (int)Math.Min(limit, buffer.Length * 2L));
            }
        }

        if (read > maxLength)
        {
            problem = tooLarge(maxLength);
            return RegularFileStatus.Refused;
        }

        Array.Resize(ref buffer, read);
        bytes = buffer;
        return RegularFileStatus.Read;
    }

    private static string tooLarge(int maxLength) =>
        maxLength >= 1 << 20 ? $"it is larger than {maxLength >> 20} MB" : $"it is larger than {maxLength} bytes";
}
