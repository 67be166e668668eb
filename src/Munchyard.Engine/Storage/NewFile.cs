using System.Globalization;

namespace Munchyard.Engine.Storage;

/// <summary>
/// Writes a whole file the player names (an export, a screenshot, the icon) as the save is written: into a new
/// temporary file beside it, renamed into place. Nothing at the name is ever opened, so a pipe there cannot hold the
/// game and a link there is replaced, never written through; a folder, a pipe or a device there is left alone and
/// named in the error.
/// </summary>
public static class NewFile
{
    // Names tried for the temporary file before giving up: only entries planted on purpose take them.
    private const int TempNamesTried = 16;

    /// <exception cref="IOException">Something other than a file or a link is at <paramref name="path"/>, or the write failed; the message names the path.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var inTheWay = describeInTheWay(path);
        if (inTheWay is not null)
        {
            throw new IOException($"{path} is {inTheWay}");
        }

        var temp = createTemp(path, out var stream);
        try
        {
            using (stream)
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            tryDelete(temp);

            // Made a folder since it was looked at: say so, rather than what the rename said.
            inTheWay = describeInTheWay(path);
            if (inTheWay is not null)
            {
                throw new IOException($"{path} is {inTheWay}", e);
            }

            throw;
        }
    }

    /// <summary>What is at the path when it is neither nothing, a file nor a link (which the rename replaces); else null.</summary>
    private static string? describeInTheWay(string path)
    {
        if (!LinuxFiles.IsSupported)
        {
            return Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null ? "a folder, not a file" : null;
        }

        return LinuxFiles.KindAt(path) switch
        {
            LinuxEntryKind.None or LinuxEntryKind.File or LinuxEntryKind.Link => null,
            LinuxEntryKind.Directory => "a folder, not a file",
            LinuxEntryKind.Pipe => "a pipe, not a file",
            LinuxEntryKind.Device => "a device, not a file",
            _ => "not a regular file",
        };
    }

    /// <summary>A file made new beside the target: an entry already at a name is never opened, the next name is tried.</summary>
    private static string createTemp(string path, out FileStream stream)
    {
        var stem = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, "." + Path.GetFileName(path) + ".tmp-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        for (var n = 1; ; n++)
        {
            var temp = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            try
            {
                stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                return temp;
            }
            catch (IOException) when (n < TempNamesTried && SaveFileSet.EntryExists(temp))
            {
            }
        }
    }

    private static void tryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
