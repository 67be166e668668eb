using Munchyard.Content;
using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;

namespace Munchyard.Bench;

/// <summary>The full game scene without a window, on a fixed frame time, with every bowl filled.</summary>
internal sealed class HeadlessGame : IDisposable
{
    public const float Frame = 1f / 60f;

    public HeadlessGame(int animalsPerLevel)
    {
        ProcessState.Reset();
        Log.Sink = new MemoryLogSink();
        // The real save store, in a folder of its own; it is never flushed here, so disk time stays out of the figures.
        Directory = Path.Combine(Path.GetTempPath(), "munchyard-bench-" + Guid.NewGuid().ToString("N"));
        Prefs.Store = FilePreferenceStore.Open(Directory);
        Scene = new Scene { Pointer = new ManualPointer() };
        World = GameContent.Build(Scene, GameContent.Load());
        Scene.Step(Frame);
        foreach (var level in World.Levels)
        {
            Prefs.SetInt(level.Name + "IsUnlocked", 1);
            for (var i = 0; i < animalsPerLevel && level.AddAnimal(); i++)
            {
            }
        }
    }

    public string Directory { get; }

    public Scene Scene { get; }

    public GameScene World { get; }

    public void Step() => Scene.Step(Frame);

    public void Dispose()
    {
        Scene.Quit();
        (Prefs.Store as IDisposable)?.Dispose();
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
