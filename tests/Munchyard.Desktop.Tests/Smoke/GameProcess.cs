namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>What a run of the game printed and how it ended; every run goes through <see cref="RunningGame"/>.</summary>
internal sealed record GameProcess(int ExitCode, string StandardOutput, string StandardError)
{
    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Munchyard.dll");

    public static GameProcess Run(params string[] args) => Run(new GameLaunch(args));

    public static GameProcess RunWithoutDisplay(params string[] args) => Run(new GameLaunch(args) { WithoutDisplay = true });

    /// <summary>Runs a native build of the game, <paramref name="executable"/>, the same way.</summary>
    public static GameProcess RunNative(string executable, params string[] args) => Run(new GameLaunch(args) { Executable = executable });

    /// <summary>The native build, with its settings in <paramref name="configHome"/>.</summary>
    public static GameProcess RunNativeWithSettings(string executable, string configHome, params string[] args) =>
        Run(new GameLaunch(args) { Executable = executable, ConfigHome = configHome });

    /// <summary>Runs with its settings in <paramref name="configHome"/> (as XDG_CONFIG_HOME).</summary>
    public static GameProcess RunWithSettings(string configHome, params string[] args) => Run(new GameLaunch(args) { ConfigHome = configHome });

    /// <summary>As <see cref="RunWithSettings"/>, on another X display (a larger virtual screen of the test's own).</summary>
    public static GameProcess RunOnDisplay(string display, string configHome, params string[] args) =>
        Run(new GameLaunch(args) { ConfigHome = configHome, Environment = new Dictionary<string, string?> { ["DISPLAY"] = display } });

    /// <summary>Plays <paramref name="lines"/>, written to <paramref name="script"/>, on the save in <paramref name="data"/>, and checks the game exited cleanly.</summary>
    public static GameProcess Play(string script, string data, params string[] lines)
    {
        File.WriteAllLines(script, lines);
        var run = Run("--input-script", script, "--data-dir", data);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        return run;
    }

    /// <summary>Starts the game as <paramref name="launch"/> says and waits for it to exit by itself.</summary>
    public static GameProcess Run(GameLaunch launch)
    {
        using var game = RunningGame.Start(launch);
        return game.Finish();
    }
}
