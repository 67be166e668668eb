using System.Diagnostics;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>
/// The native build, published from this checkout into artifacts/linux-x64 with the README's command:
/// once per test run, and never older than the code (with nothing changed, a publish takes seconds).
/// </summary>
internal static class NativeBuild
{
    private static readonly Lazy<(string Executable, string Output, int ExitCode)> s_Published = new(publish);

    /// <summary>The published executable; fails the test with the publish's output when it cannot be made.</summary>
    public static string Executable
    {
        get
        {
            var (executable, output, exitCode) = s_Published.Value;
            Assert.True(exitCode == 0 && File.Exists(executable), $"dotnet publish exited with {exitCode}:\n{output}");
            return executable;
        }
    }

    /// <summary>What the publish printed.</summary>
    public static string Output => s_Published.Value.Output;

    private static (string, string, int) publish()
    {
        var output = Path.Combine(RepositoryRoot(), "artifacts", "linux-x64");
        var (text, exitCode) = Publish("-r", "linux-x64", "-o", output);
        return (Path.Combine(output, "munchyard"), text, exitCode);
    }

    /// <summary>
    /// Runs <c>dotnet publish</c> of the game with these arguments from the repository's root, as a player's build is
    /// made: what it printed and its exit code (-1 past 15 minutes).
    /// </summary>
    public static (string Output, int ExitCode) Publish(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = RepositoryRoot(),
        };
        // The test host's own build settings must not steer this build.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || k.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            start.Environment.Remove(name);
        }

        foreach (var arg in new[] { "publish", Path.Combine("src", "Munchyard.Desktop"), "-c", "Release", "-nologo" }.Concat(args))
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(15)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return ("dotnet publish took over 15 minutes", -1);
        }

        process.WaitForExit();
        return (stdout.Result + stderr.Result, process.ExitCode);
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Munchyard.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException($"no Munchyard.slnx above {AppContext.BaseDirectory}");
    }
}
