using System.Diagnostics;
using Munchyard.Game.Bowl;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;
using Munchyard.Game.Registry;
using Munchyard.Game.UI;

namespace Munchyard.Bench;

/// <summary>
/// The figures: each measured beside its own baseline in the same run, printed as
/// "figure: value unit (target ...)". The process exits non-zero when a figure misses its target.
/// </summary>
internal static class Figures
{
    // The headless frame over the plain loop: what it must not pass, and where it is headed. CI's
    // machine is loaded by other builds, which weighs on the game's larger working set more than on the
    // plain loop's (3.0 to 3.3 at loads of 45 to 75, both sides writing the Cash text by arithmetic), so CI allows it a third more.
    private const double PlainLimit = 3d;
    private const double PlainLimitLoaded = 4d;
    private const double PlainGoal = 1.5d;

    private static readonly string[] s_All = { "steady-allocation", "steady-allocation-window", "headless-throughput", "floor", "scaling", "startup", "render-overhead", "rendered-3000", "rendered-10000", "rendered-30000", "memory", "background-cpu" };

    public static int Run(string[] args)
    {
        var quick = args.Contains("--short");
        var names = args.Where((a, i) => !a.StartsWith("--", StringComparison.Ordinal) && (i == 0 || args[i - 1] != "--hours")).ToArray();
        if (names.Length == 0)
        {
            names = s_All;
        }

        if (names.Length == 2 && names[0] == Memory.ProbeName)
        {
            names = [names[0]];
        }

        if (names.FirstOrDefault(n => !s_All.Contains(n) && n != "soak" && n != Memory.ProbeName) is { } unknown)
        {
            Console.Error.WriteLine($"unknown figure '{unknown}' (known: {string.Join(", ", s_All)}, soak)");
            return 2;
        }

        if (names.Length > 1)
        {
            return runApart(names, args.Where(a => !names.Contains(a)).ToArray());
        }

        // One figure from here on: several were each run in a process of their own above.
        var name = names[0];
        Figure figure;
        switch (name)
        {
            case "steady-allocation":
                figure = SteadyAllocation(quick);
                break;
            case "headless-throughput":
                figure = HeadlessThroughput(quick, args.Contains("--real-time-only"), args.Contains("--loaded"));
                break;
            case "steady-allocation-window":
                figure = WindowAllocation.Measure(quick);
                break;
            case "floor":
                figure = Floor(quick);
                break;
            case "scaling":
                figure = Scaling(quick);
                break;
            case "startup":
                figure = Startup(quick);
                break;
            case "render-overhead":
                figure = RenderOverhead.Measure(quick);
                break;
            case "rendered-3000":
                figure = RenderedAnimals.Measure(3000, quick);
                break;
            case "rendered-10000":
                figure = RenderedAnimals.Measure(10000, quick);
                break;
            case "rendered-30000":
                figure = RenderedAnimals.Measure(30000, quick);
                break;
            case "memory":
                figure = Memory.Measure();
                break;
            case Memory.ProbeName:
                // A child of the memory figure: builds its scene and prints what it holds.
                Memory.Probe(int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture));
                return 0;
            case "background-cpu":
                figure = BackgroundCpu.Measure(quick);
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
                throw new UnreachableException($"figure '{name}' was checked above");
        }

