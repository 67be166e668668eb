using Munchyard.Desktop.Rendering;

namespace Munchyard.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(256, 256, 9)]
    [InlineData(307, 256, 9)]
    [InlineData(1, 8, 4)]
    [InlineData(1024, 512, 11)]
    public void A_texture_has_levels_down_to_one_pixel(int width, int height, int levels) => Assert.Equal(levels, MipChain.Levels(width, height));

    [Fact]
    public void Each_level_of_an_even_size_averages_two_by_two_and_the_levels_follow_each_other()
    {
        // Two channels, 4 × 2: the second level is 2 × 1, the last 1 × 1.
        byte[] top =
        [
            0, 255, 100, 255, 10, 0, 30, 0,
            0, 255, 101, 255, 50, 0, 70, 40,
        ];

        var chain = MipChain.Build(top, 4, 2, 2);

        Assert.Equal(16 + 4 + 2, chain.Length);
        Assert.Equal(top, chain[..16]);
        // (0 + 100 + 0 + 101) / 4 = 50.25 and (10 + 30 + 50 + 70) / 4 = 40; the alphas 255 and 10.
        Assert.Equal(new byte[] { 50, 255, 40, 10 }, chain[16..20]);
        Assert.Equal(new byte[] { 45, 133 }, chain[20..22]);
    }

    [Fact]
    public void An_odd_size_is_sampled_at_each_new_texel_centre_as_the_driver_does()
    {
        // Three across to one: the centre falls on the middle texel, which is taken whole.
        var chain = MipChain.Build([10, 200, 30], 3, 1, 1);
        Assert.Equal(new byte[] { 10, 200, 30, 200 }, chain);

        // Five across to two: the centres fall three quarters of the way from texel 0 to 1 and a quarter from 3 to 4.
        var five = MipChain.Build([0, 100, 0, 200, 0], 5, 1, 1);
        Assert.Equal(new byte[] { 75, 150 }, five[5..7]);
    }

    [Fact]
    public void A_picture_shorter_than_its_size_says_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[15], 4, 2, 2));
        Assert.Contains("needs 16 bytes", error.Message);
    }

    [Fact]
    public void A_kept_buffer_takes_a_smaller_picture_after_a_larger_one_and_holds_the_same_levels()
    {
        // The buffer last held a larger picture: what lies past the smaller one's levels must not matter.
        var buffer = Enumerable.Repeat((byte)77, MipChain.ChainSize(8, 4, 2)).ToArray();
        byte[] top = [0, 255, 100, 255, 10, 0, 30, 0, 0, 255, 101, 255, 50, 0, 70, 40];

        MipChain.Build(top, 4, 2, 2, buffer);

        var size = MipChain.ChainSize(4, 2, 2);
        Assert.Equal(MipChain.Build(top, 4, 2, 2), buffer[..size]);
        Assert.Throws<ArgumentException>(() => MipChain.Build(top, 4, 2, 2, new byte[size - 1]));
    }
}
