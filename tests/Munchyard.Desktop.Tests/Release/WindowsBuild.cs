/*
 * Publishes the win-x64 executable on the first read of Executable, then gives later readers the
 * same path or the same failure.
 */
using Munchyard.Desktop.Tests.Smoke;

namespace Munchyard.Desktop.Tests.Release;

/// <summary>The Windows build as release/make.sh makes it (self-contained, one file), published from this checkout once per test run.</summary>
internal static class WindowsBuild
{
    /// <summary>
    /// Lazy's default locking makes simultaneous first readers share one publish, and an exception
    /// from it is kept and rethrown.
    /// </summary>
    private static readonly Lazy<(string Executable, string Output, int ExitCode)> s_Published = new(publish);

    public static string Executable
    {
        get
        {
            var (executable, output, exitCode) = s_Published.Value;
            Assert.True(exitCode == 0 && File.Exists(executable), $"dotnet publish for win-x64 exited with {exitCode}:\n{output}");
            return executable;
        }
    }

    private static (string, string, int) publish()
    {
        var output = Path.Combine(NativeBuild.RepositoryRoot(), "artifacts", "win-x64");
        // Ahead-of-time compilation is off because it cannot target Windows from Linux; native
        // libraries go inside the exe instead of beside it.
        var (text, exitCode) = NativeBuild.Publish(
            "-r", "win-x64", "--self-contained", "-p:PublishAot=false", "-p:PublishSingleFile=true",
            "-p:IncludeNativeLibrariesForSelfExtract=true", "-p:DebugType=none", "-o", output);
        return (Path.Combine(output, "munchyard.exe"), text, exitCode);
    }
}
