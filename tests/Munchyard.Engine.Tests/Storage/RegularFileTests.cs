/*
 * Puts one kind of entry at a path in a temporary folder, or points the path at a device, then
 * checks the status and the reason that RegularFile.TryRead gives with a bound of 16 bytes. The
 * status and the reason are compared as one pair, so a refusal for the wrong reason fails too.
 */
using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Theory]
    [InlineData("file", RegularFileStatus.Read, "")]
    [InlineData("missing", RegularFileStatus.Missing, "")]
    [InlineData("folder", RegularFileStatus.Refused, "it is a folder, not a file")]
    [InlineData("pipe", RegularFileStatus.Refused, "it is a pipe, not a file")]
    [InlineData("/dev/zero", RegularFileStatus.Refused, "it is a device, not a file")]
    [InlineData("link to /dev/zero", RegularFileStatus.Refused, "it is a device, not a file")]
    [InlineData("at the bound", RegularFileStatus.Read, "")]
    [InlineData("too large", RegularFileStatus.Refused, "it is larger than 16 bytes")]
    public void OnlyARegularFileWithinTheBoundIsRead(string what, RegularFileStatus expected, string problem)
    {
        var path = m_Folder.File("entry");
        // "missing" matches no case, so nothing is created and the path stays free.
        switch (what)
        {
            case "file":
                File.WriteAllText(path, "wait 1\n");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                Entries.MakePipe(path);
                break;
            case "/dev/zero":
                path = what;
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "at the bound":
                // The bound is inclusive: 16 bytes are read, while the 17 of the next case are
                // refused.
                File.WriteAllBytes(path, new byte[16]);
                break;
            case "too large":
                File.WriteAllBytes(path, new byte[17]);
                break;
        }

        // Reading a pipe without a writer, or the endless /dev/zero, might never return, so the
        // call runs under a limit of 20.
        var read = Entries.WithinSeconds(20, () => (RegularFile.TryRead(path, 16, out _, out var said), said));

        Assert.Equal((expected, problem), read);
    }
}
