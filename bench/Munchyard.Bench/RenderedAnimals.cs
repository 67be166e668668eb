using System.Diagnostics;

namespace Munchyard.Bench;

/// <summary>
/// Frames a second of the game's whole frame (step, 3D pass, interface) in a real window with a crowd
/// of animals shared evenly among the levels' rings at their usual radius (so the first level's crowd stands
/// packed in view), the camera where play puts it, uncapped; beside it the longest frame over the
/// median one. Counted over a few seconds after a warm-up of three game seconds, so compiling and the
/// first uploads stay out of it and every animal has begun to eat: each then has an income label in flight.
/// </summary>
internal static class RenderedAnimals
{
    // Three game seconds of play at the game's frame step.
    private const int WarmUpFrames = 180;

    /// <summary>The figure's name for <paramref name="animals"/>, and its targets: frames a second, and the longest frame over the median (none when 0).</summary>
    public static (string Name, double Fps, double Spread) Targets(int animals) => animals switch
    {
        3000 => ("rendered-3000", 30d, 0d),
        10000 => ("rendered-10000", 60d, 0d),
        _ => ("rendered-" + animals, 40d, 2d),
    };

    public static Figure Measure(int animals, bool quick)
    {
        var (name, fpsTarget, spreadTarget) = Targets(animals);
        var target = spreadTarget > 0d ? $"at least {fpsTarget:F0} frames/s, longest frame at most {spreadTarget:F0}x the median" : $"at least {fpsTarget:F0} frames/s";
        using var window = BenchWindow.TryOpen(animals / HeadlessGame.LevelCount, name, target, out var noDisplay);
        if (window is null)
        {
            return noDisplay!;
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            window.Frame();
        }

        var times = run(window, TimeSpan.FromSeconds(quick ? 3 : 6));
        var seconds = times.Sum();
        var fps = times.Count / seconds;
        times.Sort();
        var spread = times[^1] / times[times.Count / 2];
        var unit = string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"frames/s with {window.Game.AnimalCount} animals ({times.Count} frames in {seconds:F1} s, {seconds / times.Count * 1e3:F1} ms/frame, "
            + $"median {times[times.Count / 2] * 1e3:F1} ms, longest {times[^1] * 1e3:F1} ms = {spread:F2}x the median; {window.Sound.Describe()})");
        return new Figure(name, fps, unit, target, fps >= fpsTarget && (spreadTarget == 0d || spread <= spreadTarget));
    }

    private static List<double> run(BenchWindow window, TimeSpan length)
    {
        var times = new List<double>(4096);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < length)
        {
            var start = Stopwatch.GetTimestamp();
            window.Frame();
            times.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
        }

        return times;
    }
}
