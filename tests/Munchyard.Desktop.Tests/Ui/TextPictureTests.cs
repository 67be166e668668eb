using Munchyard.Engine.Rendering;
using Munchyard.Engine.UI;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>
/// Outlined text drawn from its picture against the same text drawn glyph by glyph, nine times over;
/// text wholly outside the window; and a text that changes every frame.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public sealed class TextPictureTests
{
    private const int Width = 320;
    private const int Height = 240;
    private static readonly Rgba s_Gold = new(255, 216, 74);
    private static readonly Rgba s_Ink = new(59, 42, 26);
    private static readonly Rgba s_Grass = new(150, 230, 100);

    public static TheoryData<float, float, bool, bool, byte, Rgba, float> Looks => new()
    {
        // size, alpha, bold, grey, outline alpha, background, rect width
        { 34f, 1f, true, false, 255, s_Grass, 290f },
        { 34f, 0.6f, true, false, 255, s_Grass, 290f },
        { 34f, 0.25f, true, false, 255, new Rgba(140, 205, 245), 290f },
        { 34f, 0.08f, true, false, 255, new Rgba(255, 255, 255), 290f },
        { 34f, 0.5f, true, true, 255, s_Grass, 290f },
        { 34f, 0.7f, true, false, 128, s_Grass, 290f },
        { 18f, 1f, false, false, 255, s_Grass, 290f },
        { 18f, 0.4f, false, false, 255, new Rgba(0, 0, 0), 290f },
        { 64f, 0.5f, true, false, 255, s_Grass, 290f },
        // Too wide for its rect at its smallest size: cut off at the rect's sides.
        { 34f, 0.6f, true, false, 255, s_Grass, 150f },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void An_outlined_text_from_its_picture_looks_as_drawn_glyph_by_glyph_at_full_strength_and_faded(float size, float alpha, bool bold, bool grey, byte outlineAlpha, Rgba background, float rectWidth)
    {
        var ui = new UiScene(Width, Height);
        // Left aligned in a rect as much taller than the text on both sides: the text's corner is a whole pixel either way.
        var label = ui.Label(20f, 60f, rectWidth, size + 20f, "2$ Sunny 48.5K", size, s_Gold, minSize: size);
        label.Alignment = TextAlignment.Left;
        label.Outline = s_Ink with { A = outlineAlpha };
        label.Bold = bold;
        label.Alpha = alpha;
        label.Material = grey ? UiMaterial.Desaturated : null;
        ui.Scene.Step(1f / 60f);

        using var window = new UiWindow(Width, Height);
        window.Ui.UsePictures = false;
        var nine = window.Capture(ui.Scene, background);
        window.Ui.UsePictures = true;
        var pictured = window.Capture(ui.Scene, background);
        Assert.Equal(1, window.Ui.PictureCount);

        var region = new RectF(0f, 0f, Width, Height);
        // The label shows at all, so the comparison means something.
        Assert.True(nine.Count(region, c => far(c, background, 8)) > 200, "the label hardly shows");
        // The glyph by glyph way rounds the screen to bytes after each of its nine blends; the picture
        // is blended once. Nothing else tells them apart.
        var worst = worstDifference(nine, pictured);
        Assert.True(worst <= 5, $"a pixel differs by {worst}");
    }

    public static TheoryData<float, float> OutsidePlaces => new()
    {
        // The rect's lower-left corner in canvas units (scale 1, so pixels): 240 × 50, some 20 pixels past each side.
        { -260f, 100f },
        { Width + 20f, 100f },
        { 20f, -70f },
        { 20f, Height + 20f },
    };

    [Theory]
    [MemberData(nameof(OutsidePlaces))]
    public void A_text_wholly_outside_the_window_is_passed_over_before_any_work(float x, float y)
    {
        var ui = new UiScene(Width, Height);
        var label = ui.Label(x, y, 240f, 50f, "2$", 34f, s_Gold);
        label.Outline = s_Ink;
        label.Bold = true;
        ui.Scene.Step(1f / 60f);

        using var window = new UiWindow(Width, Height);
        var frame = window.Capture(ui.Scene, s_Grass);

        Assert.Equal(0, window.Ui.EncodingsOf(label));
        Assert.Equal(0, window.Ui.PictureCount);
        Assert.Equal(0, frame.Count(new RectF(0f, 0f, Width, Height), c => c != s_Grass));
    }

    [Fact]
    public void A_text_whose_rect_is_outside_but_whose_glyphs_and_outline_reach_in_is_drawn()
    {
        // A flat rect just below the window, with text far taller than it: the upper half of the
        // glyphs, and their outline, stand in the bottom rows.
        var ui = new UiScene(Width, Height);
        var label = ui.Label(20f, -6f, 280f, 4f, "HHHH", 40f, s_Gold, minSize: 40f);
        label.Outline = s_Ink;
        label.Bold = true;
        ui.Scene.Step(1f / 60f);

        using var window = new UiWindow(Width, Height);
        var frame = window.Capture(ui.Scene, s_Grass);

        var bottom = new RectF(0f, 0f, Width, 12f);
        Assert.True(frame.Count(bottom, c => far(c, s_Gold, 40) is false) > 50, "the glyphs do not show");
        Assert.True(frame.Count(bottom, c => far(c, s_Ink, 40) is false) > 20, "the outline does not show");
    }

    [Fact]
    public void A_text_that_changes_every_frame_keeps_a_bounded_number_of_pictures_looks_right_and_allocates_nothing()
    {
        var ui = new UiScene(Width, Height);
        var title = ui.Label(10f, 180f, 300f, 50f, "Sunny Farm", 34f, new Rgba(255, 248, 235));
        title.Outline = s_Ink;
        title.Bold = true;
        var counter = ui.Label(10f, 60f, 300f, 80f, "", 60f, s_Gold);
        counter.Outline = s_Ink;
        counter.Bold = true;
        var values = new string[600];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = (123456 + (i * 7919)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "$";
        }

        using var window = new UiWindow(Width, Height);
        var frames = 0;
        void run(int count)
        {
            for (var i = 0; i < count; i++, frames++)
            {
                counter.SetValue(values[frames % values.Length]);
                window.Frame(ui.Scene, s_Grass);
            }
        }

        // Far more values than the atlas holds, so shelves are emptied and reused while it runs.
        run(values.Length + 50);
        var held = window.Ui.PictureCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        run(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.InRange(window.Ui.PictureCount, 2, values.Length / 2);
        Assert.InRange(window.Ui.PictureCount, held - 20, held + 20);
        var pictured = window.Capture(ui.Scene, s_Grass);
        window.Ui.UsePictures = false;
        var nine = window.Capture(ui.Scene, s_Grass);
        var worst = worstDifference(nine, pictured);
        Assert.True(worst <= 5, $"a pixel differs by {worst}");
    }

    private static int worstDifference(Pixels a, Pixels b)
    {
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                worst = Math.Max(worst, difference(a.At(x, y), b.At(x, y)));
            }
        }

        return worst;
    }

    private static int difference(Rgba a, Rgba b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static bool far(Rgba a, Rgba b, int tolerance) => difference(a, b) > tolerance;
}
