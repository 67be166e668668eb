using Munchyard.Desktop.Tests.Audio;
using Munchyard.Engine.Rendering;

namespace Munchyard.Desktop.Tests.Rendering;

/// <summary>The game's own ground as the player sees it: no far edge, and no seam where one level's ground meets the next.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class GroundViewTests
{
    [Fact]
    public void In_a_tall_window_the_ground_runs_on_into_the_haze_with_no_far_edge()
    {
        var game = new HeadlessGame();
        game.Run(2f);

        var frame = RenderedFrame.Capture(game.Scene, 540, 960);

        // Row by row from the top down to the bowl, the whole row's mean changes only a little: a board
        // ending against the sky would jump from one row to the next all the way across.
        var camera = game.Scene.MainCamera!;
        var bowlRow = frame.Height - 1 - (int)camera.WorldToScreenPoint(game.Levels.Current.Transform.Position, frame.Width, frame.Height).Y;
        var jumps = new List<string>();
        for (var row = 1; row < bowlRow; row++)
        {
            var step = difference(rowMean(frame, row - 1), rowMean(frame, row));
            if (step > 8f)
            {
                jumps.Add($"row {row}: {step:F0}");
            }
        }

        Assert.True(jumps.Count == 0, "the view changes at once between rows " + string.Join(", ", jumps));
    }

    [Fact]
    public void Where_two_levels_meet_their_grounds_shade_into_each_other_with_no_edge()
    {
        var game = new HeadlessGame();
        game.Scene.Screen.Width = 1000;
        game.Scene.Screen.Height = 800;
        game.Run(1f);
        // The camera halfway between the first level and the second, so their shared side runs down the middle.
        game.World.Camera.TargetLevelPos = game.World.Camera.TargetLevelPos with { X = 9f };
        game.Run(6f);

        var frame = RenderedFrame.Capture(game.Scene, 1000, 800);

        // The median of a tall band of each column, so a tuft or a flower in it does not count.
        var columns = Enumerable.Range(0, frame.Width).Select(x => bandMedian(frame, x, 300, 500)).ToArray();
        var steps = Enumerable.Range(1, frame.Width - 1).Select(x => (x, step: difference(columns[x - 1], columns[x]))).Where(s => s.step > 6f).ToArray();
        Assert.True(steps.Length == 0, "the ground changes at once at columns " + string.Join(", ", steps.Select(s => $"{s.x} ({s.step:F0})")));
        // Yet it does change: the farm's ground on the left, the meadow's paler one on the right.
        Assert.True(columns[^40].R - columns[40].R > 15, $"from {columns[40]} to {columns[^40]}");
    }

    private static (float R, float G, float B) rowMean(RenderedFrame frame, int row)
    {
        var (r, g, b) = (0f, 0f, 0f);
        for (var x = 0; x < frame.Width; x++)
        {
            var p = frame.Pixel(x, row);
            (r, g, b) = (r + p.R, g + p.G, b + p.B);
        }

        return (r / frame.Width, g / frame.Width, b / frame.Width);
    }

    private static Rgba bandMedian(RenderedFrame frame, int x, int fromRow, int toRow)
    {
        var pixels = Enumerable.Range(fromRow, toRow - fromRow).Select(row => frame.Pixel(x, row)).ToArray();
        byte median(Func<Rgba, byte> channel) => pixels.Select(channel).Order().ElementAt(pixels.Length / 2);
        return new Rgba(median(p => p.R), median(p => p.G), median(p => p.B));
    }

    private static float difference((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    private static float difference(Rgba a, Rgba b) => difference((a.R, a.G, a.B), (b.R, b.G, b.B));
}
