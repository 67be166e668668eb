using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.UI;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>The interface drawn in a real window and read back: where things land, how they look, and that a steady frame allocates nothing.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class UiRendererTests
{
    private const int Width = 320;
    private const int Height = 240;
    private static readonly Rgba s_Black = new(0, 0, 0);
    private static readonly Rgba s_White = new(255, 255, 255);

    [Fact]
    public void Boxes_land_in_their_canvas_rects_the_right_way_up_with_rounded_corners()
    {
        // At scale 2, canvas units are two pixels, counted from the bottom-left corner.
        var ui = new UiScene(Width, Height, scale: 2f);
        var red = new Rgba(220, 30, 30);
        var green = new Rgba(30, 200, 60);
        ui.Box(10f, 10f, 60f, 40f, red);
        ui.Box(90f, 10f, 50f, 50f, green, cornerRadius: 12f);
        ui.Scene.Step(1f / 60f);

        using var window = new UiWindow(Width, Height);
        var frame = window.Capture(ui.Scene, s_Black);

        // The square box covers pixels 20..139 across and 20..99 up.
        Assert.Equal(red, frame.At(21, 21));
        Assert.Equal(red, frame.At(138, 98));
        Assert.Equal(s_Black, frame.At(18, 60));
        Assert.Equal(s_Black, frame.At(141, 60));
        Assert.Equal(s_Black, frame.At(80, 18));
        Assert.Equal(s_Black, frame.At(80, 101));
        // The rounded one (pixels 180..279 both ways, radius 24) misses its very corners but not its edges.
        Assert.Equal(s_Black, frame.At(181, 21));
        Assert.Equal(s_Black, frame.At(278, 118));
        Assert.Equal(green, frame.At(230, 21));
        Assert.Equal(green, frame.At(181, 70));
        Assert.Equal(green, frame.At(230, 70));
    }

    public static TheoryData<bool, float, float, Rgba> BoxLooks => new()
    {
        // grey, own alpha, canvas group alpha: the colour over black.
        { false, 1f, 1f, new Rgba(200, 60, 30) },
        // Nine tenths of the luminance, 0.299 × 200 + 0.587 × 60 + 0.114 × 30.
        { true, 1f, 1f, new Rgba(89, 89, 89) },
        { false, 0.5f, 1f, new Rgba(100, 30, 15) },
        { false, 1f, 0.5f, new Rgba(100, 30, 15) },
        { false, 0.5f, 0.5f, new Rgba(50, 15, 8) },
        { true, 0.5f, 1f, new Rgba(44, 44, 44) },
    };

    [Theory]
    [MemberData(nameof(BoxLooks))]
    public void A_box_takes_its_colour_grey_when_desaturated_and_blends_as_it_fades(bool grey, float alpha, float groupAlpha, Rgba expected)
    {
        var ui = new UiScene(Width, Height);
        var holder = ui.Element("Group", 0f, 0f, Width, Height);
        holder.AddComponent<CanvasGroup>().Alpha = groupAlpha;
        var box = ui.Box(100f, 80f, 120f, 80f, new Rgba(200, 60, 30), parent: holder.Transform);
        box.Alpha = alpha;
        box.Material = grey ? UiMaterial.Desaturated : null;
        ui.Scene.Step(1f / 60f);

        using var window = new UiWindow(Width, Height);
        var frame = window.Capture(ui.Scene, s_Black);

        Pixels.AssertNear(expected, frame.At(160, 120), tolerance: 2);
    }

    [Theory]
    [InlineData(TextAlignment.Left)]
    [InlineData(TextAlignment.Center)]
    [InlineData(TextAlignment.Right)]
    public void Text_is_drawn_at_its_size_inside_its_rect_aligned_and_centred_up_and_down(TextAlignment alignment)
    {
        // Size 14 at scale 2 is 28 pixels; the rect is pixels 40..279 across and 80..159 up.
        var ui = new UiScene(Width, Height, scale: 2f);
        var text = ui.Label(20f, 40f, 120f, 40f, "HHHH", 14f, s_White);
        text.Alignment = alignment;
        ui.Scene.Step(1f / 60f);

        using var window = new UiWindow(Width, Height);
        var frame = window.Capture(ui.Scene, s_Black);
        Assert.True(window.Ui.HasTrueTypeFont, "the interface's TrueType face was not found");

        var ink = frame.Bounds(c => c.R > 128) ?? throw new Xunit.Sdk.XunitException("no text was drawn");
        Assert.InRange(ink.X, 40f, 280f);
        Assert.InRange(ink.XMax, 40f, 280f);
        // A capital is about five eighths of the size tall, and sits in the middle of the rect.
        Assert.InRange(ink.Height, 0.5f * 28f, 0.75f * 28f);
        Assert.InRange(ink.CenterY, 120f - 3f, 120f + 3f);
        switch (alignment)
        {
            case TextAlignment.Left:
                Assert.InRange(ink.X, 40f, 46f);
                break;
            case TextAlignment.Right:
                Assert.InRange(ink.XMax, 274f, 280f);
                break;
            default:
                Assert.InRange(ink.CenterX, 160f - 3f, 160f + 3f);
                break;
        }
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(30f)]
    public void Text_too_wide_for_its_rect_shrinks_towards_its_smallest_size_then_is_cut_at_the_sides(float minSize)
    {
        var ui = new UiScene(Width, Height);
        ui.Label(60f, 100f, 200f, 40f, "MMMMMMMMMMMMMMMMMMMMMMMM", 30f, s_White, minSize);
        ui.Scene.Step(1f / 60f);

        using var window = new UiWindow(Width, Height);
        var frame = window.Capture(ui.Scene, s_Black);

        var ink = frame.Bounds(c => c.R > 128) ?? throw new Xunit.Sdk.XunitException("no text was drawn");
        Assert.InRange(ink.X, 60f, 260f);
        Assert.InRange(ink.XMax, 60f, 260f);
        // Either way it spans the rect: shrunk to fit it, or cut off at both of its sides.
        Assert.True(ink.Width >= 190f, $"the text spans only {ink.Width} of 200 pixels");
        var shrunk = ink.Height < 0.5f * 30f;
        Assert.Equal(minSize < 30f, shrunk);
    }

    [Fact]
    public void A_text_of_several_lines_with_one_too_wide_is_cut_at_the_sides_only_and_keeps_its_other_lines()
    {
        var one = inkOf("Time played");
        var three = inkOf("Time played\nMMMMMMMMMMMMMMMMMMMMMMMMMMMMMM\nMeals");

        Assert.InRange(three.X, 40f, 280f);
        Assert.InRange(three.XMax, 40f, 280f);
        // Three lines down, not the first alone.
        Assert.True(three.Height > 2f * one.Height, $"three lines are {three.Height} pixels high, one {one.Height}");

        static RectF inkOf(string text)
        {
            var ui = new UiScene(Width, Height);
            ui.Label(40f, 40f, 240f, 160f, text, 20f, s_White, 20f);
            ui.Scene.Step(1f / 60f);
            using var window = new UiWindow(Width, Height);
            return window.Capture(ui.Scene, s_Black).Bounds(c => c.R > 128) ?? throw new Xunit.Sdk.XunitException("no text was drawn");
        }
    }

    [Fact]
    public void An_outline_rings_the_glyphs_in_its_colour()
    {
        var ui = new UiScene(Width, Height);
        var plain = ui.Label(10f, 140f, 300f, 60f, "Cash 120$", 40f, s_White);
        var outlined = ui.Label(10f, 40f, 300f, 60f, "Cash 120$", 40f, s_White);
        outlined.Outline = new Rgba(255, 0, 0);
        plain.Bold = outlined.Bold = true;
        ui.Scene.Step(1f / 60f);

        using var window = new UiWindow(Width, Height);
        var frame = window.Capture(ui.Scene, s_Black);

        static bool red(Rgba c) => c.R > 200 && c.G < 60;
        static bool white(Rgba c) => c.R > 200 && c.G > 200;
        var top = new RectF(10f, 140f, 300f, 60f);
        var bottom = new RectF(10f, 40f, 300f, 60f);
        Assert.Equal(0, frame.Count(top, red));
        Assert.True(frame.Count(bottom, red) > 300, "the outline hardly shows");
        // The glyphs themselves stay in the text colour, drawn over their outline.
        Assert.True(frame.Count(bottom, white) > frame.Count(top, white) / 2, "the outline covers the glyphs");
    }

    [Fact]
    public void A_model_sprite_is_pictured_from_the_front_the_right_way_up_its_silhouette_dark_and_its_grey_look_grey()
    {
        var ui = new UiScene(Width, Height);
        var model = ui.Model();
        ui.Picture(10f, 20f, 100f, 100f, new Sprite("model") { Model = model });
        ui.Picture(115f, 20f, 100f, 100f, new Sprite("model.locked") { Model = model, Silhouette = true });
        ui.Picture(220f, 20f, 100f, 100f, new Sprite("model") { Model = model }).Material = UiMaterial.Desaturated;
        ui.Scene.Step(1f / 60f);
        var grey = new Rgba(200, 200, 200);

        using var window = new UiWindow(Width, Height);
        var frame = window.Capture(ui.Scene, grey);

        // The model is two units tall and fills the picture's height: the block below, the ball above,
        // the small yellow block on the front face, which only shows from the front (seen a little from
        // the side, it sits left of the middle).
        Pixels.AssertNear(new Rgba(220, 30, 30), frame.At(62, 62), tolerance: 6);
        Pixels.AssertNear(new Rgba(30, 30, 220), frame.At(62, 92), tolerance: 6);
        Pixels.AssertNear(new Rgba(240, 220, 20), frame.At(50, 47), tolerance: 6);
        // Around the model the picture is clear.
        Assert.Equal(grey, frame.At(12, 117));
        Assert.Equal(grey, frame.At(107, 22));
        // The silhouette is one dark shape (#2E2A3A at alpha 230 over the grey), the front block included.
        var dark = new Rgba(61, 58, 72);
        Pixels.AssertNear(dark, frame.At(167, 62), tolerance: 4);
        Pixels.AssertNear(dark, frame.At(167, 92), tolerance: 4);
        Pixels.AssertNear(dark, frame.At(155, 47), tolerance: 4);
        Assert.Equal(grey, frame.At(117, 117));
        // The grey look: each part its luminance, and still clear around it.
        Pixels.AssertNear(new Rgba(87, 87, 87), frame.At(272, 62), tolerance: 6);
        Pixels.AssertNear(new Rgba(52, 52, 52), frame.At(272, 92), tolerance: 6);
        Pixels.AssertNear(new Rgba(203, 203, 203), frame.At(260, 47), tolerance: 6);
        Assert.Equal(grey, frame.At(222, 117));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_and_unchanged_text_is_not_encoded_again()
    {
        var ui = new UiScene(Width, Height, scale: 1.5f);
        var model = ui.Model();
        var group = ui.Element("Group", 0f, 0f, 200f, 160f);
        group.AddComponent<CanvasGroup>().Alpha = 0.8f;
        ui.Box(5f, 5f, 90f, 60f, new Rgba(90, 180, 70), 12f, group.Transform).Material = UiMaterial.Desaturated;
        ui.Box(100f, 5f, 90f, 60f, new Rgba(240, 160, 40), 12f, group.Transform).SceneObject.AddComponent<Button>();
        var counter = ui.Label(5f, 70f, 120f, 30f, "1.25K$", 24f, s_White);
        counter.Outline = new Rgba(59, 42, 26);
        counter.Bold = true;
        ui.Label(5f, 110f, 60f, 20f, "a label far too long for its box", 18f, s_White, 16f);
        ui.Picture(130f, 70f, 60f, 60f, new Sprite("model") { Model = model }).Material = UiMaterial.Desaturated;
        ui.Picture(130f, 130f, 30f, 30f, new Sprite("model.locked") { Model = model, Silhouette = true });
        ui.Picture(165f, 130f, 30f, 30f, new Sprite("tint") { Tint = new Rgba(200, 40, 200) });
        ui.Scene.Step(1f / 60f);

        using var window = new UiWindow(Width, Height);
        for (var i = 0; i < 10; i++)
        {
            window.Frame(ui.Scene, s_Black);
        }

        // A frame that allocates does so in every round; a one-off outside the frame's own work (the runtime's,
        // on a machine busy with other tests) lands in one round only, so the quietest round is the frame's figure.
        var quietest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
            {
                window.Frame(ui.Scene, s_Black);
            }

            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0L, quietest);
        Assert.Equal(1, window.Ui.EncodingsOf(counter));

        counter.Value = "1.26K$";
        window.Frame(ui.Scene, s_Black);
        window.Frame(ui.Scene, s_Black);
        Assert.Equal(2, window.Ui.EncodingsOf(counter));
    }
}
