/*
 * Checks that RaylibPointer.FlipY counts y from the bottom and leaves x alone: in a window 960
 * high, 200 becomes 760.
 */
using System.Numerics;
using Munchyard.Desktop.Input;

namespace Munchyard.Desktop.Tests.Input;

public sealed class RaylibPointerTests
{
    [Theory]
    [InlineData(10f, 0f, 960, 10f, 960f)]
    [InlineData(10f, 960f, 960, 10f, 0f)]
    [InlineData(270f, 200f, 960, 270f, 760f)]
    public void Top_down_window_pixels_become_bottom_up(float x, float y, int height, float expectedX, float expectedY)
    {
        Assert.Equal(new Vector2(expectedX, expectedY), RaylibPointer.FlipY(new Vector2(x, y), height));
    }
}
