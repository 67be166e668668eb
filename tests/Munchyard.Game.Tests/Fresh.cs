using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;

namespace Munchyard.Game.Tests;

/// <summary>A clean process state: an empty store, a log held in memory and a new scene on the manual clock.</summary>
internal sealed class Fresh
{
    public Fresh(MemoryPreferenceStore? store = null)
    {
        ProcessState.Reset();
        Store = store ?? new MemoryPreferenceStore();
        Prefs.Store = Store;
        Log.Sink = Logs;
        Scene = new Scene { ThrowHookExceptions = true };
    }

    public MemoryPreferenceStore Store { get; }

    public MemoryLogSink Logs { get; } = new();

    public Scene Scene { get; }

    public const float Frame = 1f / 60f;

    public void Run(float seconds, float frame = Frame)
    {
        var frames = (int)MathF.Ceiling(seconds / frame);
        for (var i = 0; i < frames; i++)
        {
            Scene.Step(frame);
        }
    }
}
