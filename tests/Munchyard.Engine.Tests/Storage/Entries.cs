using System.Runtime.InteropServices;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>Things that are not files, to put where the game expects one.</summary>
internal static partial class Entries
{
    /// <summary>A named pipe: opening it to read waits for a writer that never comes.</summary>
    public static void MakePipe(string path)
    {
        if (mkfifo(path, 0b110_100_100) != 0)
        {
            throw new IOException($"mkfifo {path}: errno {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>Runs <paramref name="action"/>, failing the test rather than hanging it when it blocks.</summary>
    public static T WithinSeconds<T>(int seconds, Func<T> action)
    {
        var run = Task.Factory.StartNew(action, TaskCreationOptions.LongRunning);
        Assert.True(run.Wait(TimeSpan.FromSeconds(seconds)), $"still blocked after {seconds} s");
        return run.Result;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int mkfifo(string path, int mode);
}
