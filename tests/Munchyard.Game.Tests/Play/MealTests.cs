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

        var label = game.Menu.Transform.GetChild(0).SceneObject.GetComponent<IncomeText>()!;
        Assert.Equal("1.5K$", label.Text!.Value);
        var canvas = game.World.Managers.UIManager!.ScreenSpaceCameraCanvas!;
        var expected = canvas.WorldPositionToCanvasPosition(point);
        Assert.Equal(expected.X, label.Transform.LocalPosition.X, 3);
        // Alone on screen, at full size, with the bottom of its text on the point.
        Assert.Equal(1f, label.Transform.LocalScale.Y);
        Assert.Equal(expected.Y + (label.Text.FontSize * 0.5f), label.Transform.LocalPosition.Y, 3);

        game.Run(0.6f);
        Assert.Equal(before, game.Cash.BaseValue);
        Assert.True(label.Transform.LocalPosition.Y > expected.Y);
        game.Run(0.1f);
        Assert.Equal(before + 1500, game.Cash.BaseValue);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePoolHoldsOnlyAsManyLabelsAsWereEverOutAtOnce()
    {
        var game = new Game();
        game.Grant(1e6);
        for (var i = 0; i < 6; i++)
        {
            Assert.True(game.Current.AddAnimal());
        }

        var labels = 0;
        var mostOut = 0;
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            game.Step();
            var outNow = 0;
            for (var i = 0; i < game.Menu.Transform.ChildCount; i++)
            {
                if (game.Menu.Transform.GetChild(i).SceneObject.GetComponent<IncomeText>() is { } t && t.SceneObject.ActiveSelf)
                {
                    outNow++;
                }
            }

            mostOut = Math.Max(mostOut, outNow);
        }

        labels = game.Scene.FindObjectsByType<IncomeText>(includeInactive: true).Count;
        Assert.True(mostOut > 0);
        Assert.Equal(mostOut, labels);
        Assert.True(PoolManager.Pool[IncomeText.PoolName].Count <= labels);
    }
}
