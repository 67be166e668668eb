using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Host;

/// <summary>
/// The running game as both hosts drive it: the scene and the save store it was opened with, one
/// frame step for both, and one way out.
/// </summary>
public sealed class HostedGame
{
    private readonly string m_Title;
    private readonly FilePreferenceStore? m_File;
    private ExitCode? m_Quit;

    public HostedGame(string title, Scene scene, IPreferenceStore store)
    {
        m_Title = title;
        Scene = scene;
        Store = store;
        m_File = store as FilePreferenceStore;
    }

    public Scene Scene { get; }

    public IPreferenceStore Store { get; }

    /// <summary>One frame: the scene steps, then the save counts down to its next write.</summary>
    public void Step(float frameTime)
    {
        lock (StopSignal.Gate)
        {
            Scene.Step(frameTime);
            m_File?.Tick(frameTime);
        }
    }

    /// <summary>
    /// Quits the scene and closes the save; <see cref="ExitCode.SaveLost"/> when the last save could not be written.
    /// Once only: the host's own quit and the stop watchdog's may both come.
    /// </summary>
    public ExitCode Quit()
    {
        lock (StopSignal.Gate)
        {
            if (m_Quit is null)
            {
                Scene.Quit();
                m_Quit = GameStart.Close(m_Title, Store);
            }

            return m_Quit.Value;
        }
    }
}
