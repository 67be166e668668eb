/*
 * Covers moving between levels and unlocking them, seen through the enter and unlock events, the
 * camera target and the store. The helpers prepare a game: one records the names of entered
 * levels, the other writes a save with the levels unlocked and restarts so that the manager loads
 * it. Listeners belong to one game object, so they must be added after a restart, while the list
 * they write to can carry on across it.
 */
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Levels;

public class LevelManagerTests
{
    /// <summary>
    /// The listener is added once the game is already running, so the entry made at start is not in
    /// the list.
    /// </summary>
    private static List<string> entered(Play.Game game)
    {
        var names = new List<string>();
        game.Levels.OnLevelEnterEvent.AddListener(l => names.Add(l.Name));
        return names;
    }

    /// <summary>A game whose save has every level unlocked and stands on the given level.</summary>
    private static Play.Game standingOn(int index)
    {
        var game = new Play.Game();
        foreach (var level in game.Levels.Levels)
        {
            game.Store.SetInt(level.Keys.IsUnlocked, 1);
        }

        game.Store.SetInt(SaveSchema.CurrentLevelIndex, index);
        return game.Restart();
    }

    [Fact]
    public void MovingToALockedLevelChangesNothingThatCanBeSeen()
    {
        var game = new Play.Game();
        var names = entered(game);
        var target = game.World.Camera.TargetLevelPos;
        // With the key removed, the -1 default below can tell whether the refused move wrote the
        // index: it must be stored again as 0 although the level did not change.
        game.Store.DeleteKey(SaveSchema.CurrentLevelIndex);
        game.Levels.GoToNextLevel();

        Assert.Equal(0, game.Levels.CurrentLevelIndex);
        Assert.Empty(names);
        Assert.Equal(target, game.World.Camera.TargetLevelPos);
        Assert.Equal(0, game.Store.GetInt(SaveSchema.CurrentLevelIndex, -1));
        Assert.Equal("1K$", game.Scene.FindFirstObjectByType<NextLevelButton>()!.CostText);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void AtEitherEndTheCurrentLevelIsEnteredAgain(int index)
    {
        var game = standingOn(index);
        var names = entered(game);
        var current = game.Current;
        // Index 0 has no level before it and 7 is the last of the eight, so each case asks for a
        // neighbour that does not exist.
        if (index == 0)
        {
            Assert.Null(game.Levels.GetPreviousLevel());
            Assert.False(game.Levels.HasPreviousLevel());
            game.Levels.GoToPreviousLevel();
        }
        else
        {
            Assert.Null(game.Levels.GetNextLevel());
            Assert.False(game.Levels.HasNextLevel());
            game.Levels.GoToNextLevel();
        }

        Assert.Same(current, game.Current);
        // Exactly one entry: the move falls back to the current level, announces it again and aims
        // the camera at it.
        Assert.Equal(new[] { current.Name }, names);
        Assert.Equal(current.Transform.Position, game.World.Camera.TargetLevelPos);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void EachLevelKnowsWhetherItHasANeighbourOnEachSide(int index)
    {
        var levels = standingOn(index).Levels;
        var last = levels.Levels.Count - 1;
        Assert.Equal((index > 0, index < last), (levels.HasPreviousLevel(), levels.HasNextLevel()));
        // The lookups must agree with the Has methods. With eight levels, index 0 gives (false,
        // true), 3 gives (true, true) and 7 gives (true, false).
        Assert.Equal((index > 0, index < last), (levels.GetPreviousLevel() is not null, levels.GetNextLevel() is not null));
    }

    [Fact]
    public void AnUnlockedLevelStaysUnlockedWhenCashFallsAndAfterARestart()
    {
        var game = new Play.Game();
        var unlocked = new List<string>();
        game.Levels.OnLevelUnlockedEvent.AddListener(l => unlocked.Add(l.Name));
        // Grants only what is missing to 1000, the price of the second level, so the third stays
        // locked.
        game.Grant(1000 - game.Cash.Value);
        Assert.Equal(new[] { "Meadow" }, unlocked);

        game.Cash.SubtractBaseValue(game.Cash.BaseValue);
        Assert.True(game.Levels.Levels[1].LevelUnlocked);
        // Cash passes the price a second time. The list still holding one name shows that an open
        // level is not announced again.
        game.Grant(1000);
        Assert.Single(unlocked);

        game = game.Restart();
        // The restarted game has its own event, so the same list is attached again; one name at
        // the end covers both sessions.
        game.Levels.OnLevelUnlockedEvent.AddListener(l => unlocked.Add(l.Name));
        game.Cash.SubtractBaseValue(game.Cash.BaseValue);
        game.Grant(1000);
        Assert.True(game.Levels.Levels[1].LevelUnlocked);
        Assert.False(game.Levels.Levels[2].LevelUnlocked);
        Assert.Single(unlocked);
    }

    [Fact]
    public void UnlockingAnUnlockedLevelWritesAndAnnouncesItAgain()
    {
        var game = new Play.Game();
        var meadow = game.Levels.Levels[1];
        var unlocked = new List<Level>();
        game.Levels.OnLevelUnlockedEvent.AddListener(unlocked.Add);
        meadow.UnlockLevel();
        // The 5 is a marker: reading 1 after the second call proves that UnlockLevel wrote the key
        // again and did not return early.
        game.Store.SetInt(TestKeys.Meadow.IsUnlocked, 5);
        meadow.UnlockLevel();
        Assert.Equal(new[] { meadow, meadow }, unlocked);
        Assert.Equal(1, game.Store.GetInt(TestKeys.Meadow.IsUnlocked));
        Assert.True(meadow.LevelUnlocked);
    }
}
