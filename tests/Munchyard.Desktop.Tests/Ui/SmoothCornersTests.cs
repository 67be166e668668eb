using Munchyard.Desktop.Ui;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Ui;

public sealed class SmoothCornersTests
{
    [Theory]
    // Fully round on the shorter side: a pill whose middle rectangle is the width less its height.
    [InlineData(10f, 20f, 200f, 40f, 1f, 20f)]
    [InlineData(0f, 0f, 100f, 60f, 0.5f, 15f)]
    // Roundness beyond 1 is a pill still, and below 0 none.
    [InlineData(0f, 0f, 40f, 100f, 3f, 20f)]
    [InlineData(0f, 0f, 40f, 100f, -1f, 0f)]
    public void The_pieces_tile_the_box_with_corners_of_raylibs_radius(float x, float y, float width, float height, float roundness, float radius)
    {
        var (r, middle, left, right) = SmoothCorners.Pieces(new Rectangle(x, y, width, height), roundness);

        Assert.Equal(radius, r, 3);
        Assert.Equal((x + radius, y, width - (2f * radius), height), (middle.X, middle.Y, middle.Width, middle.Height));
        Assert.Equal((x, y + radius, radius, height - (2f * radius)), (left.X, left.Y, left.Width, left.Height));
        Assert.Equal((x + width - radius, y + radius, radius, height - (2f * radius)), (right.X, right.Y, right.Width, right.Height));
        // The rectangles and the four corner squares add up to the box less the corners' cut-off bits.
        var area = (middle.Width * middle.Height) + (left.Width * left.Height) + (right.Width * right.Height) + (4f * r * r);
        Assert.Equal(width * height, area, 2);
    }

    [Fact]
    public void The_disc_is_solid_inside_clear_outside_and_part_covered_only_along_its_edge()
    {
        const int Size = 64;
        var disc = SmoothCorners.Disc(Size);
        byte alpha(int x, int y) => disc[(((y * Size) + x) * 4) + 3];

        Assert.Equal(255, alpha(Size / 2, Size / 2));
        Assert.Equal(0, alpha(0, 0));
        Assert.Equal(0, alpha(Size - 1, Size - 1));
        // Every pixel white, so a tint gives the box's own colour and blending frays nothing.
        Assert.All(Enumerable.Range(0, Size * Size), i => Assert.Equal((255, 255, 255), (disc[i * 4], disc[(i * 4) + 1], disc[(i * 4) + 2])));

        var partial = 0;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var a = alpha(x, y);
                if (a is > 0 and < 255)
                {
                    partial++;
                    var distance = MathF.Sqrt(MathF.Pow(x + 0.5f - (Size / 2f), 2f) + MathF.Pow(y + 0.5f - (Size / 2f), 2f));
                    Assert.InRange(distance, (Size / 2f) - 0.5f, (Size / 2f) + 0.5f);
                }
            }
        }

        // A ring of part-covered pixels about the circumference long: the edge is smooth, not stepped.
        Assert.InRange(partial, 150, 300);
    }
}
