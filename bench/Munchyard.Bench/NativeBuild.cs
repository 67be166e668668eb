using System.Diagnostics;

namespace Munchyard.Bench;

/// <summary>
/// The native build of the game, published from this checkout into artifacts/linux-x64 as the README
/// says, so what is timed is never older than the code (a publish with nothing changed takes seconds).
/// </summary>
internal static class NativeBuild
{
    /// <summary>The published executable, or null with the reason printed when it cannot be made.</summary>
    public static string? Publish()
    {
        var root = repositoryRoot();
        if (root is null)
        {
            Console.Error.WriteLine($"native build: no Munchyard.slnx above {AppContext.BaseDirectory}");
            return null;
        }

        var output = Path.Combine(root, "artifacts", "linux-x64");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = root,
        };
        foreach (var arg in new[] { "publish", Path.Combine("src", "Munchyard.Desktop"), "-c", "Release", "-r", "linux-x64", "-o", output, "-nologo" })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var executable = Path.Combine(output, "munchyard");
        if (process.ExitCode != 0 || !File.Exists(executable))
        {
            Console.Error.WriteLine($"native build: dotnet publish exited with {process.ExitCode}:\n{stdout.Result}{stderr.Result}");
            return null;
        }

        return executable;
    }

    private static string? repositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Munchyard.slnx")))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
