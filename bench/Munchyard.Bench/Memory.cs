using System.Diagnostics;
using System.Globalization;

namespace Munchyard.Bench;

/// <summary>
/// What an animal costs in memory: the resident set and the managed heap of the headless scene with
/// 1,000 animals and with 10,000, each built in a process of its own and stepped for five game
/// seconds (every animal eats and has its label fly), and the slope between the two per animal.
/// </summary>
internal static class Memory
{
    public const string ProbeName = "memory-probe";

    private const double TargetBytes = 4096;

    public static Figure Measure()
    {
        var small = probe(1000);
        var large = probe(10000);
        if (small is null || large is null)
        {
            return new Figure("memory", double.NaN, "bytes of RSS per animal (a probe did not run)", "at most 4 KB", false);
        }

        var animals = large.Value.Animals - small.Value.Animals;
        var rss = (double)(large.Value.Rss - small.Value.Rss) / animals;
        var managed = (double)(large.Value.Managed - small.Value.Managed) / animals;
        var unit = string.Create(
            CultureInfo.InvariantCulture,
            $"bytes of RSS per animal from {small.Value.Animals} to {large.Value.Animals} animals ({rss / 1024:F1} KB; managed heap {managed / 1024:F1} KB an animal; "
            + $"RSS {small.Value.Rss / 1048576d:F0} -> {large.Value.Rss / 1048576d:F0} MB, headless)");
        return new Figure("memory", rss, unit, "at most 4 KB an animal", rss <= TargetBytes);
    }

    /// <summary>In the child: the scene built and stepped, then one line "animals rss managed".</summary>
    public static void Probe(int animals)
    {
        using var game = new HeadlessGame(animals / HeadlessGame.LevelCount);
        for (var i = 0; i < 300; i++)
        {
            game.Step();
        }

        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var managed = GC.GetTotalMemory(forceFullCollection: false);
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{game.AnimalCount} {self.WorkingSet64} {managed}"));
    }

    private static (int Animals, long Rss, long Managed)? probe(int animals)
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { UseShellExecute = false, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(typeof(Memory).Assembly.Location);
        }

        start.ArgumentList.Add(ProbeName);
        start.ArgumentList.Add(animals.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(start)!;
        var line = process.StandardOutput.ReadToEnd().Trim().Split('\n')[^1].Split(' ');
        process.WaitForExit();
        if (process.ExitCode != 0 || line.Length != 3)
        {
            return null;
        }

        return (int.Parse(line[0], CultureInfo.InvariantCulture), long.Parse(line[1], CultureInfo.InvariantCulture), long.Parse(line[2], CultureInfo.InvariantCulture));
    }
}
