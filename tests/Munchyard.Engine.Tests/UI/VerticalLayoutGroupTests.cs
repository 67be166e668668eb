/*
 * Checks how a vertical group stacks its children downwards from its top edge. A test gets a group
 * with rows from column, changes something, then has the layout run through LayoutNow or through
 * the group's late update in a scene step. The resulting canvas rects are compared with numbers
 * worked out by hand, or, in the last test, with a fresh layout.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.UI;

namespace Munchyard.Engine.Tests.UI;

public class VerticalLayoutGroupTests
{
    /// <summary>
    /// Rows are children in the order of the heights. They start 50 wide in a group 200 wide, so a
    /// layout that sets widths shows. Nothing is laid out here; the caller triggers that.
    /// </summary>
    private static (UiFixture Ui, VerticalLayoutGroup Group, RectTransform[] Rows) column(params float[] heights)
    {
        var ui = new UiFixture();
        var box = ui.Box("Resource_View_Group", 20, 100, 200, 600);
        var group = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        var rows = new RectTransform[heights.Length];
        for (var i = 0; i < heights.Length; i++)
        {
            rows[i] = ui.Scene.CreateObject($"row{i}", box.Transform).AddComponent<RectTransform>();
            rows[i].SizeDelta = new Vector2(50, heights[i]);
        }

        return (ui, group, rows);
    }

    [Fact]
    public void ChildrenStackFromTheTopInSiblingOrderWithSpacingAndPadding()
    {
        var (_, group, rows) = column(40, 60, 30);
        group.Spacing = 10;
        // The values are left, right, top and bottom: the width is 200 - 5 - 15 = 180 and the
        // first row starts at 700 - 20 = 680, so its lower edge is 640. The next lies 10 + 60
        // below that.
        group.Padding = new RectOffsetF(5, 15, 20, 8);
        group.LayoutNow();

        // The group spans x 20..220 and y 100..700; rows fill its width less the padding.
        RectTransformTests.AssertRect(new RectF(25, 640, 180, 40), rows[0].GetCanvasRect());
        RectTransformTests.AssertRect(new RectF(25, 570, 180, 60), rows[1].GetCanvasRect());
        RectTransformTests.AssertRect(new RectF(25, 530, 180, 30), rows[2].GetCanvasRect());
        Assert.Equal(20 + 40 + 10 + 60 + 10 + 30 + 8, group.ContentHeight);
    }

    [Fact]
    public void InactiveChildrenTakeNoPlaceAndSiblingOrderDecides()
    {
        var (ui, group, rows) = column(40, 60, 30);
        rows[1].SceneObject.SetActive(false);
        rows[2].Transform.SetAsFirstSibling();
        ui.Step(); // the group lays out in its late update

        RectTransformTests.AssertRect(new RectF(20, 670, 200, 30), rows[2].GetCanvasRect());
        RectTransformTests.AssertRect(new RectF(20, 630, 200, 40), rows[0].GetCanvasRect());
        // 30 + 40: the hidden row adds neither its height nor a gap, and the spacing starts at
        // zero.
        Assert.Equal(70, group.ContentHeight);
    }

    [Fact]
    public void WithoutWidthControlChildrenKeepTheirWidthAndAreCentred()
    {
        var (_, group, rows) = column(40);
        group.ControlChildWidth = false;
        rows[0].Pivot = new Vector2(0, 0);
        group.LayoutNow();

        // (200 - 50) / 2 = 75 of free space on the left, plus the group's x of 20. The corner
        // pivot shows that the row is placed by its edges, whatever its pivot.
        RectTransformTests.AssertRect(new RectF(95, 660, 50, 40), rows[0].GetCanvasRect());
    }

    [Fact]
    public void TheLayoutFollowsAResizedGroupAndNewChildren()
    {
        var (ui, group, rows) = column(40);
        group.LayoutNow();
        var box = group.SceneObject.GetComponent<RectTransform>()!;
        box.SizeDelta = new Vector2(300, 400);
        var added = ui.Scene.CreateObject("late", box.Transform).AddComponent<RectTransform>();
        added.SizeDelta = new Vector2(10, 25);
        group.LayoutNow();

        // The group's pivot is its lower-left corner, so resizing moves its top from 700 to 500
        // and its right edge to 320. The new child comes last, below the first row.
        RectTransformTests.AssertRect(new RectF(20, 460, 300, 40), rows[0].GetCanvasRect());
        RectTransformTests.AssertRect(new RectF(20, 435, 300, 25), added.GetCanvasRect());
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("a row grows")]
    [InlineData("a row is hidden")]
    [InlineData("a row is moved by hand")]
    [InlineData("the rows change order")]
    [InlineData("the group is resized")]
    [InlineData("the spacing changes")]
    [InlineData("a row is added")]
    public void AColumnAtRestIsLaidOutAgainInItsLateUpdateWhenAnythingItUsesChanges(string change)
    {
        var (ui, group, rows) = column(40, 60, 30);
        // Brings the column to rest first, so the second step has to notice the change made in
        // between.
        ui.Step();
        var box = group.SceneObject.GetComponent<RectTransform>()!;
        // The strings have to match the test data above; "nothing" has no case and leaves the
        // column untouched.
        switch (change)
        {
            case "a row grows":
                rows[0].SizeDelta = rows[0].SizeDelta with { Y = 90 };
                break;
            case "a row is hidden":
                rows[1].SceneObject.SetActive(false);
                break;
            case "a row is moved by hand":
                rows[2].AnchoredPosition += new Vector2(0, 33);
                break;
            case "the rows change order":
                rows[2].Transform.SetAsFirstSibling();
                break;
            case "the group is resized":
                box.SizeDelta = new Vector2(300, 400);
                break;
            case "the spacing changes":
                group.Spacing = 12;
                break;
            case "a row is added":
                ui.Scene.CreateObject("late", box.Transform).AddComponent<RectTransform>().SizeDelta = new Vector2(10, 25);
                break;
        }

        ui.Step();
        var stepped = Array.ConvertAll(rows, r => r.GetCanvasRect());
        var height = group.ContentHeight;
        // The forced layout is the yardstick: if the step missed a change, LayoutNow moves
        // something or alters the height, and the comparison fails. A row added late is not in the
        // array, so it shows through the content height, 130 + 25 = 155.
        group.LayoutNow();

        Assert.Equal(Array.ConvertAll(rows, r => r.GetCanvasRect()), stepped);
        Assert.Equal(group.ContentHeight, height);
    }
}
