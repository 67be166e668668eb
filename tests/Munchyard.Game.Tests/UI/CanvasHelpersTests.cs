/*
 * Checks how screen pixels become canvas units, for a single point and for the safe area's
 * rectangle. Both are divided by the canvas's ScaleFactor, but a point is measured from the
 * screen's centre while the rectangle is anchored to the lower corner at zero. Each test builds a
 * bare scene with its own screen size, without a game around it.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.UI;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

public class CanvasHelpersTests
{
    private static Canvas canvas(Fresh fresh, int width, int height, float scale)
    {
        fresh.Scene.Screen.Width = width;
        fresh.Scene.Screen.Height = height;
        var canvas = fresh.Scene.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.ScaleFactor = scale;
        return canvas;
    }

    [Theory]
    [InlineData(1080, 1920, 1f, 540f, 960f, 0f, 0f)]
    [InlineData(1080, 1920, 1f, 0f, 0f, -540f, -960f)]
    [InlineData(1081, 1920, 1f, 1081f, 0f, 541f, -960f)]
    [InlineData(1080, 1921, 1f, 0f, 1921f, -540f, 961f)]
    [InlineData(1080, 1920, 2f, 0f, 0f, -270f, -480f)]
    public void AScreenPointIsMeasuredFromTheWholePixelCentreInCanvasUnits(int width, int height, float scale, float x, float y, float cx, float cy)
    {
        // The centre is half the size rounded down: 1081 wide gives 540, so x 1081 lands on 541.
        // At scale 2, x 0 gives (0 - 540) / 2 = -270. The depth of 7 is dropped.
        var c = canvas(new Fresh(), width, height, scale);
        Assert.Equal(new Vector3(cx, cy, 0f), c.ScreenToCanvasPoint(new Vector3(x, y, 7f)));
    }

    [Fact]
    public void TheSafeAreaFitterSizesAndPlacesItsRectangleOnceInCanvasUnits()
    {
        var fresh = new Fresh();
        var c = canvas(fresh, 1080, 1920, 2f);
        fresh.Scene.Screen.SafeArea = new RectF(0f, 100f, 1080f, 1720f);
        var o = fresh.Scene.CreateObject("Safe", c.Transform);
        var fitter = o.AddComponent<SafeAreaFitter>();
        fresh.Scene.Step(Fresh.Frame);

        var rect = o.GetComponent<RectTransform>()!;
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.Zero, rect.AnchorMax);
        // 1080 by 1720 pixels at scale 2 is 540 by 860; the area's centre, pixel (540, 960),
        // becomes (270, 480).
        Assert.Equal(new Vector2(540f, 860f), rect.SizeDelta);
        Assert.Equal(new Vector2(270f, 480f), rect.AnchoredPosition);
        Assert.Equal(new RectF(0f, 100f, 1080f, 1720f), fitter.SafeArea);

        // A later change of the safe area must leave the rectangle as first placed.
        fresh.Scene.Screen.SafeArea = new RectF(0f, 0f, 1080f, 1920f);
        fresh.Scene.Step(Fresh.Frame);
        Assert.Equal(new Vector2(540f, 860f), rect.SizeDelta);
    }

    [Fact]
    public void WithoutACanvasAboveItTheFitterDoesNothing()
    {
        var fresh = new Fresh();
        var o = fresh.Scene.CreateObject("Safe");
        var fitter = o.AddComponent<SafeAreaFitter>();
        fresh.Scene.Step(Fresh.Frame);
        Assert.Null(o.GetComponent<RectTransform>());
        Assert.Equal(default, fitter.SafeArea);
    }
}
