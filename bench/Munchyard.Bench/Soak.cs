using System.Diagnostics;
using System.Globalization;
using Munchyard.Game.UI;

namespace Munchyard.Bench;

/// <summary>
/// A day of play: a new game headless on the real save store, a greedy buyer at its buttons, stepped at 1/60 s.
/// Each game hour is timed and measured; the run passes when nothing threw, the labels' array and the heap stopped
/// growing, and the last hour costs no more per frame than the first (within a quarter).
/// </summary>
internal static class Soak
{
    public const int DefaultHours = 24;

    private const double MaxCostRatio = 1.25;
    private const double MaxHeapGrowth = 1.5;

    // The buyer decides twice a game second and looks for a newer level once a game minute.
    private const int FramesPerDecision = 30;
    private const int FramesPerMove = 3600;

    /// <summary>Game hours asked for with --hours N (or --hours=N); one with --short; else a day. False for a bad N.</summary>
    public static bool TryHours(string[] args, out int hours)
    {
        hours = args.Contains("--short") ? 1 : DefaultHours;
        for (var i = 0; i < args.Length; i++)
        {
            var text = args[i] == "--hours" ? (i + 1 < args.Length ? args[i + 1] : "")
                : args[i].StartsWith("--hours=", StringComparison.Ordinal) ? args[i]["--hours=".Length..]
                : null;
            if (text is not null)
            {
                return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out hours) && hours > 0;
            }
        }

