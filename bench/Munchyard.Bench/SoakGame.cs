using Munchyard.Content;
using Munchyard.Content.Play;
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
    public const float Frame = PlaySession.Frame;

    private readonly FilePreferenceStore m_Store;
    private readonly PlaySession m_Game;
    private bool m_Closed;

    public SoakGame()
    {
        Log.Sink = Logs;
        Directory = Path.Combine(Path.GetTempPath(), "munchyard-soak-" + Guid.NewGuid().ToString("N"));
        m_Store = FilePreferenceStore.Open(Directory);
        m_Game = new PlaySession(m_Store, GameContent.LoadGame());
        m_Store.Tick(Frame);
    }

    public string Directory { get; }

    public SoakLogSink Logs { get; } = new();

    public Scene Scene => m_Game.Scene;

    public GameScene World => m_Game.World;

    public HugeAdvancedProperty Cash => m_Game.Cash;

    /// <summary>Stopwatch ticks spent in the game's own frames, the autosave's tick left out.</summary>
    public long LogicTicks { get; private set; }

    /// <summary>Stopwatch ticks spent in the autosave's tick, writes included.</summary>
    public long SaveTicks { get; private set; }

    /// <summary>Saves written by the autosave: each one flushed to disk once, then renamed into place.</summary>
    public int Writes { get; private set; }

    public void Step()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        m_Game.Step();
        var stepped = System.Diagnostics.Stopwatch.GetTimestamp();
        var dirty = m_Store.HasUnsavedChanges;
        m_Store.Tick(Frame);
        if (dirty && !m_Store.HasUnsavedChanges)
        {
            Writes++;
        }

        SaveTicks += System.Diagnostics.Stopwatch.GetTimestamp() - stepped;
        LogicTicks += stepped - start;
    }

    /// <summary>Quits as the window's close does; returns the balance text the save holds afterwards.</summary>
    public string Close()
    {
        m_Closed = true;
        m_Game.Quit();
        m_Store.Dispose();
        using var reopened = FilePreferenceStore.Open(Directory);
        return reopened.GetString(SaveSchema.BaseValue(ResourceManager.CashName));
    }

    public void Dispose()
    {
        if (!m_Closed)
        {
            m_Game.Quit();
            m_Store.Dispose();
        }

        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
