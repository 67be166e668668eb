/*
 * Checks the two arrows that lead to the neighbouring levels: when each is shown, what price it
 * names, when it can be pressed and what a press changes. standingOn writes unlock flags and a
 * current level into a game's store and restarts it, so the arrows are read from a game that
 * loaded that state. Arrows bundles the game with its two buttons, which the tests then read, tap
 * or press through OnClick.
 */
using Munchyard.Game.Core;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

public class LevelNavigationButtonTests
{
    /// <summary>
    /// Looks both arrows up in the scene of the game it is given, so it must be built from the
    /// restarted game and not from the one whose store was filled.
    /// </summary>
    private sealed class Arrows
    {
        public Arrows(Play.Game game)
        {
            Game = game;
            Next = game.Scene.FindFirstObjectByType<NextLevelButton>()!;
            Previous = game.Scene.FindFirstObjectByType<PreviousLevelButton>()!;
        }

        public Play.Game Game { get; }

        public NextLevelButton Next { get; }

        public PreviousLevelButton Previous { get; }
    }

    /// <summary>
    /// Both arguments count levels from 0 and unlockedUpTo is included: standingOn(1, 1) unlocks
    /// levels 0 and 1 and starts on level 1.
    /// </summary>
    private static Arrows standingOn(int index, int unlockedUpTo)
    {
        var game = new Play.Game();
        for (var i = 0; i <= unlockedUpTo; i++)
        {
            game.Store.SetInt(game.Levels.Levels[i].Keys.IsUnlocked, 1);
        }

        game.Store.SetInt(SaveSchema.CurrentLevelIndex, index);
        return new Arrows(game.Restart());
    }

    /// <summary>
    /// Levels 0 to 7 are all unlocked here, so a lock cannot be what hides an arrow: index 0 has no
    /// level before it and index 7 none after it.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(7, true, false)]
    public void AnArrowWithoutANeighbourIsHiddenAndTakesNoInput(int index, bool previousShown, bool nextShown)
    {
        var arrows = standingOn(index, 7);
        Assert.Equal(previousShown, arrows.Previous.IsShown);
        Assert.Equal(nextShown, arrows.Next.IsShown);
        foreach (var (arrow, shown) in new (LevelNavigationButton, bool)[] { (arrows.Previous, previousShown), (arrows.Next, nextShown) })
        {
            // Asked of the hidden arrow too, so a false result shows that being hidden outweighs
            // the request.
            arrow.SetInteractable(true);
            Assert.Equal(shown, arrow.ButtonComponent!.IsInteractableInHierarchy);
        }
    }

    [Fact]
    public void ATapOnAHiddenArrowDoesNothingEvenIfItsButtonIsClickable()
    {
        var arrows = standingOn(0, 3);
        var entered = 0;
        arrows.Game.Levels.OnLevelEnterEvent.AddListener(_ => entered++);
        arrows.Previous.SetInteractable(true);
        Taps.Tap(arrows.Game, arrows.Previous.SceneObject);
        Assert.Equal(0, entered);

        Taps.Tap(arrows.Game, arrows.Next.SceneObject);
        Assert.Equal(1, entered);
        Assert.Equal(1, arrows.Game.Levels.CurrentLevelIndex);
    }

    [Fact]
    public void OnlyTheUnlockOfTheDirectNeighbourChangesAnArrow()
    {
        var arrows = new Arrows(new Play.Game());
        var levels = arrows.Game.Levels.Levels;
        // Level 2 opens while level 1 stays locked, so from level 0 the next arrow must go on
        // showing level 1's price.
        levels[2].UnlockLevel();
        Assert.Equal("1K$", arrows.Next.CostText);
        Assert.False(arrows.Next.IsClickable);
        Assert.False(arrows.Previous.IsShown);

        levels[1].UnlockLevel();
        Assert.Equal("", arrows.Next.CostText);
        Assert.True(arrows.Next.IsClickable);
        Assert.False(arrows.Previous.IsShown);
    }

    [Fact]
    public void BetweenTwoLevelsBothArrowsShowTheirNeighbours()
    {
        var arrows = standingOn(1, 1);
        Assert.Equal("", arrows.Previous.CostText);
        Assert.True(arrows.Previous.IsClickable);
        Assert.Equal("90K$", arrows.Next.CostText);
        Assert.False(arrows.Next.IsClickable);
    }

    /// <summary>
    /// With only level 0 unlocked the press on Next leaves the index at 0; with level 1 unlocked it
    /// moves to 1, and Previous leads back.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void APressNeverTouchesCash(int unlockedUpTo, int expectedIndex)
    {
        var arrows = standingOn(0, unlockedUpTo);
        var game = arrows.Game;
        game.Grant(500);
        var cash = game.Cash.BaseValue;
        arrows.Next.ButtonComponent!.OnClick.Invoke();
        Assert.Equal(expectedIndex, game.Levels.CurrentLevelIndex);
        arrows.Previous.ButtonComponent!.OnClick.Invoke();
        Assert.Equal(0, game.Levels.CurrentLevelIndex);
        Assert.Equal(cash, game.Cash.BaseValue);
    }
}
