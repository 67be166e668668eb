using Munchyard.Content;
using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Bench;

/// <summary>
/// A new game as a player starts it, headless on the real save store in a folder of its own, with the
/// autosave ticking every frame as the hosts do. Hook faults are counted, not thrown.
/// </summary>
internal sealed class SoakGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly FilePreferenceStore m_Store;
    private bool m_Closed;

    public SoakGame()
    {
        ProcessState.Reset();
        Log.Sink = Logs;
        Directory = Path.Combine(Path.GetTempPath(), "munchyard-soak-" + Guid.NewGuid().ToString("N"));
        m_Store = FilePreferenceStore.Open(Directory);
        Prefs.Store = m_Store;
        Scene = new Scene { Pointer = new ManualPointer(), ThrowHookExceptions = false };
        Scene.Screen.Width = 540;
        Scene.Screen.Height = 960;
        World = GameContent.Build(Scene, GameContent.Load());
        Step();
    }

    public string Directory { get; }

    public SoakLogSink Logs { get; } = new();

    public Scene Scene { get; }

    public GameScene World { get; }

    public HugeAdvancedProperty Cash => World.Managers.ResourceManager!.GetResource("Cash")!;

    public void Step()
    {
        Scene.Step(Frame);
        m_Store.Tick(Frame);
    }

    /// <summary>Quits as the window's close does; returns the balance text the save holds afterwards.</summary>
    public string Close()
    {
        m_Closed = true;
        Scene.Quit();
        m_Store.Dispose();
        using var reopened = FilePreferenceStore.Open(Directory);
        return reopened.GetString("Cash_BaseValue");
    }

    public void Dispose()
    {
        if (!m_Closed)
        {
            Scene.Quit();
            m_Store.Dispose();
        }

        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
