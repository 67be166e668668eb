using System.Diagnostics;
using Munchyard.Desktop.Tests.Smoke;

namespace Munchyard.Desktop.Tests.Release;

/// <summary>The Windows build as release/make.sh makes it (self-contained, one file), published from this checkout once per test run.</summary>
internal static class WindowsBuild
{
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
        var root = NativeBuild.RepositoryRoot();
        var output = Path.Combine(root, "artifacts", "win-x64");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = root,
        };
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase) || k.StartsWith("VSTEST", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            start.Environment.Remove(name);
        }

        foreach (var arg in new[]
        {
            "publish", Path.Combine("src", "Munchyard.Desktop"), "-c", "Release", "-r", "win-x64", "--self-contained",
            "-p:PublishAot=false", "-p:PublishSingleFile=true", "-p:IncludeNativeLibrariesForSelfExtract=true", "-p:DebugType=none", "-o", output, "-nologo",
        })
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
            return ("", "dotnet publish took over 15 minutes", -1);
        }

        process.WaitForExit();
        return (Path.Combine(output, "munchyard.exe"), stdout.Result + stderr.Result, process.ExitCode);
    }
}
