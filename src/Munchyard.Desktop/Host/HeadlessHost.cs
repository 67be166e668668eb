using Munchyard.Desktop.Cli;
using Munchyard.Engine.Input;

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

    public HeadlessHost(CommandLineOptions options) => m_Options = options;

    public ExitCode Run()
    {
        // Listen first: a signal that comes while the game is still starting must stop it cleanly too.
        using var stop = new StopSignal();
        if (!GameStart.TryOpen(GameHost.Title, m_Options.DataDirectory, new ManualPointer(), out var game, out var exitCode))
        {
            return exitCode;
        }

        var frames = 0L;
        try
        {
            while (!stop.Requested && (m_Options.Frames is null || frames < m_Options.Frames))
            {
                game.Step(FrameTime);
                frames++;
            }
        }
        finally
        {
            exitCode = game.Quit();
        }

        return exitCode;
    }
}