        return true;
    }

    public static Figure Run(int hours)
    {
        // A short run still needs a first and a last stretch to compare, so it measures ten-minute stretches.
        var stretches = hours == 1 ? 6 : hours;
        var framesPerStretch = (int)(hours * 3600 / SoakGame.Frame / stretches + 0.5f);
        var stretchName = hours == 1 ? "10 min" : "hour";

        using var game = new SoakGame();
        var buyer = new SoakBuyer(game.World);
        var record = new List<SoakHour>(stretches);
        var total = Stopwatch.StartNew();
        string? thrown = null;
        var badCash = 0;
        long frame = 0;
        long logicBefore = 0, saveBefore = 0;
        var writesBefore = 0;

        try
        {
            for (var s = 1; s <= stretches; s++)
            {
                for (var f = 0; f < framesPerStretch; f++, frame++)
                {
                    if (frame % FramesPerMove == 0)
                    {
                        buyer.MoveToNewestUnlocked();
                    }

                    if (frame % FramesPerDecision == 0)
                    {
                        buyer.BuyCheapest();
                    }

                    game.Step();
                    var cash = game.Cash.BaseValue;
                    if (!double.IsFinite(cash) || cash < 0d)
                    {
                        badCash++;
                    }
                }

                var logic = Stopwatch.GetElapsedTime(0, game.LogicTicks - logicBefore).TotalMicroseconds / framesPerStretch;
                var save = Stopwatch.GetElapsedTime(0, game.SaveTicks - saveBefore).TotalMicroseconds / framesPerStretch;
                var hour = measure(game, buyer, stretchName, s, logic, save, game.Writes - writesBefore);
                (logicBefore, saveBefore, writesBefore) = (game.LogicTicks, game.SaveTicks, game.Writes);
                record.Add(hour);
                Console.WriteLine(hour);
            }
        }
        catch (Exception e)
        {
            thrown = e.GetType().Name + ": " + e.Message;
            Console.WriteLine($"  threw at frame {frame}: {e}");
        }

        // The floor with the last stretch's animals, for the logic frame's multiple of it.
        var floor = new FloorLoop(FloorLoop.AnimalsOf(game.World)).SecondsPerFrame(20000) * 1e6;

        // The quit credits the incomes still in the air; the save must hold the balance with them.
        game.World.Managers.ResourceManager!.CreditInFlight();
        var inGame = game.Cash.BaseValue;
        var saved = game.Close();
        var keptProgress = saved == Munchyard.Game.Properties.NumberText.FromDouble(inGame);
        total.Stop();

        foreach (var line in game.Logs.First)
        {
            Console.WriteLine("  log " + line);
        }

        var hooks = game.Scene.HookExceptionCount;
        var done = record.Count == stretches && thrown is null;
        var first = record.Count > 0 ? record[0] : default;
        var second = record.Count > 1 ? record[1] : first;
        var last = record.Count > 0 ? record[^1] : default;
        var ratio = first.MicrosecondsPerFrame > 0 ? last.MicrosecondsPerFrame / first.MicrosecondsPerFrame : double.NaN;
        var writes = 0;
        var saveMicroseconds = 0d;
        foreach (var h in record)
        {
            writes += h.Writes;
            saveMicroseconds += h.SaveMicrosecondsPerFrame;
        }

        var gameHours = (double)record.Count * hours / stretches;

        // The labels' array grows only to the most shown at once; by the half-way mark that is reached.
        var half = record.Count > 0 ? record[(record.Count - 1) / 2] : default;
        var poolBounded = done && last.Labels <= Math.Max(half.Labels, 1) * MaxHeapGrowth;
        var heapBounded = done && last.HeapBytes <= second.HeapBytes * MaxHeapGrowth;
        var clean = done && hooks == 0 && game.Logs.Errors == 0 && badCash == 0 && keptProgress;
        var met = clean && poolBounded && heapBounded && ratio <= MaxCostRatio;

        var unit = string.Create(
            CultureInfo.InvariantCulture,
            $"last/first logic cost per frame, the autosave apart, over {gameHours:G3} game h in {record.Count} stretches of one {stretchName} ({frame} frames, {total.Elapsed.TotalSeconds:F0} s wall): "
            + $"{first.MicrosecondsPerFrame:F2} (then {second.MicrosecondsPerFrame:F2}) -> {last.MicrosecondsPerFrame:F2} us/frame, the last {last.MicrosecondsPerFrame / floor:F1} x the floor ({floor:F3} us/frame); "
            + $"autosave {saveMicroseconds / Math.Max(1, record.Count):F2} us/frame, {writes / Math.Max(gameHours, 1e-9):F0} writes (fsyncs) a game hour; {hooks} hook exceptions, {game.Logs.Errors} errors, {game.Logs.Warnings} warnings, "
            + $"{(thrown is null ? "nothing thrown" : "threw " + thrown)}, {badCash} bad balances, save {(keptProgress ? "kept the balance" : $"holds '{saved}' for {inGame}")}; "
            + $"labels {first.Labels} -> {half.Labels} -> {last.Labels} ({(poolBounded ? "bounded" : "GROWING")}); "
            + $"heap {second.HeapBytes / 1048576d:F1} -> {last.HeapBytes / 1048576d:F1} MB ({(heapBounded ? "bounded" : "GROWING")}); "
            + $"{last.Animals} animals, level {last.Level + 1}, {buyer.Purchases} purchases, {buyer.Refusals} clicks that bought nothing, {buyer.Moves} level moves");
        return new Figure("soak", ratio, unit, $"at most {MaxCostRatio}, no exception, pool bounded, last heap at most {MaxHeapGrowth}x the second", met);
    }

    private static SoakHour measure(SoakGame game, SoakBuyer buyer, string stretch, int number, double microsecondsPerFrame, double saveMicroseconds, int writes)
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var heap = GC.GetTotalMemory(forceFullCollection: false);
        var labels = game.Scene.FindObjectsByType<InGameMenu>()[0].IncomeLabels?.Capacity ?? 0;
        var animals = 0;
        foreach (var level in game.World.Levels)
        {
            animals += level.FoodBowl?.CalculateOccupiedSlots() ?? 0;
        }

        var levels = game.World.Managers.LevelManager!;
        return new SoakHour(stretch, number, microsecondsPerFrame, saveMicroseconds, writes, labels, heap, animals, levels.CurrentLevelIndex, game.Cash.BaseValue, buyer.Purchases);
    }
}
