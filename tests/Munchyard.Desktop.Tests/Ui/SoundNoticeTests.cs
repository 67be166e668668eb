/*
 * Draws the volume notice into a real window and reads the pixels back to see it absent, then
 * shown, then gone. The test passes the elapsed seconds to Draw itself, so it runs the notice out
 * by repeated captures instead of waiting.
 */
using Munchyard.Desktop.Ui;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, so their windows are not
/// open together.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public class SoundNoticeTests
{
    private static readonly Rgba s_Sky = new(135, 196, 235);

    [Fact]
    public void ItShowsWhatChangedNearTheTopThenFadesAway()
    {
        using var window = new UiWindow(540, 960);
        using var notice = new SoundNotice();
        var scene = new Scene();
        Assert.Equal(s_Sky, window.Capture(scene, s_Sky, () => notice.Draw(540, 960, 0.016f)).At(270, 800));

        notice.Show("Volume 60%");
        var shown = window.Capture(scene, s_Sky, () => notice.Draw(540, 960, 0.016f));
        var dark = shown.Bounds(c => c.R < 90 && c.G < 90 && c.B < 90);
        var light = shown.Bounds(c => c.R > 230 && c.G > 230 && c.B > 220);
        Assert.NotNull(dark);
        Assert.NotNull(light);
        var box = dark.Value;
        // Centred across the window, in its upper fifth, wide enough for its words and inside the box.
        Assert.InRange(box.CenterX, 260f, 280f);
        // Heights count from the bottom, so the box must start between 672 and 806.4 pixels up.
        Assert.InRange(box.Y, 960f * 0.7f, 960f * 0.84f);
        Assert.InRange(box.Width, 120f, 400f);
        Assert.True(light.Value.X > box.X && light.Value.XMax < box.XMax, "the words sit inside the box");

        // Drawn again and again for longer than it shows, it is gone.
        for (var t = 0f; t < SoundNotice.ShowSeconds; t += 0.1f)
        {
            window.Capture(scene, s_Sky, () => notice.Draw(540, 960, 0.1f));
        }

        Assert.False(notice.IsShown);
        Assert.Null(window.Capture(scene, s_Sky, () => notice.Draw(540, 960, 0.016f)).Bounds(c => c.R < 90 && c.G < 90));
    }
}
