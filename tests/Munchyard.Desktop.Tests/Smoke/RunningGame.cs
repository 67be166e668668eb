using System.Diagnostics;
using System.Text;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>
/// The game started by a test, with settings and data folders of its own (made here, deleted at the end) and
/// signal handling as a fresh login shell has it, whatever the test run inherited: a run started from a
/// background shell ignores SIGINT, and a child would inherit that. What it prints on standard error can be
/// waited for line by line; disposing kills it if it still runs.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    // Starting .NET and a software-rendered window can be slow on a loaded machine.
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process m_Process;
    private readonly string m_Own;
    private readonly Task<string> m_Output;
    private readonly StringBuilder m_Errors = new();
    private readonly TaskCompletionSource m_ErrorsEnded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<(string Text, TaskCompletionSource<string> Seen)> m_Awaited = new();

    private RunningGame(GameLaunch launch)
    {
        m_Own = Path.Combine(Path.GetTempPath(), "munchyard-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(m_Own, "config"));
        Directory.CreateDirectory(Path.Combine(m_Own, "data"));

        var program = launch.Executable ?? System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo("/usr/bin/env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = launch.WorkingDirectory ?? AppContext.BaseDirectory,
        };

        // Every signal at its default for the game, whatever this process was started with.
        start.ArgumentList.Add("--default-signal");
        if (launch.Redirects is { } redirects)
        {
            start.ArgumentList.Add("/bin/sh");
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add($"exec \"$0\" \"$@\" {redirects}");
        }

        start.ArgumentList.Add(program);
        if (launch.Executable is null)
        {
            start.ArgumentList.Add(launch.Dll ?? GameProcess.GamePath);
        }

        foreach (var arg in launch.Args)
        {
            start.ArgumentList.Add(arg);
        }

        // Never the settings or the save of whoever runs the tests.
        start.Environment["XDG_CONFIG_HOME"] = launch.ConfigHome ?? Path.Combine(m_Own, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(m_Own, "data");
        if (launch.WithoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
        }

        foreach (var (name, value) in launch.Environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        m_Process = new Process { StartInfo = start };
        m_Process.ErrorDataReceived += (_, e) => heard(e.Data);
        m_Process.Start();
        m_Process.BeginErrorReadLine();
        m_Output = m_Process.StandardOutput.ReadToEndAsync();
        // The game reads no input but what a test gives it, and must never wait on any.
        if (launch.Input is { } input)
        {
            m_Process.StandardInput.Write(input);
        }

        m_Process.StandardInput.Close();
    }

    public int Id => m_Process.Id;

    public string Errors
    {
        get
        {
            lock (m_Errors)
            {
                return m_Errors.ToString();
            }
        }
    }

    public static RunningGame Start(GameLaunch launch)
    {
        Assert.True(File.Exists(launch.Executable ?? launch.Dll ?? GameProcess.GamePath), $"the game was not built: {launch.Executable ?? launch.Dll ?? GameProcess.GamePath}");
        return new RunningGame(launch);
    }

    /// <summary>Waits until the game prints a line containing <paramref name="text"/> on standard error; returns that line.</summary>
    public async Task<string> LineWith(string text)
    {
        TaskCompletionSource<string> seen;
        lock (m_Errors)
        {
            foreach (var line in m_Errors.ToString().Split('\n'))
            {
                if (line.Contains(text, StringComparison.Ordinal))
                {
                    return line;
                }
            }

            seen = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
            m_Awaited.Add((text, seen));
        }

        var ended = await Task.WhenAny(seen.Task, m_ErrorsEnded.Task, Task.Delay(Patience));
        Assert.True(ended == seen.Task, $"the game never printed '{text}'; it printed: {Errors}");
        return await seen.Task;
    }

    public void Signal(int signal) => Assert.Equal(0, kill(m_Process.Id, signal));

    public bool HasExited => m_Process.HasExited;

    /// <summary>Whether the game exits within <paramref name="limit"/>; what it printed is read by <see cref="Finish"/>.</summary>
    public bool WaitForExit(TimeSpan limit) => m_Process.WaitForExit(limit);

    /// <summary>Waits for the game to exit by itself, within <see cref="Patience"/>, and returns what it printed.</summary>
    public GameProcess Finish()
    {
        if (!m_Process.WaitForExit(Patience))
        {
            Assert.Fail($"the game did not exit within {Patience.TotalSeconds} s; it printed: {Errors}");
        }

        // The streams are read to their ends.
        m_Process.WaitForExit();
        return new GameProcess(m_Process.ExitCode, m_Output.Result, Errors);
    }

    public void Dispose()
    {
        try
        {
            if (!m_Process.HasExited)
            {
                m_Process.Kill(entireProcessTree: true);
                m_Process.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
        }
        finally
        {
            m_Process.Dispose();
            Directory.Delete(m_Own, recursive: true);
        }
    }

    private void heard(string? line)
    {
        lock (m_Errors)
        {
            if (line is null)
            {
                m_ErrorsEnded.TrySetResult();
                return;
            }

            m_Errors.AppendLine(line);
            for (var i = m_Awaited.Count - 1; i >= 0; i--)
            {
                if (line.Contains(m_Awaited[i].Text, StringComparison.Ordinal))
                {
                    m_Awaited[i].Seen.TrySetResult(line);
                    m_Awaited.RemoveAt(i);
                }
            }
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
