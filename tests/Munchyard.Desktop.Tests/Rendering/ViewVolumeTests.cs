using System.Numerics;
using Munchyard.Desktop.Rendering;

namespace Munchyard.Desktop.Tests.Rendering;

public sealed class ViewVolumeTests
{
    // A camera at the origin looking down -z, 60° high, square, from 0.1 to 100.
    private static readonly Matrix4x4 s_View = Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY);
    private static readonly Matrix4x4 s_Projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 1f, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 0f, -10f, 1f, true)] // straight ahead
    [InlineData(0f, 0f, 10f, 1f, false)] // behind
    [InlineData(30f, 0f, -10f, 1f, false)] // far off to the right
    [InlineData(6.2f, 0f, -10f, 1f, true)] // just outside the edge, but its corners reach in
    [InlineData(0f, 0f, -120f, 1f, false)] // beyond the far plane
    [InlineData(0f, 0f, -120f, 60f, true)] // beyond it, but big enough to reach back
    [InlineData(0f, 0f, 0.5f, 1f, true)] // around the camera itself
    public void Keeps_whatever_may_reach_the_view(float x, float y, float z, float scale, bool kept)
    {
        var volume = new ViewVolume();
        volume.Set(s_View, s_Projection, 100f);

        Assert.Equal(kept, volume.MayShow(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z)));
    }

    [Fact]
    public void A_long_thin_shape_is_kept_by_its_length_whichever_way_it_lies()
    {
        var volume = new ViewVolume();
        volume.Set(s_View, s_Projection, 100f);
        // A rod 20 long lying across the edge of the view; its centre is well outside.
        var rod = Matrix4x4.CreateScale(20f, 0.1f, 0.1f) * Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(12f, 0f, -10f);

        Assert.True(volume.MayShow(rod));
        Assert.False(volume.MayShow(Matrix4x4.CreateScale(0.1f) * Matrix4x4.CreateTranslation(12f, 0f, -10f)));
    }

    [Fact]
    public void Pixel_radius_halves_with_twice_the_distance_and_is_unbounded_at_the_camera()
    {
        var volume = new ViewVolume();
        volume.Set(s_View, s_Projection, 200f);

        var near = volume.PixelRadius(Matrix4x4.CreateScale(1f) * Matrix4x4.CreateTranslation(0f, 0f, -20f));
        var far = volume.PixelRadius(Matrix4x4.CreateScale(1f) * Matrix4x4.CreateTranslation(0f, 0f, -40f));

        // Half a unit at 20 units, 60° across 200 pixels: 0.5 / (20 tan 30°) x 100, a little more at its near side.
        Assert.InRange(near, 4.33f, 4.8f);
        Assert.InRange(near / far, 1.9f, 2.2f);
        Assert.Equal(float.PositiveInfinity, volume.PixelRadius(Matrix4x4.CreateTranslation(0f, 0f, -0.2f)));
        Assert.Equal(float.PositiveInfinity, volume.PixelRadius(Matrix4x4.CreateTranslation(0f, 0f, 5f)));
    }

    [Fact]
    public void A_long_thin_shape_measured_across_is_as_small_as_it_is_wide()
    {
        var volume = new ViewVolume();
        volume.Set(s_View, s_Projection, 200f);
        var leg = Matrix4x4.CreateScale(0.2f, 4f, 0.2f) * Matrix4x4.CreateTranslation(0f, 0f, -20f);

        var along = volume.PixelRadius(leg);
        var across = volume.PixelRadius(leg, acrossOnly: true);

        Assert.Equal(20f, along / across, 0.01f);
    }

    [Fact]
    public void Without_a_known_height_every_shape_counts_as_large()
    {
        var volume = new ViewVolume();
        volume.Set(s_View, s_Projection, float.PositiveInfinity);

        Assert.Equal(float.PositiveInfinity, volume.PixelRadius(Matrix4x4.CreateTranslation(0f, 0f, -50f)));
    }
}
