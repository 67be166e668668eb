using System.Globalization;
using Munchyard.Desktop.Cli;
using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;

namespace Munchyard.Desktop.Host;

/// <summary>
/// The game without a window: the same scene and frame loop at 60 frames a second of game time, as
/// fast as the machine allows, until the frame budget runs out or SIGINT/SIGTERM asks it to stop;
/// then it quits cleanly and saves. For soak runs and tests.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / GameHost.FramesPerSecond;

    private readonly CommandLineOptions m_Options;
    private readonly StopSignal m_Stop;

    /// <param name="stop">Listening since the process started, so that a signal during start-up stops the game cleanly too.</param>
    public HeadlessHost(CommandLineOptions options, StopSignal stop)
    {
        m_Options = options;
        m_Stop = stop;
    }

    public ExitCode Run()
    {
        HostedGame game;
        ExitCode exitCode;
        lock (StopSignal.Gate)
        {
            if (!GameStart.TryOpen(GameHost.Title, m_Options.DataDirectory, new ManualPointer(), out game, out exitCode))
            {
                return exitCode;
            }

            m_Stop.WhenStuck = game.Quit;
        }

        var frames = 0L;
        try
        {
            while (!m_Stop.Requested && (m_Options.Frames is null || frames < m_Options.Frames))
            {
                game.Step(FrameTime);
                frames++;
            }
        }
        finally
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Headless run stopped after {frames} frames ({frames * (double)FrameTime:0.##} s of game time)."));
            exitCode = game.Quit();
        }

        return exitCode;
    }
}
