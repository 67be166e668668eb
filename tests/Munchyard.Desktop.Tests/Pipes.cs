using System.Runtime.InteropServices;

namespace Munchyard.Desktop.Tests;

/// <summary>Named pipes planted where the game expects a file: opening one to read or write waits for the other end.</summary>
internal static class Pipes
{
    public static void Make(string path) => Assert.True(mkfifo(path, 0b110_100_100) == 0, $"could not make a pipe at {path}");

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);
}
