using System.Diagnostics;

namespace Munchyard.Bench;

/// <summary>
/// Frames a second of the game's whole frame (step, 3D pass, interface) in a real window with 3,000
/// animals shared evenly among the levels' rings at their usual radius (so the first level's crowd
/// stands packed in view), the camera where play puts it, uncapped.
/// Counted over a few seconds after a warm-up of three game seconds, so compiling and the first uploads
/// stay out of it and every animal has begun to eat: each then has an income label in flight.
/// </summary>
internal static class RenderedAnimals
{
    private const int Animals = 3000;

    // Three seconds of play at the game's frame step.
    private const int WarmUpFrames = 180;

    public static Figure Measure(bool quick)
    {
        const string Name = "rendered-3000";
        const string Target = "at least 30 frames/s";
        using var window = BenchWindow.TryOpen(Animals / HeadlessGame.LevelCount, Name, Target, out var noDisplay);
        if (window is null)
        {
            return noDisplay!;
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            window.Frame();
        }

        var (frames, seconds) = run(window, TimeSpan.FromSeconds(quick ? 3 : 6));
        var fps = frames / seconds;
        var unit = string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"frames/s with {window.Game.AnimalCount} animals ({frames} frames in {seconds:F1} s, {seconds / frames * 1e3:F1} ms/frame; {window.Sound.Describe()})");
        return new Figure(Name, fps, unit, Target, fps >= 30d);
    }

    private static (int Frames, double Seconds) run(BenchWindow window, TimeSpan length)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (watch.Elapsed < length)
        {
            window.Frame();
            frames++;
        }

        return (frames, watch.Elapsed.TotalSeconds);
    }
}
