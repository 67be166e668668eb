using Munchyard.Content.Models;
using Munchyard.Engine.Rendering;

namespace Munchyard.Game.Tests.Models;

/// <summary>The sky of the place the camera looks at, and the blend as it travels to the next.</summary>
public class SkyTintTests
{
    [Fact]
    public void TheSkyTakesThePlacesColoursAndBlendsWhileTheCameraTravels()
    {
        var game = new Play.Game();
        foreach (var level in game.Levels.Levels)
        {
            game.Store.SetInt(level.Name + "IsUnlocked", 1);
        }

        game.Store.SetInt("_currentLevelIndex", 3);
        game = game.Restart();
        game.Run(1f);
        var camera = game.Scene.MainCamera!;
        // The first four places keep the one sky they always had.
        Assert.Equal((Rgba.Hex("#CBEEFA"), Rgba.Hex("#4FA6E6")), (camera.Background, camera.SkyTop!.Value));

        var oasis = PropModels.Colours("oasis");
        game.Levels.GoToNextLevel();
        var seen = new List<Rgba>();
        for (var frame = 0; frame < 600 && camera.Background != oasis.SkyLow; frame++)
        {
            game.Step();
            seen.Add(camera.Background);
        }

        Assert.Equal((oasis.SkyLow, oasis.SkyTop), (camera.Background, camera.SkyTop!.Value));
        // On the way it passes through shades between the two, not a jump.
        Assert.True(seen.Distinct().Count() > 10, $"the sky changed in {seen.Distinct().Count()} steps");
        var between = seen[seen.Count / 2];
        Assert.InRange(between.R, Math.Min(oasis.SkyLow.R, (byte)0xCB), Math.Max(oasis.SkyLow.R, (byte)0xCB));
        Assert.InRange(between.B, Math.Min(oasis.SkyLow.B, (byte)0xFA), Math.Max(oasis.SkyLow.B, (byte)0xFA));
    }
}
