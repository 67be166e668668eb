using Munchyard.Game.Goals;
using Munchyard.Game.UI;

namespace Munchyard.Bench;

/// <summary>
/// Bytes allocated per windowed frame (step, 3D pass, interface, sound) on every managed thread, at a
/// few crowd sizes, each in a window of its own. The warm-up lasts until the labels' array has stopped
/// growing: it grows to the most labels ever in the air at once, and a crowd takes a few seconds to
/// reach that, meeting meanwhile the label texts whose encodings are made at first sight. Needs a display.
/// </summary>
internal static class WindowAllocation
{
    private const string Name = "steady-allocation-window";
    private const string Target = "at most 1 byte/frame at each size, 0 collections";

    // The labels' array and the achievements earned must hold still this long before the frames are counted (a
    // crowd's meals pass a milestone every few seconds at first); the warm-up stops trying after the longest.
    private const int StillFrames = 360;
    private const int LongestWarmUp = 1800;

    public static Figure Measure(bool quick)
    {
        int[] sizes = quick ? [1000, 10000] : [1000, 10000, 30000];
        var text = new System.Text.StringBuilder();
        var worst = 0d;
        var collections = 0;
        foreach (var size in sizes)
        {
            using var window = BenchWindow.TryOpen(size / HeadlessGame.LevelCount, Name, Target, out var noDisplay);
            if (window is null)
            {
                return noDisplay!;
            }

            var (warmUp, labels) = warm(window);
            var frames = quick ? 300 : 600;
            var gcs = GC.CollectionCount(0);
            var mainBefore = GC.GetAllocatedBytesForCurrentThread();
            var before = GC.GetTotalAllocatedBytes(precise: true);
            for (var i = 0; i < frames; i++)
            {
                window.Frame();
            }

            var perFrame = (double)(GC.GetTotalAllocatedBytes(precise: true) - before) / frames;
            var mainPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - mainBefore) / frames;
            gcs = GC.CollectionCount(0) - gcs;
            worst = Math.Max(worst, perFrame);
            collections += gcs;
            text.Append(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{window.Game.AnimalCount} animals: {perFrame:F2} B ({mainPerFrame:F2} B on the main thread) over {frames} frames, {gcs} collections, after {warmUp} frames of warm-up with room for {labels} labels; ");
        }

        return new Figure(Name, worst, $"bytes/frame at the worst size ({text.ToString().TrimEnd(' ', ';')})", Target, worst <= 1d && collections == 0);
    }

    /// <summary>
    /// Frames until the labels' array and the achievements earned have held still for a while; the frames taken
    /// and the labels it has room for. An achievement earned changes every meal's amount, and each new amount's
    /// label text is made once: a burst at an event, not a cost of the frame.
    /// </summary>
    private static (int Frames, int Labels) warm(BenchWindow window)
    {
        var achievements = Achievements.Of(window.Game.Scene);
        var labels = 0;
        var earned = 0;
        var stillSince = 0;
        var frame = 0;
        while (frame < LongestWarmUp && frame - stillSince < StillFrames)
        {
            for (var i = 0; i < 30; i++, frame++)
            {
                window.Frame();
            }

            var now = window.Game.Scene.FindObjectsByType<InGameMenu>()[0].IncomeLabels?.Capacity ?? 0;
            var earnedNow = achievements?.EarnedCount ?? 0;
            if (now != labels || earnedNow != earned)
            {
                (labels, earned, stillSince) = (now, earnedNow, frame);
            }
        }

        // A toast's icon is drawn into a picture the first time it shows, as any model's is: a long game has shown them all.
        var toast = window.Game.Scene.FindFirstObjectByType<AchievementToast>(includeInactive: true);
        foreach (var icon in toast?.Icons ?? [])
        {
            if (icon is not null)
            {
                window.Hud.Prepare(icon);
            }
        }

        // No collection here: the finalizers it would run allocate on their own thread during the counted frames.
        return (frame, labels);
    }
}
