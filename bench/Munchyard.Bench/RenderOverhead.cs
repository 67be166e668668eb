using System.Diagnostics;
using Raylib_cs;

namespace Munchyard.Bench;

/// <summary>
/// The game's whole frame in a real window (step the scene, walk it, batch and draw the 3D pass, lay
/// out and draw the interface) against a bare raylib loop that issues the same draws, recorded from a
/// frame the game has just drawn: the same instanced batches, particle and see-through draws through
/// the renderer's own meshes and shaders, and the same boxes, pictures and text (pictures and fonts
/// made the same way). Short rounds alternate A B A B in one process, uncapped; the draw list is
/// recorded afresh every few rounds, so the baseline follows the scene. Both sides must put the same
/// picture on screen, or the figure is a miss whatever the times say.
/// </summary>
internal static class RenderOverhead
{
    private const string Target = "median at most 1.10, p99 at most 1.25";
    private const int Width = BenchWindow.Width;
    private const int Height = BenchWindow.Height;

    private const int RoundFrames = 5;

    // The draw list is recorded afresh this often, so the baseline keeps up with the moving scene.
    private const int RoundsPerRecording = 20;

    public static Figure Measure(bool quick)
    {
        using var window = BenchWindow.TryOpen(12, "render-overhead", Target, out var noDisplay);
        if (window is null)
        {
            return noDisplay!;
        }

        var scene = new RecordedScene(window.Renderer);
        var hud = new RecordedInterface(window.Hud);

        // Both sides run until the runtime has finished compiling them and the pictures are made.
        var warm = Stopwatch.StartNew();
        var warmTimes = new double[RoundFrames];
        while (warm.ElapsedMilliseconds < (quick ? 1500 : 3000))
        {
            record(window, scene, hud);
            gameFrames(window, warmTimes);
            bareFrames(scene, hud, warmTimes);
        }

        // The baseline must put the very same picture on screen, or it is not issuing the game's draws.
        var gamePicture = record(window, scene, hud, capture: true)!;
        var barePicture = replayOnce(scene, hud);
        var differing = differingPixels(gamePicture, barePicture);

        // Short rounds, so a burst of load from elsewhere on the machine falls on both sides alike.
        var rounds = quick ? 120 : 480;
        var game = new double[rounds * RoundFrames];
        var bare = new double[rounds * RoundFrames];
        for (var r = 0; r < rounds; r++)
        {
            if (r % RoundsPerRecording == 0)
            {
                record(window, scene, hud);
                // What the recording left behind is collected now, not in a timed frame.
                GC.Collect();
            }

            gameFrames(window, game.AsSpan(r * RoundFrames, RoundFrames));
            bareFrames(scene, hud, bare.AsSpan(r * RoundFrames, RoundFrames));
        }

        var median = percentile(game, 0.5) / percentile(bare, 0.5);
        var p99 = percentile(game, 0.99) / percentile(bare, 0.99);
        var same = differing <= Width * Height / 1000;
        var unit = string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"median frame-time ratio, p99 {p99:F3} ({percentile(game, 0.5) * 1e3:F2} ms against {percentile(bare, 0.5) * 1e3:F2} ms; "
            + $"{scene.BatchCount} instanced draws of {scene.CopyCount} copies, {scene.SpotBatchCount} draws of ground spots, {scene.SingleCount} single draws, {hud.DrawCount} interface draws; "
            + $"{rounds} rounds of {RoundFrames} frames a side; the baseline's picture differs from the game's in {differing} pixels; {window.Sound.Describe()})");
        return new Figure("render-overhead", median, unit, Target, median <= 1.10 && p99 <= 1.25 && same);
    }

    private static void gameFrames(BenchWindow window, Span<double> times)
    {
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
    }

    private static void bareFrames(RecordedScene scene, RecordedInterface hud, Span<double> times)
    {
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            scene.Replay();
            hud.Replay();
            Raylib.EndDrawing();
            times[i] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
    }

    /// <summary>One more game frame, untimed, with its 3D draws and its interface draws recorded as they go out; its picture if asked.</summary>
    private static byte[]? record(BenchWindow window, RecordedScene scene, RecordedInterface hud, bool capture = false)
    {
        var game = window.Game;
        game.Step();
        Raylib.BeginDrawing();
        window.Renderer.Draw(game.Scene, Width, Height);
        scene.Record(game.Scene, Width, Height);
        window.Hud.Draw(game.Scene, Width, Height);
        hud.Record(game.Scene, Width, Height);
        var picture = capture ? screen() : null;
        Raylib.EndDrawing();
        return picture;
    }

    private static byte[] replayOnce(RecordedScene scene, RecordedInterface hud)
    {
        Raylib.BeginDrawing();
        scene.Replay();
        hud.Replay();
        var picture = screen();
        Raylib.EndDrawing();
        return picture;
    }

    /// <summary>The back buffer as RGBA bytes, before it is swapped away.</summary>
    private static unsafe byte[] screen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int differingPixels(byte[] a, byte[] b)
    {
        if (a.Length != b.Length)
        {
            return Math.Max(a.Length, b.Length) / 4;
        }

        var count = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2])
            {
                count++;
            }
        }

        return count;
    }

    private static double percentile(double[] values, double q)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }
}
