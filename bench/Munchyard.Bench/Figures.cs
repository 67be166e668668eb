using System.Diagnostics;

namespace Munchyard.Bench;

/// <summary>
/// The figures: each measured beside its own baseline in the same run, printed as
/// "figure: value unit (target ...)". The process exits non-zero when a figure misses its target.
/// </summary>
internal static class Figures
{
    private static readonly string[] s_All = { "steady-allocation", "headless-throughput" };

    public static int Run(string[] args)
    {
        var quick = args.Contains("--short");
        var names = args.Where((a, i) => !a.StartsWith("--", StringComparison.Ordinal) && (i == 0 || args[i - 1] != "--hours")).ToArray();
        if (names.Length == 0)
        {
            names = s_All;
        }

        var missed = 0;
        foreach (var name in names)
        {
            Figure figure;
            switch (name)
            {
                case "steady-allocation":
                    figure = SteadyAllocation(quick);
                    break;
                case "headless-throughput":
                    figure = HeadlessThroughput(quick);
                    break;
                case "soak":
                    // Named only: a day of play takes about a minute, too long to run with the others by default.
                    if (!Soak.TryHours(args, out var hours))
                    {
                        Console.Error.WriteLine("--hours takes a whole number of game hours above 0");
                        return 2;
                    }

                    figure = Soak.Run(hours);
                    break;
                default:
                    Console.Error.WriteLine($"unknown figure '{name}' (known: {string.Join(", ", s_All)}, soak)");
                    return 2;
            }

            Console.WriteLine(figure);
            if (!figure.Met)
            {
                missed++;
            }
        }

        return missed == 0 ? 0 : 1;
    }

    /// <summary>Bytes allocated per frame of steady play: labels spawned and returned, Cash changing every frame.</summary>
    public static Figure SteadyAllocation(bool quick)
    {
        using var game = new HeadlessGame(animalsPerLevel: 12);
        var cash = game.World.Managers.ResourceManager!.GetResource("Cash")!;
        for (var i = 0; i < 300; i++)
        {
            game.Step();
            cash.AddBaseValue(1);
        }

        var frames = quick ? 3000 : 10000;
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            cash.AddBaseValue(1);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var gcs = GC.CollectionCount(0) - collections;
        var perFrame = (double)bytes / frames;
        return new Figure("steady-allocation", perFrame, $"bytes/frame over {frames} frames, {gcs} gen-0 collections", "at most 1 byte/frame, 0 collections", perFrame <= 1d && gcs == 0);
    }

    /// <summary>Simulated game seconds per wall second of the full scene stepped headless.</summary>
    public static Figure HeadlessThroughput(bool quick)
    {
        using var game = new HeadlessGame(animalsPerLevel: 12);
        for (var i = 0; i < 300; i++)
        {
            game.Step();
        }

        var frames = quick ? 6000 : 60000;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            game.Step();
        }

        watch.Stop();
        var simulated = frames * HeadlessGame.Frame;
        var ratio = simulated / watch.Elapsed.TotalSeconds;
        return new Figure("headless-throughput", ratio, "x real time", "at least 1000", ratio >= 1000d);
    }
}
