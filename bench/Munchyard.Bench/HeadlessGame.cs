using Munchyard.Content;
using Munchyard.Content.Config;
using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;

namespace Munchyard.Bench;

/// <summary>
/// The full game scene without a window, on a fixed frame time, with every level unlocked and
/// <c>animalsPerLevel</c> animals in each bowl; a bowl's ring is widened when it has fewer slots.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The shipped levels: the figures share their animals out among all of them.</summary>
    public static int LevelCount { get; } = GameContent.Load().Levels.Count;

    /// <param name="levelsWithAnimals">How many levels, from the first, get the animals; the rest stand open and empty.</param>
    public HeadlessGame(int animalsPerLevel, int levelsWithAnimals = int.MaxValue)
    {
        Log.Sink = new MemoryLogSink();
        // The real save store, in a folder of its own; it is never flushed here, so disk time stays out of the figures.
        Directory = Path.Combine(Path.GetTempPath(), "munchyard-bench-" + Guid.NewGuid().ToString("N"));
        Scene = new Scene { Pointer = new ManualPointer(), Preferences = FilePreferenceStore.Open(Directory) };
        // A save of this version: what the start earns is told, so toasts come and go through the measured frames.
        Scene.Preferences.SetString(SaveSchema.AchievementsEarned, "");
        // Steady play is a game past its first minutes: the hints are done.
        Scene.Preferences.SetInt(SaveSchema.HintsDone, (1 << Enum.GetValues<Munchyard.Game.Goals.FirstHint>().Length) - 1);
        // The game as it ships, achievements and their checks included.
        World = GameContent.Build(Scene, withSlots(GameContent.LoadGame(), animalsPerLevel));
        Scene.Step(Frame);
        for (var l = 0; l < World.Levels.Count; l++)
        {
            var level = World.Levels[l];
            Prefs.SetInt(level.Keys.IsUnlocked, 1);
            for (var i = 0; l < levelsWithAnimals && i < animalsPerLevel && level.AddAnimal(); i++)
            {
            }
        }
    }

    public string Directory { get; }

    public int AnimalCount
    {
        get
        {
            var count = 0;
            foreach (var level in World.Levels)
            {
                count += level.FoodBowl?.CalculateOccupiedSlots() ?? 0;
            }

            return count;
        }
    }

    public Scene Scene { get; }

    public GameScene World { get; }

    public void Step() => Scene.Step(Frame);

    /// <summary>Steps for at least the given frames and a second of wall time, so the code being timed is fully compiled.</summary>
    public void WarmUp(int frames)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames || watch.ElapsedMilliseconds < 1000; i++)
        {
            Step();
        }
    }

    private static GameDefinition withSlots(GameDefinition definition, int slots)
    {
        var levels = new List<LevelDefinition>();
        foreach (var level in definition.Levels)
        {
            levels.Add(new LevelDefinition
            {
                Name = level.Name,
                Id = level.Id,
                Title = level.Title,
                Slots = Math.Max(level.Slots, slots),
                BowlRadius = level.BowlRadius,
                Ground = level.Ground,
                Environment = level.Environment,
                Breeds = level.Breeds,
                Economy = level.Economy,
            });
        }

        return definition with { Levels = levels };
    }

    /// <summary>Writes the save as it stands now and copies it into <paramref name="folder"/>.</summary>
    public void CopySaveTo(string folder)
    {
        var store = (FilePreferenceStore)Prefs.Store;
        store.Flush();
        System.IO.Directory.CreateDirectory(folder);
        File.Copy(store.SavePath, Path.Combine(folder, Path.GetFileName(store.SavePath)), overwrite: true);
    }

    public void Dispose()
    {
        Scene.Quit();
        (Prefs.Store as IDisposable)?.Dispose();
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
