using System.Diagnostics;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>Runs the built game executable, the one copied next to the tests, and collects what it printed.</summary>
internal sealed record GameProcess(int ExitCode, string StandardOutput, string StandardError)
{
    // Starting .NET and a software-rendered window can be slow on a loaded machine.
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(2);

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Munchyard.dll");

    public static GameProcess Run(params string[] args) => run(args, withoutDisplay: false);

    public static GameProcess RunWithoutDisplay(params string[] args) => run(args, withoutDisplay: true);

    /// <summary>Runs a native build of the game, <paramref name="executable"/>, the same way.</summary>
    public static GameProcess RunNative(string executable, params string[] args) => run(args, withoutDisplay: false, executable: executable);

    /// <summary>The native build, with its settings in <paramref name="configHome"/>.</summary>
    public static GameProcess RunNativeWithSettings(string executable, string configHome, params string[] args) => run(args, withoutDisplay: false, configHome, executable);

    /// <summary>Runs with its settings in <paramref name="configHome"/> (as XDG_CONFIG_HOME).</summary>
    public static GameProcess RunWithSettings(string configHome, params string[] args) => run(args, withoutDisplay: false, configHome);

    /// <summary>As <see cref="RunWithSettings"/>, on another X display (a larger virtual screen of the test's own).</summary>
    public static GameProcess RunOnDisplay(string display, string configHome, params string[] args) => run(args, withoutDisplay: false, configHome, display: display);

    /// <summary>Plays <paramref name="lines"/>, written to <paramref name="script"/>, on the save in <paramref name="data"/>, and checks the game exited cleanly.</summary>
    public static GameProcess Play(string script, string data, params string[] lines)
    {
        File.WriteAllLines(script, lines);
        var run = Run("--input-script", script, "--data-dir", data);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        return run;
    }

    private static GameProcess run(string[] args, bool withoutDisplay, string? configHome = null, string? executable = null, string? display = null)
    {
        Assert.True(File.Exists(executable ?? GamePath), $"the game was not built: {executable ?? GamePath}");
        var start = new ProcessStartInfo(executable ?? Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
        }
        else if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        // Never the settings of whoever runs the tests: a folder of nothing unless one is given.
        start.Environment["XDG_CONFIG_HOME"] = configHome ?? Path.Combine(Path.GetTempPath(), "munchyard-no-settings-" + Guid.NewGuid().ToString("N"));

        if (executable is null)
        {
            start.ArgumentList.Add(GamePath);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(s_Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"the game did not exit within {s_Timeout.TotalSeconds} s; it printed: {stderr.Result}");
        }

        process.WaitForExit();
        return new GameProcess(process.ExitCode, stdout.Result, stderr.Result);
    }
}
