using System.Globalization;
using System.Text.RegularExpressions;
using Munchyard.Content;
using Munchyard.Engine.Input;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Tests;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The game without a window: a frame budget, or a signal, and always a clean save.</summary>
[Collection(GameWindows.Name)]
public sealed class HeadlessTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-headless-" + Guid.NewGuid().ToString("N"));

    public HeadlessTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void RunsItsFramesWithoutADisplayAndSaves()
    {
        var data = Path.Combine(m_Folder, "data");
        var run = GameProcess.RunWithoutDisplay("--headless", "--frames", "600", "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        using var store = FilePreferenceStore.Open(data);
        Assert.True(store.HasKey(TestKeys.Farm.Stages));
        Assert.Equal(0, store.GetInt(SaveSchema.CurrentLevelIndex));
    }

    [Fact]
    public void ALostLastSaveIsNeverACleanQuit()
    {
        // Every write fails in /proc/self, even for a user who may write anywhere.
        var run = GameProcess.RunWithoutDisplay("--headless", "--frames", "300", "--data-dir", "/proc/self");

        // A failed last save has its own exit code, so a caller can tell it from a clean quit.
        Assert.True(run.ExitCode == 4, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        // Only the last line is checked, as earlier failed writes may have printed lines of their
        // own.
        var last = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.Contains("progress was not saved: the changes since the game started could not be written to /proc/self/save.dat", last, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGTERM", 15)]
    public async Task ASignalStopsItCleanlyWithTheSaveWritten(string name, int signal)
    {
        var data = Path.Combine(m_Folder, name);
        var (exitCode, errors) = await runUntilSignalled(data, signal);
        Assert.True(exitCode == 0, $"exit code {exitCode}; it printed: {errors}");
        using var store = FilePreferenceStore.Open(data);
        Assert.True(store.HasKey(TestKeys.Farm.Stages));
    }

    [Fact]
    public async Task SigtermWhileIncomesAreInTheAirSavesThemInTheCash()
    {
        // Two full bowls, the second at its fastest: some income label is nearly always rising.
        var save = new Dictionary<string, object>
        {
            [TestKeys.CashBase] = "100",
            [TestKeys.Farm.Animals] = "90000",
            [TestKeys.Meadow.IsUnlocked] = 1,
            [TestKeys.Meadow.Animals] = "90000",
            [LevelPurchases.Speed.KeyIn(TestKeys.Meadow)] = 10,
            [SaveSchema.BreedMet("Chick")] = 1,
            [SaveSchema.BreedMet("Goat")] = 1,
        };

        for (var attempt = 0; attempt < 10; attempt++)
        {
            var data = Path.Combine(m_Folder, "in-the-air-" + attempt);
            using (var prepared = FilePreferenceStore.Open(data))
            {
                fill(prepared, save);
            }

            // The game runs its frames far faster than real time: by the time the signal lands, many seconds
            // of game time have passed, and a label is in the air unless the signal fell in a gap between them.
            // A signal that lands before the first meals finds nothing in the air; each later attempt lets the
            // game run a little longer first. Which frame it stopped at is read from the game, not assumed.
            var (exitCode, errors) = await runUntilSignalled(data, 15, TimeSpan.FromMilliseconds(attempt * 20));
            Assert.True(exitCode == 0, $"exit code {exitCode}; it printed: {errors}");
            var frames = Regex.Match(errors, @"stopped after (\d+) frames");
            Assert.True(frames.Success, errors);

            // The same frames played here: every meal eaten by then belongs in the Cash, labels in the air included.
            var (eaten, inTheAir) = play(save, int.Parse(frames.Groups[1].Value, CultureInfo.InvariantCulture));
            if (inTheAir == 0)
            {
                continue;
            }

            using var store = FilePreferenceStore.Open(data);
            // The game adds the same meals in its own order (each label as it lands): the sums may differ in
            // their last bit, never by a meal.
            var saved = double.Parse(store.GetString(TestKeys.CashBase), CultureInfo.InvariantCulture);
            Assert.True(Math.Abs(saved - (100d + eaten)) <= 1e-9 * (100d + eaten), $"saved {saved:R}, the meals make {100d + eaten:R}");
            return;
        }

        Assert.Fail("no run stopped while an income was in the air");
    }

    /// <summary>Plays the frames on the save; returns the income of every meal eaten and how many were still in the air.</summary>
    private static (double Eaten, int InTheAir) play(Dictionary<string, object> save, int frames)
    {
        var store = new MemoryPreferenceStore();
        fill(store, save);
        var scene = new Scene { Pointer = new ManualPointer(), Preferences = store };
        // The game the process runs, its achievements included.
        var game = GameContent.Build(scene, GameContent.LoadGame());
        var eaten = 0d;
        for (var i = 0; i < frames; i++)
        {
            scene.Step(Desktop.Host.HeadlessHost.FrameTime);
            if (i == 0)
            {
                // The saved animals are placed in the first frame, too soon for a meal.
                foreach (var level in game.Levels)
                {
                    foreach (var slot in level.FoodBowl!.AnimalSlots)
                    {
                        slot.Animal?.OnEat.AddListener((income, _) => eaten += income);
                    }
                }
            }
        }

        var inTheAir = game.Managers.ResourceManager!.CreditsInFlight;
        scene.Quit();
        return (eaten, inTheAir);
    }

    private static void fill(IPreferenceStore store, Dictionary<string, object> save)
    {
        foreach (var (key, value) in save)
        {
            // Integers and texts are stored by different calls. Any other type, such as a double,
            // fails on the cast to string.
            if (value is int i)
            {
                store.SetInt(key, i);
            }
            else
            {
                store.SetString(key, (string)value);
            }
        }
    }

    /// <summary>Starts the game headless on the save in <paramref name="data"/> and signals it once its first frame has run, or that much later.</summary>
    private static async Task<(int ExitCode, string Errors)> runUntilSignalled(string data, int signal, TimeSpan? runFor = null)
    {
        using var game = RunningGame.Start(new GameLaunch("--headless", "--data-dir", data));
        await game.LineWith("Headless run started");
        if (runFor is { } time && time > TimeSpan.Zero)
        {
            await Task.Delay(time);
        }

        game.Signal(signal);
        var run = game.Finish();
        return (run.ExitCode, run.StandardError);
    }

    [Fact]
    public void ScreenshotsNeedTheWindow()
    {
        // The two options exclude each other, and the refusal uses the same exit code 2 as any bad
        // option.
        var run = GameProcess.Run("--headless", "--screenshot", Path.Combine(m_Folder, "a.png"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--screenshot", run.StandardError, StringComparison.Ordinal);
    }
}
