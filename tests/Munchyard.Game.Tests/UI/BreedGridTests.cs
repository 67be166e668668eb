/*
 * Tests the card grid twice: as plain arithmetic through BreedGrid, for several breed counts, and
 * as laid out in a running game. The arithmetic tests need no scene; the last one opens the real
 * window and compares the rows' rectangles with the canvas.
 */
using Munchyard.Content.Hud;
using Munchyard.Engine.UI;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The breed list's layout: every card inside the portrait window, none on another, however many breeds.</summary>
public class BreedGridTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(40)]
    [InlineData(80)]
    public void EveryCardFitsThePanelAndThePanelFitsTheWindow(int breeds)
    {
        var grid = BreedGrid.For(breeds);
        Assert.InRange(grid.PanelWidth, 1f, 540f);
        Assert.InRange(grid.PanelHeight, 1f, BreedGrid.MaxPanelHeight);
        Assert.True(grid.CardHeight > 0f);
        var cells = Enumerable.Range(0, breeds).Select(i => BreedGrid.Cell(i)).ToArray();
        // As many distinct cells as breeds means that no two cards share a place.
        Assert.Equal(breeds, cells.Distinct().Count());
        Assert.All(cells, c => Assert.True(c.Column < BreedGrid.Columns && c.Row < grid.Rows, $"{c} is outside {BreedGrid.Columns} x {grid.Rows}"));
        // Text may drop below 14 only when the pictures shrink that far: at a scale of 0.5 the
        // lower bound is 9.
        Assert.InRange(grid.TextSize(18f), Math.Min(14f, 18f * grid.PictureScale), 18f);
    }

    [Fact]
    public void UpToTwentyBreedsTheCardsKeepTheirFullSize()
    {
        var grid = BreedGrid.For(20);
        Assert.Equal((4, 142f, 740f), (grid.Rows, grid.CardHeight, grid.PanelHeight));
        Assert.Equal((16f, 18f, 1f), (grid.TextSize(16f), grid.TextSize(18f), grid.PictureScale));
        // Cells count from zero, column first: with five columns, index 7 is 1 × 5 + 2.
        Assert.Equal((2, 1), BreedGrid.Cell(7));
    }

    [Fact]
    public void TheShippedFortyBreedsStandARowALevelInsideTheWindow()
    {
        var game = new Play.Game();
        var window = game.Scene.FindFirstObjectByType<MyAnimalsWindow>(includeInactive: true)!;
        window.Open();
        // Lets the opening animation finish, since rectangles taken while the card grows would be
        // too small.
        game.Run(1f);
        var canvas = game.Menu.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
        var rows = window._myAnimalContainers.Select(r => r.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect()).ToArray();

        Assert.Equal(40, rows.Length);
        Assert.All(rows, r => Assert.True(r.X >= canvas.X && r.XMax <= canvas.XMax && r.Y >= canvas.Y && r.YMax <= canvas.YMax, $"{r} is outside the window {canvas}"));
        // The oasis's five, the fifth level's breeds, stand side by side in the fifth row, clear of the fourth.
        Assert.All(rows.Skip(20).Take(5), r => Assert.Equal(rows[20].Y, r.Y, 3));
        Assert.True(rows[20].YMax <= rows[15].Y || rows[20].Y >= rows[15].YMax);
    }
}
