/*
 * Checks the keyboard focus ring: which elements are stops, in what order Step visits them, where
 * Move goes, and what Press does. Each test lays out boxes with UiFixture (x, y, width, height,
 * with y growing upwards), gets the ring through FocusRing.Of and drives it by direct calls. The
 * first key on a hidden ring only shows it, so tests spend one call on that before they move or
 * press. Where the layout or the pointer changes, Update is called before the ring is checked.
 */
using Munchyard.Engine.UI;

namespace Munchyard.Engine.Tests.UI;

public class FocusRingTests
{
    /// <summary>
    /// Stands for a card that reacts to a press anywhere on it. It only counts the presses, so a
    /// test can see that one arrived.
    /// </summary>
    private sealed class TapToClose : Munchyard.Engine.Scene.Component, IPointerDownHandler
    {
        public int Taps { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => Taps++;
    }

    private static string[] stops(UiFixture ui)
    {
        var list = new List<Munchyard.Engine.Scene.SceneObject>();
        FocusRing.Of(ui.Scene).CollectStops(list);
        return list.Select(o => o.Name).ToArray();
    }

    /// <summary>
    /// Null while nothing has the focus.
    /// </summary>
    private static string? focused(UiFixture ui) => FocusRing.Of(ui.Scene).FocusedElement?.Name;

    [Fact]
    public void StopsGoInReadingOrderAndTabGoesRoundTheEnds()
    {
        var ui = new UiFixture();
        ui.ClickCounter("below", 20, 500, 100, 60);
        // A little lower than "left" but within its height: the same row, read after it.
        ui.ClickCounter("right", 400, 880, 60, 40);
        ui.ClickCounter("left", 20, 870, 80, 80);
        ui.ClickCounter("bottomRight", 400, 20, 100, 60);
        ui.ClickCounter("bottomLeft", 20, 30, 100, 60);
        // The elements were created out of reading order, so the expected order can only come from
        // their positions. "bottomLeft" spans 30 to 90 and "bottomRight" 20 to 80: they overlap in
        // height, count as one row and are read from left to right.
        var ring = FocusRing.Of(ui.Scene);

        Assert.Equal(new[] { "left", "right", "below", "bottomLeft", "bottomRight" }, stops(ui));

        // The first key shows the ring where it stands; the next ones move it.
        ring.Step(1);
        Assert.True(ring.Shown);
        Assert.Equal("left", focused(ui));
        var seen = new List<string>();
        // Five steps over five stops end where they began, so the last one goes from "bottomRight"
        // round to "left".
        for (var i = 0; i < 5; i++)
        {
            ring.Step(1);
            seen.Add(focused(ui)!);
        }

        Assert.Equal(new[] { "right", "below", "bottomLeft", "bottomRight", "left" }, seen);
        ring.Step(-1);
        Assert.Equal("bottomRight", focused(ui));
    }

    [Fact]
    public void OnlyWhatAPressAtItsCentreWouldReachIsAStop()
    {
        var ui = new UiFixture();
        ui.ClickCounter("open", 20, 20, 100, 60);
        ui.ClickCounter("underPanel", 200, 20, 100, 60);
        // Spans 180 to 380 across and 0 to 200 up, which covers the centre of "underPanel" at
        // (250, 50) but not that of "open" at (70, 50).
        ui.Panel("panel", 180, 0, 200, 200);
        ui.ClickCounter("inactive", 20, 300, 100, 60).Button.SceneObject.SetActive(false);
        var faded = ui.ClickCounter("faded", 200, 300, 100, 60).Button;
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        var locked = ui.ClickCounter("locked", 20, 500, 100, 60).Button;
        locked.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        // Starts at x = 600, beyond the 540 units of the canvas.
        ui.ClickCounter("outside", 600, 500, 100, 60);
        // Greyed by its own flag, it still answers a press (with a refusal): a stop.
        ui.ClickCounter("greyed", 200, 500, 100, 60).Button.Interactable = false;

        Assert.Equal(new[] { "greyed", "open" }, stops(ui));
    }

    /// <summary>
    /// Where nothing lies in the direction asked for, as left of or above "a", the focus stays.
    /// From "b", centred at (350, 830), Right reaches "e" at (490, 130): 140 across and 700 down,
    /// yet still to the right.
    /// </summary>
    [Theory]
    [InlineData("a", FocusDirection.Right, "b")]
    [InlineData("a", FocusDirection.Down, "c")]
    [InlineData("a", FocusDirection.Left, "a")]
    [InlineData("a", FocusDirection.Up, "a")]
    [InlineData("d", FocusDirection.Up, "b")]
    [InlineData("d", FocusDirection.Left, "c")]
    // Far off to the side but the only stop that way.
    [InlineData("c", FocusDirection.Right, "d")]
    [InlineData("b", FocusDirection.Right, "e")]
    public void ArrowsGoToTheNearestStopThatWay(string from, FocusDirection direction, string to)
    {
        var ui = new UiFixture();
        ui.ClickCounter("a", 40, 800, 100, 60);
        ui.ClickCounter("b", 300, 800, 100, 60);
        ui.ClickCounter("c", 40, 500, 100, 60);
        ui.ClickCounter("d", 300, 510, 100, 60);
        ui.ClickCounter("e", 460, 100, 60, 60);
        var ring = FocusRing.Of(ui.Scene);
        ring.Step(1);
        // Walks to the starting stop with Tab steps. This ends because the steps go round all five
        // stops; a name that is not a stop would loop for ever.
        while (focused(ui) != from)
        {
            ring.Step(1);
        }

        ring.Move(direction);
        Assert.Equal(to, focused(ui));
    }

