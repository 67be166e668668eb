using Munchyard.Game.Levels;

namespace Munchyard.Game.UI;

/// <summary>Moves to the level after the current one.</summary>
public sealed class NextLevelButton : LevelNavigationButton
{
    protected override Level? Neighbour(LevelManager i_Levels) => i_Levels.GetNextLevel();

    protected override void Go(LevelManager i_Levels) => i_Levels.GoToNextLevel();
}
