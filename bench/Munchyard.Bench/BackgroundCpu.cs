using System.Diagnostics;
using Munchyard.Desktop.Host;
using Raylib_cs;

namespace Munchyard.Bench;

/// <summary>
/// CPU seconds per wall second of the windowed game resting as it does minimised or out of focus
/// (waking ten times a second, stepping the logic through the time passed, a picture twice a
/// second), over the same game in front at its 60 frames a second, both in one window, one run.
/// </summary>
internal static class BackgroundCpu
{
    public static Figure Measure(bool quick)
    {
        const string Name = "background-cpu";
        const string Target = "at most 0.1";
        using var window = BenchWindow.TryOpen(12, Name, Target, out var noDisplay);
        if (window is null)
        {
            return noDisplay!;
        }

        Raylib.SetTargetFPS(60);
        var length = TimeSpan.FromSeconds(quick ? 3 : 6);
        for (var i = 0; i < 60; i++)
        {
            window.Frame();
        }

        var front = cpuShare(length, () => window.Frame());
        var pacer = new BackgroundPacer();
        var sinceWake = Stopwatch.StartNew();
        var back = cpuShare(length, () =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(BackgroundPacer.Wake));
            Raylib.PollInputEvents();
            var steps = pacer.Owe(sinceWake.Elapsed.TotalSeconds);
            sinceWake.Restart();
            for (var i = 0; i < steps; i++)
            {
                window.Game.Step();
            }

            if (pacer.DrawDue())
            {
                window.Draw();
            }
        });

        var ratio = back / front;
        var unit = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"of the foreground's CPU (resting {back:F3} CPU s per s, in front {front:F3})");
        return new Figure(Name, ratio, unit, Target, ratio <= 0.1);
    }

    private static double cpuShare(TimeSpan length, Action frame)
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed < length)
        {
            frame();
        }

        process.Refresh();
        return (process.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds;
    }
}
