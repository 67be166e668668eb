/*
 * Checks how a level's environment stages are stored, shown and animated. Buying goes through
 * LevelUp, which stores the new level, shows the next prop at zero scale and gives the camera a
 * target; the prop then grows as the game runs. Loading goes through a restart on a prepared store
 * and must show the owned stages at full size without animation or camera movement.
 */
using System.Numerics;

namespace Munchyard.Game.Tests.Levels;

public class LevelEnvironmentTests
{
    [Fact]
    public void AFirstRunShowsNoStageAndStoresAndFlushesZero()
    {
        var game = new Play.Game();
        foreach (var level in game.Levels.Levels)
        {
            var environment = level.Environment!;
            Assert.Equal(0, environment.Level);
            // The default of -1 tells a stored 0 from a missing key, which would otherwise both
            // read as 0.
            Assert.Equal(0, game.Store.GetInt(environment.saveKey, -1));
            Assert.All(environment.props, p => Assert.False(p.SceneObject.ActiveSelf));
        }

        Assert.True(game.Store.FlushCount >= game.Levels.Levels.Count);
    }

    [Fact]
    public void ABoughtStageGrowsInOverHalfASecondWhileTheCameraTurnsToIt()
    {
        var game = new Play.Game();
        var environment = game.Current.Environment!;
        var stage = environment.props[0];
        // Taken before the purchase, since starting the game has already flushed the store.
        var flushes = game.Store.FlushCount;
        environment.LevelUp();

        Assert.True(stage.SceneObject.ActiveSelf);
        // No frame has run since LevelUp, so visibility, zero scale, camera target and save must
        // all be set within the call itself.
        Assert.Equal(Vector3.Zero, stage.Transform.LocalScale);
        Assert.True(game.World.Camera.IsLooking, "the camera target is taken in the same frame");
        Assert.Equal(1, game.Store.GetInt(environment.saveKey));
        Assert.True(game.Store.FlushCount > flushes);

        game.Run(0.25f);
        Assert.InRange(stage.Transform.LocalScale.X, 0.1f, 0.9f);
        // 0.25 and 0.26 make 0.51 seconds, just past the half second, so the scale must now be
        // exactly one.
        game.Run(0.26f);
        Assert.Equal(Vector3.One, stage.Transform.LocalScale);
        Assert.False(environment.props[1].SceneObject.ActiveSelf);
    }

    [Fact]
    public void RestoredStagesShowAtOnceWithoutAnimationOrCamera()
    {
        var game = new Play.Game();
        // The stage count is read when a game starts, so it is written first and the game
        // restarted.
        game.Store.SetInt(TestKeys.Farm.Stages, 2);
        game = game.Restart();
        var environment = game.Current.Environment!;

        Assert.Equal(2, environment.Level);
        Assert.True(environment.props[0].SceneObject.ActiveSelf);
        Assert.True(environment.props[1].SceneObject.ActiveSelf);
        Assert.False(environment.props[2].SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, environment.props[1].Transform.LocalScale);
        Assert.False(game.World.Camera.IsLooking);
        Assert.Equal(0, game.World.Camera.PendingTargets);
    }

    [Fact]
    public void TheLastStageReachesTheTopAndAFurtherLevelUpChangesNothing()
    {
        var game = new Play.Game();
        var environment = game.Current.Environment!;
        for (var i = 0; i < environment.props.Count; i++)
        {
            Assert.False(environment.MaxLevelReached);
            environment.LevelUp();
        }

        Assert.True(environment.MaxLevelReached);
        // Read only after the real purchases have queued their targets, so an equal count
        // afterwards shows that the extra LevelUp queued none.
        var pending = game.World.Camera.PendingTargets;
        environment.LevelUp();
        Assert.Equal(environment.props.Count, environment.Level);
        Assert.Equal(environment.props.Count, game.Store.GetInt(environment.saveKey));
        Assert.Equal(pending, game.World.Camera.PendingTargets);
    }
}
