using System.Text.RegularExpressions;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>
/// What the kernel is asked to do when the game saves, seen by tracing the writer's system calls: a killed process
/// leaves its writes in the page cache, so only the calls show whether the new save reached the disk before it
/// replaced the old one.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed partial class SaveFlushTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [GeneratedRegex("""^open(?:at)?\((?:AT_FDCWD, )?"(?<path>[^"]+)", (?<flags>[^,)]+).*\) = (?<fd>\d+)$""")]
    private static partial Regex OpenCall();

    [GeneratedRegex("""^(?<call>fsync|fdatasync)\((?<fd>\d+)\) += 0$""")]
    private static partial Regex SyncCall();

    [GeneratedRegex("""^rename(?:at2?)?\((?:AT_FDCWD, )?"(?<from>[^"]+)", (?:AT_FDCWD, )?"(?<to>[^"]+)".*\) += 0$""")]
    private static partial Regex RenameCall();

    [GeneratedRegex("""^close\((?<fd>\d+)\) += 0$""")]
    private static partial Regex CloseCall();

    [Fact]
    public void EachSaveIsOnDiskBeforeItIsRenamedOverTheLastOne()
    {
        Assert.True(File.Exists("/usr/bin/strace"), "strace is needed (Debian package strace; .ci/test installs it)");
        var trace = m_Folder.File("calls.trace");
        var save = Path.Combine(m_Folder.Path, "save");
        Directory.CreateDirectory(save);

        // The writer's own thread runs the saves: without -f only its calls are traced, in order.
        using (var writer = SaveWriterProcess.Start([save], runner: ["/usr/bin/strace", "-qq", "-o", trace, "-e", "trace=open,openat,fsync,fdatasync,close,rename,renameat,renameat2"]))
        {
            Assert.Equal("ready 0", writer.ReadLine());
            // Three generations: the first replaces nothing, the next two replace a save.
            for (var generation = 1; generation <= 3; generation++)
            {
                Assert.Equal(generation.ToString(System.Globalization.CultureInfo.InvariantCulture), writer.ReadLine());
            }

            Assert.True(writer.Stop(), "the writer did not end when its input closed");
        }

        var temp = Path.Combine(save, "save.dat.tmp");
        var target = Path.Combine(save, "save.dat");
        var tempFd = -1;
        var synced = false;
        var replaced = 0;
        foreach (var line in File.ReadLines(trace))
        {
            if (OpenCall().Match(line) is { Success: true } open && open.Groups["path"].Value == temp)
            {
                tempFd = int.Parse(open.Groups["fd"].Value, System.Globalization.CultureInfo.InvariantCulture);
                synced = false;
            }
            else if (SyncCall().Match(line) is { Success: true } sync && tempFd >= 0 && int.Parse(sync.Groups["fd"].Value, System.Globalization.CultureInfo.InvariantCulture) == tempFd)
            {
                synced = true;
            }
            else if (CloseCall().Match(line) is { Success: true } close && int.Parse(close.Groups["fd"].Value, System.Globalization.CultureInfo.InvariantCulture) == tempFd)
            {
                tempFd = -1;
            }
            else if (RenameCall().Match(line) is { Success: true } rename && rename.Groups["from"].Value == temp && rename.Groups["to"].Value == target)
            {
                Assert.True(synced, $"save {replaced + 1} was renamed into place before it was flushed to disk");
                replaced++;
                synced = false;
            }
        }

        Assert.True(replaced >= 3, $"the trace shows {replaced} saves renamed into place, not the three written:\n" + string.Join('\n', File.ReadLines(trace).Where(l => l.Contains("save.dat", StringComparison.Ordinal))));
    }
}