    [Fact]
    public void EnterPressesTheFocusedButtonAndAPointerPressHidesTheRing()
    {
        var ui = new UiFixture();
        var (_, first) = ui.ClickCounter("first", 20, 800, 100, 60);
        var (_, second) = ui.ClickCounter("second", 20, 500, 100, 60);
        var ring = FocusRing.Of(ui.Scene);
        var moves = new List<string>();
        ring.Moved.AddListener(o => moves.Add(o.Name));

        // Hidden, Enter only shows the ring: it presses nothing the player could not see.
        ring.Press();
        Assert.Equal(0, first());
        ring.Step(1);
        // The ring was shown on "first" and the step moved it on, so this press belongs to
        // "second".
        ring.Press();
        Assert.Equal(0, first());
        Assert.Equal(1, second());

        // An empty spot: both buttons end at x = 120, so the press hides the ring without adding
        // to either count.
        ui.Pointer.Press(new System.Numerics.Vector2(300, 300));
        ring.Update();
        Assert.False(ring.Shown);
        Assert.False(ring.TryGetScreenRect(out _));

        // It comes back where it was, without a move.
        ring.Move(FocusDirection.Up);
        Assert.True(ring.TryGetScreenRect(out var rect));
        Assert.Equal(new Munchyard.Engine.Rendering.RectF(20, 500, 100, 60), rect);
        // Appearing on "first" counted as a move, while coming back on "second" did not.
        Assert.Equal(new[] { "first", "second" }, moves);
    }

    [Fact]
    public void ACardOverTheRingTakesItAndGivesItBackWhenGone()
    {
        var ui = new UiFixture();
        ui.ClickCounter("paw", 20, 860, 80, 80);
        ui.ClickCounter("gear", 20, 760, 80, 80);
        var card = ui.Scene.CreateObject("card", ui.Canvas.Transform);
        // Covers the whole canvas, so while the card is active no press reaches "paw" or "gear"
        // and neither is a stop.
        ui.Panel("dim", 0, 0, 540, 960, card.Transform);
        ui.ClickCounter("ok", 200, 800, 140, 60, card.Transform);
        for (var i = 0; i < 10; i++)
        {
            // The rows sit 62 apart and are 50 high, from y = 700 down to 142, so each is a row of
            // its own straight below "ok".
            ui.ClickCounter($"row{i}", 200, 700 - (i * 62), 140, 50, card.Transform);
        }

        card.SetActive(false);
        var ring = FocusRing.Of(ui.Scene);
        ring.Step(1);
        ring.Step(1);
        Assert.Equal("gear", focused(ui));

        card.SetActive(true);
        ring.Update();
        Assert.Equal("ok", focused(ui));
        // "ok" and the ten rows; the two buttons under the card are gone from the list.
        Assert.Equal(11, stops(ui).Length);

        // However far the ring went on the card, closing it brings the ring back where it was.
        for (var i = 0; i < 10; i++)
        {
            ring.Move(FocusDirection.Down);
        }

        Assert.Equal("row9", focused(ui));
        card.SetActive(false);
        ring.Update();
        // "gear" and not "paw": the ring returns to the stop it left, not to the first one.
        Assert.Equal("gear", focused(ui));
    }

    [Fact]
    public void ACardThatATapClosesIsAStopDrawnRoundItsPanel()
    {
        var ui = new UiFixture();
        ui.ClickCounter("under", 20, 860, 80, 80);
        // A clear sheet over the screen takes every press; a tap anywhere closes it.
        var sheet = ui.Panel("sheet", 0, 0, 540, 960);
        var tap = sheet.SceneObject.AddComponent<TapToClose>();
        // The card grows in a full-screen layer of its own: the ring goes round its panel, not the layer.
        var layer = ui.Box("layer", 0, 0, 540, 960, sheet.Transform);
        var panel = ui.Panel("panel", 70, 240, 400, 480, layer.Transform);
        // In the panel's own units this spans 170 to 230 by 200 to 260, right over its centre
        // (200, 240). A press there lands on the picture first, and the stop must still be the
        // panel.
        ui.Panel("picture", 170, 200, 60, 60, panel.Transform);
        var ring = FocusRing.Of(ui.Scene);

        Assert.Equal(new[] { "panel" }, stops(ui));
        ring.Step(1);
        Assert.True(ring.TryGetScreenRect(out var rect));
        Assert.Equal(new Munchyard.Engine.Rendering.RectF(70, 240, 400, 480), rect);
        ring.Press();
        // The handler is on the sheet, two levels above the panel, so the press has to travel up
        // through the parents to be counted.
        Assert.Equal(1, tap.Taps);
    }
}
