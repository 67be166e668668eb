/*
 * Logs each announced line and speaks it through an external program, one process per line. Say
 * hands the line to the queue, which calls speak at once or, if a line is still being spoken,
 * after that process exits. The exit is reported on another thread, so speak can run there as well
 * as on the caller's. Once a search or a start has failed, lines are only logged.
 */
using System.ComponentModel;
using System.Diagnostics;
using Munchyard.Engine.Logging;
using Munchyard.Game.Speech;

namespace Munchyard.Desktop.Speech;

/// <summary>
/// Writes each line to the log after <see cref="Prefix"/>, and says it through speech-dispatcher's
/// <c>spd-say</c> where that is installed, waiting for each line to end before the next (a line is an
/// argument, never a shell's words).
/// </summary>
public sealed class VoiceSpeaker : ISpeaker
{
    public const string Prefix = "announce: ";
    private const string Program = "spd-say";

    private readonly SpeechQueue m_Queue;
    /// <summary>
    /// Null until found, and null again after a failed start; m_Looked stops a second search.
    /// </summary>
    private string? m_Path;
    private bool m_Looked;

    public VoiceSpeaker() => m_Queue = new SpeechQueue(speak);

    public void Say(string line)
    {
        Log.Info(Prefix + line);
        if (!m_Looked)
        {
            m_Looked = true;
            m_Path = find();
            if (m_Path is null)
            {
                Log.Info($"{Program} is not installed: spoken lines go to the log only");
            }
        }

        if (m_Path is not null)
        {
            m_Queue.Say(line);
        }
    }

    private void speak(string line)
    {
        // Reached when a line was waiting as a start failed: Done lets the queue go idle.
        if (m_Path is null)
        {
            m_Queue.Done();
            return;
        }

        var info = new ProcessStartInfo(m_Path) { UseShellExecute = false };
        // The process lives until the line is spoken, so its exit marks the end of speech; "--"
        // keeps a line such as "-5 coins" from being read as an option.
        info.ArgumentList.Add("--wait");
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(line);
        try
        {
            var process = new Process { StartInfo = info, EnableRaisingEvents = true };
            process.Exited += (_, _) =>
            {
                process.Dispose();
                m_Queue.Done();
            };
            process.Start();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"{Program} could not be started ({e.Message}): spoken lines go to the log only");
            // Cleared before Done, which may call speak again at once with the waiting line.
            m_Path = null;
            m_Queue.Done();
        }
    }

    private static string? find()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, Program);
            // Relative PATH entries such as "." are skipped.
            if (Path.IsPathRooted(path) && File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
