/*
 * Covers what UiTree reports about a whole scene: the draw list with its order and resolved
 * values, the canvas an object belongs to, and what a point hits. The tests build a tree with
 * UiFixture, collect into a list they own and inspect the items. Switching a canvas off or
 * destroying it has to show in these queries.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.UI;

namespace Munchyard.Engine.Tests.UI;

public class UiTreeTests
{
    [Fact]
    public void TheDrawListRunsCanvasesBySortOrderThenParentsBeforeChildren()
    {
        var ui = new UiFixture();
        var overlay = ui.Scene.CreateObject("Overlay").AddComponent<Canvas>();
        // Created before the panels but given the highest order, so its place in the result comes
        // from sorting, not from creation.
        overlay.SortOrder = 5;
        ui.Panel("top", 0, 0, 10, 10, overlay.Transform);
        var a = ui.Panel("a", 0, 0, 10, 10);
        ui.Panel("a1", 0, 0, 10, 10, a.Transform);
        ui.Panel("b", 0, 0, 10, 10);
        var hidden = ui.Panel("hidden", 0, 0, 10, 10);
        hidden.SceneObject.SetActive(false);
        // Although it hangs below a, this canvas is drawn as a separate one: its panel comes after
        // b, which belongs to the outer canvas.
        var nested = ui.Scene.CreateObject("Nested", a.Transform).AddComponent<Canvas>();
        nested.SortOrder = 1;
        ui.Panel("inNested", 0, 0, 10, 10, nested.Transform);

        var items = new List<UiDrawItem>();
        UiTree.CollectDrawList(ui.Scene, items);

        var names = new List<string>();
        foreach (var item in items)
        {
            names.Add(item.Graphic.Name);
        }

        Assert.Equal(new[] { "a", "a1", "b", "inNested", "top" }, names);
    }

    [Fact]
    public void DrawItemsCarryRectScaleAlphaAndInteractability()
    {
        var ui = new UiFixture(1080, 1920);
        var menu = ui.Box("menu", 0, 0, 540, 960);
        menu.Pivot = Vector2.Zero;
        menu.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var group = menu.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        group.Interactable = false;
        var label = ui.Box("label", 100, 100, 200, 50, menu.Transform).SceneObject.AddComponent<Text>();
        label.Alpha = 0.5f;

        var items = new List<UiDrawItem>();
        UiTree.CollectDrawList(ui.Scene, items);

        // The menu has no graphic of its own, so it passes on scale, alpha and interactability
        // without adding an item.
        var item = Assert.Single(items);
        Assert.Same(label, item.Graphic);
        Assert.Same(ui.Canvas, item.Canvas);
        // The menu's 0.5 scale about the lower-left corner halves position and size. The screen
        // rect then doubles them by the canvas factor, 1080 / 540 = 2, while Scale below leaves
        // that factor out.
        Assert.Equal(new RectF(50, 50, 100, 25), item.Rect);
        Assert.Equal(new RectF(100, 100, 200, 50), item.ScreenRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), item.Scale);
        // Group alpha times the label's own: 0.5 × 0.5.
        Assert.Equal(0.25f, item.Alpha, 5);
        Assert.False(item.Interactable);
    }

    [Fact]
    public void ADisabledCanvasDrawsNothingAndLeavesThePointerToOthers()
    {
        var ui = new UiFixture();
        ui.Panel("panel", 0, 0, 540, 960);
        var items = new List<UiDrawItem>();

        ui.Canvas.Enabled = false;
        UiTree.CollectDrawList(ui.Scene, items);
        Assert.Empty(items);
        Assert.False(UiTree.Raycast(ui.Scene, new Vector2(10, 10), out _));
        // Even the canvas's own object has no canvas while it is disabled, which matches the draw
        // list and the raycast.
        Assert.Null(UiTree.GetCanvas(ui.Canvas.SceneObject));

        ui.Canvas.Enabled = true;
        UiTree.CollectDrawList(ui.Scene, items);
        Assert.Single(items);
        Assert.True(UiTree.Raycast(ui.Scene, new Vector2(10, 10), out var hit));
        Assert.Equal("panel", hit.Graphic.Name);
    }

    [Fact]
    public void DestroyedCanvasesLeaveTheScenesList()
    {
        var ui = new UiFixture();
        Assert.Single(Canvas.GetLive(ui.Scene));
        ui.Scene.Destroy(ui.Canvas.SceneObject);
        // The list is read after a full step, so the test leaves open what it holds between
        // Destroy and the end of that frame.
        ui.Step();
        Assert.Empty(Canvas.GetLive(ui.Scene));
    }
}
