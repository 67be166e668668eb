/*
 * Checks the arithmetic that turns anchors, pivot, size, position and scale into a rectangle in
 * canvas units, and the scale that fits the canvas to the screen. Coordinates start at the bottom
 * left with y growing upwards, and an untouched RectTransform has anchors and pivot at the centre.
 * Most tests build elements under the canvas of a UiFixture, 540 × 960 unless given another size,
 * and compare GetCanvasRect with worked numbers through AssertRect. Several change the screen or a
 * parent afterwards and read again, as the results must follow.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.UI;

namespace Munchyard.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The size is the parent's size times the anchor span, plus the size delta. The pivot point
    /// lies at the pivot's fraction of the anchor span, moved by the anchored position, and the
    /// corner is that point less size times pivot. In the last case the width is 540 × 0.5 = 270
    /// and the height 960 × 0.5 = 480; the corner is 540 × 0.25 + 5 = 140 across and 5 up.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> AnchorCases => new()
    {
        // anchor min, anchor max, pivot, size delta, anchored position → rect on a 540 × 960 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), Vector2.Zero, new RectF(220, 455, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 50), new(10, 20), new RectF(10, 20, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(100, 50), new(-10, -20), new RectF(430, 890, 100, 50) },
        { new(1, 0), new(1, 0), new(0, 0), new(100, 50), Vector2.Zero, new RectF(540, 0, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-20, -20), Vector2.Zero, new RectF(10, 10, 520, 940) },
        { new(0, 1), Vector2.One, new(0.5f, 1), new(0, 80), Vector2.Zero, new RectF(0, 880, 540, 80) },
        { new(0, 1), Vector2.One, new(0.5f, 1), new(0, 80), new(0, -10), new RectF(0, 870, 540, 80) },
        { new(0.25f, 0), new(0.75f, 0.5f), new(0, 0), Vector2.Zero, new(5, 5), new RectF(140, 5, 270, 480) },
    };

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void AnchorsPivotAndSizeGiveTheCanvasRect(Vector2 min, Vector2 max, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, RectF expected)
    {
        var ui = new UiFixture();
        var rect = ui.Scene.CreateObject("e", ui.Canvas.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchored;

        AssertRect(expected, rect.GetCanvasRect());
        // Exact equality here, while the rectangle above is compared with a tolerance.
        Assert.Equal(new Vector2(expected.Width, expected.Height), rect.Size);
    }

    [Fact]
    public void LocalPositionIsThePivotRelativeToTheParentPivot()
    {
        var ui = new UiFixture();
        var rect = ui.Scene.CreateObject("corner", ui.Canvas.Transform).AddComponent<RectTransform>();
        // The arguments are anchor, pivot, anchored position and size. With both anchor and pivot
        // at the top left, the element's own top left corner goes 10 in and 10 down from the
        // canvas corner.
        rect.SetAnchored(new Vector2(0, 1), new Vector2(0, 1), new Vector2(10, -10), new Vector2(50, 50));

        // The canvas pivot is its centre, (270, 480); the pivot sits at (10, 950).
        Assert.Equal(new Vector3(-260, 470, 0), rect.Transform.LocalPosition);

        // A tween moving the local position moves the anchored position with it.
        rect.Transform.LocalPosition += new Vector3(0, -100, 0);
        Assert.Equal(new Vector2(10, -110), rect.AnchoredPosition);
        // The pivot is now at 960 - 110 = 850, the top edge of a rect 50 high, so the bottom is at
        // 800.
        AssertRect(new RectF(10, 800, 50, 50), rect.GetCanvasRect());
    }

    [Fact]
    public void ChildrenAreRelativeToTheirParentsRect()
    {
        var ui = new UiFixture();
        var panel = ui.Box("panel", 100, 200, 300, 400);
        panel.Pivot = new Vector2(0.5f, 0.5f); // the rect moves: the anchored position now places the centre
        // The corner moves by half the size: 100 - 150 = -50 and 200 - 200 = 0. A rect may reach
        // outside the canvas; it is not clipped.
        AssertRect(new RectF(-50, 0, 300, 400), panel.GetCanvasRect());

        var child = ui.Scene.CreateObject("child", panel.Transform).AddComponent<RectTransform>();
        child.SetAnchored(Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(20, 30));
        // The panel's top right corner is (250, 400). Ten units in from it is (240, 390), and
        // taking off 20 × 30 gives (220, 360).
        AssertRect(new RectF(220, 360, 20, 30), child.GetCanvasRect());
    }

    /// <summary>
    /// Scale 0 leaves an empty rect at the pivot point. A negative scale mirrors the rect about the
    /// pivot but keeps width and height positive: with the pivot at the top left, (270, 680), scale
    /// -1 turns 270..370 × 480..680 into 170..270 × 680..880.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 295f, 530f, 50f, 100f)]
    [InlineData(0f, 0f, 0.5f, 270f, 480f, 50f, 100f)]
    [InlineData(1f, 1f, 0.5f, 320f, 580f, 50f, 100f)]
    [InlineData(0.5f, 0.5f, 0f, 320f, 580f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 2f, 220f, 380f, 200f, 400f)]
    [InlineData(0f, 1f, -1f, 170f, 680f, 100f, 200f)]
    public void ScaleActsAboutThePivot(float pivotX, float pivotY, float scale, float x, float y, float width, float height)
    {
        var ui = new UiFixture();
        var rect = ui.Scene.CreateObject("menu", ui.Canvas.Transform).AddComponent<RectTransform>();
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.SizeDelta = new Vector2(100, 200);
        // Put the unscaled rect at (270, 480)–(370, 680) whatever the pivot.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        // The anchor is the canvas corner, so the anchored position is the pivot point itself: the
        // wanted corner plus size times pivot.
        rect.AnchoredPosition = new Vector2(270 + (100 * pivotX), 480 + (200 * pivotY));
        rect.Transform.LocalScale = new Vector3(scale, scale, 1);

        AssertRect(new RectF(x, y, width, height), rect.GetCanvasRect());
    }

    [Fact]
    public void ParentScaleShrinksChildrenTowardTheParentPivot()
    {
        var ui = new UiFixture();
        var window = ui.Scene.CreateObject("window", ui.Canvas.Transform).AddComponent<RectTransform>();
        window.SizeDelta = new Vector2(400, 400);
        window.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var button = ui.Scene.CreateObject("button", window.Transform).AddComponent<RectTransform>();
        button.SetAnchored(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        // Scales multiply down the tree: 100 units × 0.5 from the window × 2 here gives 100 on the
        // canvas.
        button.Transform.LocalScale = new Vector3(2, 2, 1);

        // The window spans 170..370 × 380..580 on screen; the button's pivot, at its corner, sits at (170, 380).
        AssertRect(new RectF(170, 380, 100, 100), button.GetCanvasRect());
    }

    /// <summary>
    /// The scale is the smaller of width / 540 and height / 960, so the whole reference size fits
    /// and the other side gets extra units. For 270 × 960 that is 0.5, and the canvas is 540 × 1920
    /// units. A screen of no size keeps scale 1 and gives an empty canvas.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 540f, 960f)]
    [InlineData(1080, 1920, 2f, 540f, 960f)]
    [InlineData(1080, 960, 1f, 1080f, 960f)]
    [InlineData(270, 960, 0.5f, 540f, 1920f)]
    [InlineData(0, 0, 1f, 0f, 0f)]
    public void ScaleWithScreenFitsTheReferenceSize(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), ui.Canvas.Size);
    }

    /// <summary>
    /// The fitted scale is the smaller of width / 540 and height / 960. In the last case that is
    /// 1.125, and 1.125 × 0.75 = 0.84375 already lies above the least scale of 0.786, so it stands.
    /// A least scale of 0 sets no lower bound.
    /// </summary>
    [Theory]
    // The player's size times the fitted scale: smaller freely, down to the least scale.
    [InlineData(540, 960, 0.8f, 0f, 0f, 0.8f)]
    [InlineData(540, 960, 0.75f, 0.8f, 0f, 0.8f)]
    // Larger only where the window has room: a portrait window has none across.
    [InlineData(540, 960, 2f, 0f, 840f, 1f)]
    // A wide window grows until the least height is left: 800 / 840, not 1.3 × 800 / 960.
    [InlineData(1280, 800, 1.3f, 0f, 840f, 0.952381f)]
    [InlineData(1280, 800, 1.1f, 0f, 840f, 0.916667f)]
    // With no least height the whole reference height stays.
    [InlineData(1280, 800, 2f, 0f, 0f, 0.833333f)]
    [InlineData(1920, 1080, 0.75f, 0.786f, 840f, 0.84375f)]
    public void ThePlayersSizeScalesTheFittedLayoutWithinTheWindowsRoomAndAboveTheLeastScale(int width, int height, float size, float least, float leastHigh, float scale)
    {
        var ui = new UiFixture(width, height);
        ui.Canvas.UiScale = size;
        ui.Canvas.LeastScale = least;
        ui.Canvas.LeastUnitsHigh = leastHigh;
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        // The small allowance is for rounding where the width is the limit and the canvas is 540
        // units wide.
        Assert.True(ui.Canvas.Size.X >= 540f - 0.01f, "the reference width always fits");
    }

    [Fact]
    public void TheScaleFollowsTheScreenEveryFrameUntilSetByHand()
    {
        var ui = new UiFixture();
        ui.Scene.Screen.Width = 1080;
        ui.Scene.Screen.Height = 1920;
        // The new screen size shows at the next read; no scene step is needed in between.
        Assert.Equal(2f, ui.Canvas.ScaleFactor);

        ui.Canvas.ScaleFactor = 4f;
        // Setting a factor by hand switches the fitting off, so the narrower screen below leaves
        // it at 4.
        Assert.False(ui.Canvas.ScaleWithScreen);
        ui.Scene.Screen.Width = 540;
        Assert.Equal(4f, ui.Canvas.ScaleFactor);
        // The canvas size still follows the screen: 540 / 4 by 1920 / 4.
        Assert.Equal(new Vector2(135, 480), ui.Canvas.Size);
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Canvas.ScaleFactor = 0f);
    }

    [Fact]
    public void AnchoredElementsFollowTheirCornerWhenTheScreenResizes()
    {
        var ui = new UiFixture();
        var topRight = ui.Scene.CreateObject("close", ui.Canvas.Transform).AddComponent<RectTransform>();
        topRight.SetAnchored(Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(40, 40));
        AssertRect(new RectF(490, 910, 40, 40), topRight.GetCanvasRect());

        // A wider window at the same height: the canvas grows to 1080 units wide.
        ui.Scene.Screen.Width = 1080;
        // The scale stays 1, as the height still limits it, so only x changes: 1080 - 10 - 40 =
        // 1030.
        AssertRect(new RectF(1030, 910, 40, 40), topRight.GetCanvasRect());
        Assert.Equal(new Vector2(-10, -10), topRight.AnchoredPosition);
    }

    /// <summary>
    /// Places a rect from screen pixels: an area 1080 × 1720 that starts 100 pixels above the
    /// bottom. Each pixel value is divided by the scale factor to get canvas units, and
    /// CanvasToScreen must lead back to the same pixels.
    /// </summary>
    [Fact]
    public void SafeAreaStyleFitAtScaleTwo()
    {
        var ui = new UiFixture(1080, 1920);
        ui.Canvas.ScaleFactor = 2f;
        var rect = ui.Scene.CreateObject("safe", ui.Canvas.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Size = new Vector2(1080 / 2f, 1720 / 2f);
        // The pivot is the centre, so this is the middle of the area: half the width, and 100 plus
        // half of 1720 up.
        rect.AnchoredPosition = new Vector2(540 / 2f, (100 + 860) / 2f);

        // Both anchors are the same point, so the span adds nothing and the size delta equals the
        // size.
        Assert.Equal(new Vector2(540, 860), rect.SizeDelta);
        AssertRect(new RectF(0, 50, 540, 860), rect.GetCanvasRect());
        AssertRect(new RectF(0, 100, 1080, 1720), ui.Canvas.CanvasToScreen(rect.GetCanvasRect()));
    }

    [Fact]
    public void SettingTheSizeOfAStretchedRectAdjustsItsSizeDelta()
    {
        var ui = new UiFixture();
        var rect = ui.Scene.CreateObject("bar", ui.Canvas.Transform).AddComponent<RectTransform>();
        // The last two arguments are insets from the bottom left and top right, given as positive
        // numbers: 540 - 20 - 20 = 500 wide and 960 - 30 - 40 = 890 high. OffsetMax reports the
        // second one negated.
        rect.SetStretch(Vector2.Zero, Vector2.One, new Vector2(20, 30), new Vector2(20, 40));
        Assert.Equal(new Vector2(500, 890), rect.Size);
        Assert.Equal(new Vector2(20, 30), rect.OffsetMin);
        Assert.Equal(new Vector2(-20, -40), rect.OffsetMax);
        AssertRect(new RectF(20, 30, 500, 890), rect.GetCanvasRect());

        rect.Size = new Vector2(300, 60);
        // The anchors still span the whole canvas, so the delta is what remains after it: 300 -
        // 540 and 60 - 960.
        Assert.Equal(new Vector2(-240, -900), rect.SizeDelta);
        Assert.Equal(new Vector2(300, 60), rect.Size);
    }

    [Fact]
    public void ReparentingKeepsTheLocalPosition()
    {
        var ui = new UiFixture();
        var a = ui.Box("a", 0, 0, 200, 200);
        var b = ui.Box("b", 300, 500, 200, 200);
        var label = ui.Scene.CreateObject("label", a.Transform).AddComponent<RectTransform>();
        label.SizeDelta = new Vector2(10, 10);
        AssertRect(new RectF(95, 95, 10, 10), label.GetCanvasRect());

        label.Transform.SetParent(b.Transform, false);
        // Counted from the new parent's pivot, which for "b" is its corner (300, 500). The label's
        // centre lands on (305, 500), and its corner is 5 less each way.
        label.Transform.LocalPosition = new Vector3(5, 0, 0);
        AssertRect(new RectF(300, 495, 10, 10), label.GetCanvasRect());
        Assert.Equal(new Vector3(5, 0, 0), label.Transform.LocalPosition);
    }

    [Fact]
    public void AnObjectWithoutRectTransformTakesItsParentsRect()
    {
        var ui = new UiFixture();
        var panel = ui.Box("panel", 100, 100, 200, 100);
        var group = ui.Scene.CreateObject("group", panel.Transform);
        // "group" has no rect of its own, but its position still counts: the stretched child gets
        // the panel's full size, moved 10 to the right.
        group.Transform.LocalPosition = new Vector3(10, 0, 0);
        var fill = ui.Scene.CreateObject("fill", group.Transform).AddComponent<RectTransform>();
        fill.SetStretchFull();

        AssertRect(new RectF(110, 100, 200, 100), fill.GetCanvasRect());
    }

    [Fact]
    public void AnElementOffEveryCanvasHasAnEmptyRect()
    {
        var ui = new UiFixture();
        // Created without a parent, so there is no canvas above it to measure against. The result
        // is an empty rect and a null canvas, not an exception.
        var rect = ui.Scene.CreateObject("loose").AddComponent<RectTransform>();
        Assert.Equal(0f, rect.GetCanvasRect().Width);
        Assert.Null(UiTree.GetCanvas(rect.SceneObject));
    }

    /// <summary>
    /// Allows each of the four numbers to be off by less than 0.001, since scaling and dividing
    /// floats rarely gives exact values. On failure the message shows both rects whole.
    /// </summary>
    internal static void AssertRect(RectF expected, RectF actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f &&
            MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