        Console.WriteLine(figure);
        return figure.Met ? 0 : 1;
    }

    /// <summary>
    /// Runs each figure in a process of its own: what one figure's scene had the runtime compile (its
    /// profile-guided choices are made from whatever ran first) would otherwise shape the code the next
    /// one times (the plain-loop ratio read about 0.5 higher right after <c>steady-allocation</c> than
    /// on its own).
    /// </summary>
    private static int runApart(string[] names, string[] options)
    {
        var worst = 0;
        foreach (var name in names)
        {
            // Started as "dotnet Munchyard.Bench.dll" or through its own launcher (as "dotnet run" does).
            var host = Environment.ProcessPath ?? "dotnet";
            var start = new ProcessStartInfo(host) { UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            {
                start.ArgumentList.Add(typeof(Figures).Assembly.Location);
            }

            start.ArgumentList.Add(name);
            foreach (var option in options)
            {
                start.ArgumentList.Add(option);
            }

            using var process = Process.Start(start)!;
            process.WaitForExit();
            worst = Math.Max(worst, process.ExitCode);
        }

        return worst;
    }

    /// <summary>Bytes allocated per frame of steady play: labels spawned and returned, Cash changing every frame.</summary>
    public static Figure SteadyAllocation(bool quick)
    {
        using var game = new HeadlessGame(animalsPerLevel: 12);
        var cash = game.World.Managers.ResourceManager!.GetResource(ResourceManager.CashName)!;
        // With the sound on: every meal's moment heard and mixed, which may cost nothing either.
        using var sound = new BenchSound(game.Scene, withDevice: false);
        for (var i = 0; i < 300; i++)
        {
            game.Step();
            cash.AddBaseValue(1);
        }

        // The short form still spans several thousand frames, so a pool growing once does not dominate it.
        var frames = quick ? 6000 : 10000;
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
        return new Figure("steady-allocation", perFrame, $"bytes/frame over {frames} frames, {gcs} gen-0 collections, {sound.Describe()}", "at most 1 byte/frame, 0 collections", perFrame <= 1d && gcs == 0);
    }

    /// <summary>
    /// Simulated game seconds per wall second of the full scene stepped headless, and the cost of one of
    /// its frames over one of <see cref="PlainLoop"/> and one of <see cref="FloorLoop"/> with the same
    /// animals; the three are timed in alternating rounds so all see the same machine.
    /// </summary>
    /// <remarks>
    /// With <paramref name="realTimeOnly"/> only the real-time target decides; the ratios are still
    /// printed. With <paramref name="loaded"/> (CI's run) the plain-loop ratio has a margin for a busy machine.
    /// </remarks>
    public static Figure HeadlessThroughput(bool quick, bool realTimeOnly = false, bool loaded = false)
    {
        // About a third of the ~46,000 x a quiet machine measures: a frame over three times as dear fails it, while
        // the machine busy with eight parallel builds measured some 37,000 x.
        const double CiRealTimeFloor = 15000d;
        // Twelve animals in each of the first four levels, the later places open and empty: the same load
        // the figure has always weighed, so its history stays comparable as places are added.
        using var game = new HeadlessGame(animalsPerLevel: 12, levelsWithAnimals: 4);
        var plain = plainLoopOf(game);
        var floor = new FloorLoop(animalsOf(game));
        settleHeap();
        game.WarmUp(300);
        // Every side runs fully optimised before timing: a second of warm-up each lets the runtime finish tiering.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1000)
        {
            plain.Step(HeadlessGame.Frame);
        }

        warm.Restart();
        while (warm.ElapsedMilliseconds < 1000)
        {
            floor.Step(HeadlessGame.Frame);
        }

        // Whole eating cycles, so each round holds the same meals on every side.
        var rounds = 15;
        var frames = (quick ? 20 : 50) * eatingCycleFrames(game);
        var gameTimes = new double[rounds];
        var overPlain = new double[rounds];
        var overFloor = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                game.Step();
            }

            gameTimes[r] = watch.Elapsed.TotalSeconds / frames;
            watch.Restart();
            for (var i = 0; i < frames; i++)
            {
                plain.Step(HeadlessGame.Frame);
            }

            var plainTime = watch.Elapsed.TotalSeconds / frames;
            watch.Restart();
            for (var i = 0; i < frames; i++)
            {
                floor.Step(HeadlessGame.Frame);
            }

            var floorTime = watch.Elapsed.TotalSeconds / frames;
            // Each game round over the rounds right after it: they saw the same machine, which here
            // moves between a fast and a slow pace every few seconds.
            overPlain[r] = gameTimes[r] / plainTime;
            overFloor[r] = gameTimes[r] / floorTime;
        }

        var frame = median(gameTimes);
        var ratio = HeadlessGame.Frame / frame;
        var plainRatio = median(overPlain);
        var unit = string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"x real time with {game.AnimalCount} animals ({frame * 1e6:F2} us/frame, {plainRatio:F2} x the plain loop, {median(overFloor):F1} x the floor)");
        // The short run is CI's: its floor is one CI can fail on this machine.
        var realTimeFloor = quick ? CiRealTimeFloor : 1000d;
        return realTimeOnly
            ? new Figure("headless-throughput", ratio, unit, $"at least {realTimeFloor:F0}; the plain-loop ratio is not judged here", ratio >= realTimeFloor)
            : new Figure("headless-throughput", ratio, unit, $"at least {realTimeFloor:F0}, at most {(loaded ? PlainLimitLoaded : PlainLimit):F1} x the plain loop{(loaded ? " on a loaded machine" : "")}, to fall to {PlainGoal:F1}", ratio >= realTimeFloor && plainRatio <= (loaded ? PlainLimitLoaded : PlainLimit));
    }

    /// <summary>
    /// The game's headless cost per animal at 10,000 animals (the frame of the scene without animals
    /// taken off) over <see cref="FloorLoop"/>'s with the same animals: what an animal costs beyond
    /// the arithmetic of its meals.
    /// </summary>
    public static Figure Floor(bool quick)
    {
        const double Limit = 8d;
        using (var warm = new HeadlessGame(animalsPerLevel: 25))
        {
            warm.WarmUp(300);
        }

        var passes = quick ? 1 : 3;
        var empty = new double[passes];
        var crowd = new double[passes];
        var animals = 0;
        for (var p = 0; p < passes; p++)
        {
            (empty[p], _) = frameCostWith(0, quick);
            (crowd[p], animals) = frameCostWith(10000 / HeadlessGame.LevelCount, quick);
        }

        var floor = floorPerAnimal(10000 / HeadlessGame.LevelCount);
        var perAnimal = Math.Max(median(crowd) - median(empty), 1e-12) / animals;
        var ratio = perAnimal / floor;
        var unit = string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"x the floor per animal with {animals} animals (the game {perAnimal * 1e9:F2} ns an animal a frame, the scene without animals taken off; "
            + $"the floor {floor * 1e9:F3} ns: one loop over an array of structs checking each meal timer and adding a meal's income)");
        return new Figure("floor", ratio, unit, $"at most {Limit:F0}", ratio <= Limit);
    }

    /// <summary>Seconds a frame an animal costs <see cref="FloorLoop"/> with the animals of a scene of <paramref name="animalsPerLevel"/> a level.</summary>
    private static double floorPerAnimal(int animalsPerLevel)
    {
        List<(float Interval, double Income)> animals;
        using (var game = new HeadlessGame(animalsPerLevel))
        {
            animals = animalsOf(game);
        }

        settleHeap();
        return new FloorLoop(animals).SecondsPerFrame(Math.Max(1000, 20_000_000 / animals.Count)) / animals.Count;
    }

    /// <summary>
    /// Headless cost per animal at 100, 1,000 and 10,000 animals (wider rings in every level's bowl): the
    /// frame time of the scene with no animals is taken off first, so fixed costs (HUD, camera) do not
    /// flatter the large counts. The value is the largest per-animal cost over the smallest.
    /// </summary>
    public static Figure Scaling(bool quick)
    {
        // The runtime compiles its final code from what runs first: a scene with animals runs first, so
        // every size is timed with the same code, not code tuned on the empty scene or on whichever
        // size happened to be running when compilation finished.
        using (var warm = new HeadlessGame(animalsPerLevel: 25))
        {
            warm.WarmUp(300);
            warm.WarmUp(300);
        }

        // The sizes are measured in turn, a few times over, each size built afresh every time, and each
        // size's median taken: a machine slowing down for a while, or one build of a scene laid out
        // worse in memory than the next, weighs on one pass, not on one size.
        var counts = new[] { 0, 100, 1000, 10000 };
        var passes = quick ? 1 : 3;
        var costs = new double[counts.Length][];
        var animals = new int[counts.Length];
        for (var i = 0; i < counts.Length; i++)
        {
            costs[i] = new double[passes];
        }

        for (var p = 0; p < passes; p++)
        {
            for (var i = 0; i < counts.Length; i++)
            {
                (costs[i][p], animals[i]) = frameCostWith(counts[i] / HeadlessGame.LevelCount, quick);
            }
        }

        var empty = median(costs[0]);
        var floor = floorPerAnimal(counts[^1] / HeadlessGame.LevelCount);
        var perAnimal = new double[counts.Length - 1];
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < perAnimal.Length; i++)
        {
            perAnimal[i] = Math.Max(median(costs[i + 1]) - empty, 1e-12) / animals[i + 1];
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $"{animals[i + 1]}: {perAnimal[i] * 1e9:F1} ns = {perAnimal[i] / floor:F1} x the floor, ");
        }

        var spread = perAnimal.Max() / perAnimal.Min();
        var unit = string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"x from smallest to largest cost per animal ({text}empty scene {empty * 1e6:F1} us/frame; the floor {floor * 1e9:F2} ns an animal)");
        return new Figure("scaling", spread, unit, "at most 1.5", spread <= 1.5d);
    }

    /// <summary>
    /// Wall time from starting the game's process to its exit after one presented frame
    /// (<c>--frames 1</c>), with a save of every level unlocked and its bowl full: an upper bound on the
    /// time to the first frame, since it also counts closing the window and writing the save. The JIT
    /// build (the one beside the bench) and the native build (published first) are launched in turn,
    /// so both see the same machine; the first launch of each only warms the disk cache, and each
    /// figure is the median of the rest. Beside them, in the same rounds, <see cref="BareWindow"/>: the
    /// native build's first frame over it is what the game adds to the window's own start. Needs a display.
    /// </summary>
    public static Figure Startup(bool quick)
    {
        const string target = "native at most 0.6x the JIT, the JIT under 1 s, native at most 1.3x the bare window";
        var native = NativeBuild.Publish();
        if (native is null)
        {
            return new Figure("startup", double.NaN, "x native over JIT (the native build could not be published)", target, false);
        }

        var bare = BareWindow.Build();
        if (bare is null)
        {
            return new Figure("startup", double.NaN, "x native over JIT (the bare window could not be built)", target, false);
        }

        var data = Path.Combine(Path.GetTempPath(), "munchyard-startup-" + Guid.NewGuid().ToString("N"));
        using (var game = new HeadlessGame(animalsPerLevel: 10))
        {
            game.CopySaveTo(data);
        }

        try
        {
            var jitGame = Path.Combine(AppContext.BaseDirectory, "Munchyard.dll");
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            var runs = quick ? 3 : 7;
            var windowed = new double[2, runs];
            var headless = new double[2, runs];
            var bareTimes = new double[runs];
            launch(host, [jitGame], data);
            launch(native, [], data);
            launch(bare, [BareWindow.LibraryOf(native)], data);
            for (var i = 0; i < runs; i++)
            {
                windowed[0, i] = launch(host, [jitGame], data);
                windowed[1, i] = launch(native, [], data);
                bareTimes[i] = launch(bare, [BareWindow.LibraryOf(native)], data);
                // Without a window the same start-up costs what the build decides: the runtime, compiling,
                // loading the save and building the scene; the window's software GL is the same for both.
                headless[0, i] = launch(host, [jitGame, "--headless"], data);
                headless[1, i] = launch(native, ["--headless"], data);
                if (double.IsNaN(windowed[0, i]) || double.IsNaN(windowed[1, i]) || double.IsNaN(bareTimes[i]) || double.IsNaN(headless[0, i]) || double.IsNaN(headless[1, i]))
                {
                    return new Figure("startup", double.NaN, "x native over JIT (the game did not run: is there a display?)", target, false);
                }
            }

            var (jitSeconds, nativeSeconds) = (median(row(windowed, 0)), median(row(windowed, 1)));
            var (jitHeadless, nativeHeadless) = (median(row(headless, 0)), median(row(headless, 1)));
            var bareSeconds = median(bareTimes);
            var ratio = nativeSeconds / jitSeconds;
            var overBare = nativeSeconds / bareSeconds;
            var unit = $"x native over JIT: native {nativeSeconds:F3} s, JIT {jitSeconds:F3} s from process start to exit after the first frame, " +
                $"save with {HeadlessGame.LevelCount} full levels; native {overBare:F2}x a bare raylib window's first frame ({bareSeconds:F3} s); " +
                $"without the window (--headless) native {nativeHeadless:F3} s, JIT {jitHeadless:F3} s ({nativeHeadless / jitHeadless:F2}x)";
            return new Figure("startup", ratio, unit, target, ratio <= 0.6d && jitSeconds < 1d && overBare <= 1.3d);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            BareWindow.Delete(bare);
        }
    }

    private static double[] row(double[,] values, int index) => Enumerable.Range(0, values.GetLength(1)).Select(i => values[index, i]).ToArray();

    private static double launch(string program, string[] arguments, string data)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var argument in arguments.Concat(["--frames", "1", "--data-dir", data]))
        {
            start.ArgumentList.Add(argument);
        }

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        watch.Stop();
        _ = output.Result;
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine($"startup: {program} exited with {process.ExitCode}: {errors.Result.Trim()}");
            return double.NaN;
        }

        return watch.Elapsed.TotalSeconds;
    }

    private static (double Cost, int Animals) frameCostWith(int animalsPerLevel, bool quick)
    {
        using var game = new HeadlessGame(animalsPerLevel);
        settleHeap();
        game.WarmUp(300);

        // About the same work at every size, so each is timed for long enough; and whole eating cycles,
        // so a round never holds more or fewer meals than its share (animals added together eat together,
        // and a round shorter than a cycle either holds their meal or misses it).
        var animals = game.AnimalCount;
        var frames = Math.Max(100, (quick ? 1_000_000 : 5_000_000) / Math.Max(animals, 50));
        var cycle = eatingCycleFrames(game);
        frames = Math.Max(frames, (quick ? 2 : 5) * cycle);
        frames = (frames + cycle - 1) / cycle * cycle;
        // The median of several rounds, so one round slowed by the rest of the machine does not decide it.
        var rounds = quick ? 5 : 9;
        var times = new double[rounds];
        for (var r = 0; r < rounds; r++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                game.Step();
            }

            times[r] = watch.Elapsed.TotalSeconds / frames;
        }

        return (median(times), animals);
    }

    /// <summary>
    /// Building a scene leaves garbage, and an earlier figure's scene more: a full, compacting collection
    /// before timing keeps a collector still at work on it from running beside the timed frames, and
    /// packs the new scene's objects together whatever ran before in the process.
    /// </summary>
    private static void settleHeap()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Frames from one meal of the slowest animal to its next.</summary>
    private static int eatingCycleFrames(HeadlessGame game)
    {
        var longest = 0f;
        foreach (var (interval, _) in animalsOf(game))
        {
            longest = Math.Max(longest, interval);
        }

        // An animal eats once more than its interval has passed: the frame after the interval's end.
        return Math.Max(1, (int)Math.Floor(longest / HeadlessGame.Frame) + 1);
    }

    /// <summary>A plain loop with the game's animals, bowls, camera, button prices and unlock amounts.</summary>
    private static PlainLoop plainLoopOf(HeadlessGame game)
    {
        var bowls = new List<PlainBowl>();
        foreach (var food in game.Scene.FindObjectsByType<FoodAnimations>())
        {
            bowls.Add(new PlainBowl(food.FullHeight, food._foodDecreaseYPos, food.DecreaseSpeed, food.m_BowlFillUpTime));
        }

        var camera = game.Scene.MainCamera!;
        var screen = game.Scene.Screen;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(screen.Width / Math.Max(1f, screen.Height));
        var prices = new List<double>();
        foreach (var button in game.Scene.FindObjectsByType<UpgradeButton>(includeInactive: true))
        {
            prices.Add(button.Cost);
        }

        var unlocks = new List<double>();
        var cash = Managers.Instance!.ResourceManager!.GetResource(ResourceManager.CashName)!;
        foreach (var milestone in cash.Milestones)
        {
            unlocks.Add(milestone.Milestone);
        }

        return new PlainLoop(animalsOf(game), bowls, viewProjection, prices.ToArray(), unlocks.ToArray());
    }

    private static List<(float Interval, double Income)> animalsOf(HeadlessGame game) => FloorLoop.AnimalsOf(game.World);

    private static double median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
