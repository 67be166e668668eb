using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;

namespace Munchyard.Game.Tests;

/// <summary>A new scene on the manual clock with an empty store of its own, and a log held in memory.</summary>
internal sealed class Fresh
{
    public Fresh(MemoryPreferenceStore? store = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Log.Sink = Logs;
        Scene = new Scene { ThrowHookExceptions = true, Preferences = Store };
        Scene.MakeCurrent();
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
