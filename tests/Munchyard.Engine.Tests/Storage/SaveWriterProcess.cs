using System.Diagnostics;
using System.Text;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>The save writer child process: started on a folder, read line by line, killed with SIGKILL.</summary>
internal sealed class SaveWriterProcess : IDisposable
{
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);

    private readonly Process m_Process;
    private readonly StringBuilder m_Errors = new();

    // Started under another command: that command's child is the writer, and a kill takes both.
    private readonly bool m_UnderRunner;

    private SaveWriterProcess(Process process, bool underRunner)
    {
        m_Process = process;
        m_UnderRunner = underRunner;
    }

    /// <summary>The build copies the writer's output into SaveWriter/ beside the test assembly.</summary>
    public static string DllPath { get; } = Path.Combine(AppContext.BaseDirectory, "SaveWriter", "Munchyard.SaveWriter.dll");

    public int ExitCode => m_Process.ExitCode;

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

    public static SaveWriterProcess Start(string directory, IReadOnlyDictionary<string, string>? environment = null) => Start([directory], environment);

    /// <summary>With <paramref name="runner"/>, the writer is started as the last arguments of that command (a tracer, say).</summary>
    public static SaveWriterProcess Start(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string>? environment = null, IReadOnlyList<string>? runner = null)
    {
        if (!File.Exists(DllPath))
        {
            throw new FileNotFoundException($"The save writer was not built next to the tests: {DllPath}", DllPath);
        }

        var info = new ProcessStartInfo(runner is { Count: > 0 } ? runner[0] : dotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (runner is { Count: > 0 })
        {
            for (var i = 1; i < runner.Count; i++)
            {
                info.ArgumentList.Add(runner[i]);
            }

            info.ArgumentList.Add(dotnetHost());
        }

        info.ArgumentList.Add(DllPath);
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        // A runtime killed outright cannot remove its debugger and diagnostics endpoints: without them,
        // the hundreds of writers a run kills leave nothing behind in the temporary folder.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }

        var process = new Process { StartInfo = info };
        var writer = new SaveWriterProcess(process, runner is { Count: > 0 });
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (writer.m_Errors)
                {
                    writer.m_Errors.AppendLine(e.Data);
                }
            }
        };
        process.Start();
        process.BeginErrorReadLine();
        return writer;
    }

    /// <summary>The next line of output; null once the writer has exited.</summary>
    public string? ReadLine() => m_Process.StandardOutput.ReadLineAsync().WaitAsync(s_Patience).GetAwaiter().GetResult();

    /// <summary>Kills the writer with SIGKILL and waits until it is gone.</summary>
    public void Kill()
    {
        m_Process.Kill(entireProcessTree: m_UnderRunner);
        m_Process.WaitForExit();
    }

    /// <summary>Closes the writer's standard input, which ends it, and waits until it is gone.</summary>
    public bool Stop()
    {
        m_Process.StandardInput.Close();
        return WaitForExit();
    }

    /// <summary>Waits for the writer to exit, then for its error stream to be read to the end.</summary>
    public bool WaitForExit()
    {
        if (!m_Process.WaitForExit(s_Patience))
        {
            return false;
        }

        m_Process.WaitForExit();
        return true;
    }

    /// <summary>After the writer is gone: the last generation it reported as flushed, or <paramref name="none"/>.</summary>
    public int LastReportedGeneration(int none)
    {
        var last = none;
        string? line;
        while ((line = ReadLine()) is not null)
        {
            if (int.TryParse(line, out var generation))
            {
                last = generation;
            }
        }

        return last;
    }

    public void Dispose()
    {
        try
        {
            if (!m_Process.HasExited)
            {
                Kill();
            }
        }
        catch (InvalidOperationException)
        {
        }

        m_Process.Dispose();
    }

    // The muxer that runs this test host when there is one; the SDK names it in DOTNET_HOST_PATH.
    private static string dotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            return self;
        }

        return "dotnet";
    }
}
