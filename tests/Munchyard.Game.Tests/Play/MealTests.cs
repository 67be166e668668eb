/*
 * Follows an income from the moment it is added to the moment it reaches Cash. The amount is held
 * back while its label rises and is credited when the label ends, so one test samples both sides
 * of that moment. The other runs a busy bowl and checks that a single label object serves all the
 * labels.
 */
using System.Numerics;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Play;

public class MealTests
{
    [Fact]
    public void AnIncomeRisesFromItsPointAndIsCreditedWhenTheLabelEnds()
    {
        var game = new Game();
        var before = game.Cash.BaseValue;
        var point = game.Current.FoodBowl!.Transform.Position + new Vector3(1f, 0.5f, 0f);
        game.World.Managers.ResourceManager!.AddResource("Cash", 1500, point);

        var label = game.Labels.Single(l => l.Value == "1.5K$");
        var canvas = game.World.Managers.UIManager!.ScreenSpaceCameraCanvas!;
        var expected = canvas.WorldPositionToCanvasPosition(point);
        Assert.Equal(expected.X, label.Position.X, 3);
        // Alone on screen, at full size, with the bottom of its text on the point.
        Assert.Equal(1f, label.Scale);
        Assert.Equal(expected.Y + (label.FontSize * 0.5f), label.Position.Y, 3);

        // The two runs bracket the landing: at 0.6 s nothing is credited yet, and by 0.7 s the
        // amount is in and the label gone.
        game.Run(0.6f);
        Assert.Equal(before, game.Cash.BaseValue);
        Assert.True(game.Labels.Single(l => l.Value == "1.5K$").Position.Y > expected.Y);
        game.Run(0.1f);
        Assert.Equal(before + 1500, game.Cash.BaseValue);
        Assert.DoesNotContain(game.Labels, l => l.Value == "1.5K$");
    }

    [Fact]
    public void OneLabelObjectHoldsEveryLabelAndItsArrayOnlyWhatWasEverOutAtOnce()
    {
        var game = new Game();
        game.Grant(1e6);
        for (var i = 0; i < 6; i++)
        {
            Assert.True(game.Current.AddAnimal());
        }

        var mostOut = 0;
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            game.Step();
            mostOut = Math.Max(mostOut, game.Labels.Count);
        }

        Assert.True(mostOut > 0);
        Assert.Single(game.Scene.FindObjectsByType<IncomeText>(includeInactive: true));
        Assert.Empty(PoolManager.Pool[IncomeText.PoolName]);
        // The array may grow ahead of need, but only so far: a peak of 10 labels allows up to 20
        // places, a peak of 5 up to 16.
        Assert.InRange(game.Menu.IncomeLabels!.Capacity, mostOut, Math.Max(16, 2 * mostOut));
    }
}
