using Munchyard.Game.Levels;

namespace Munchyard.Game.UI;

/// <summary>Moves to the level before the current one.</summary>
public sealed class PreviousLevelButton : LevelNavigationButton
{
    protected override Level? Neighbour(LevelManager i_Levels) => i_Levels.GetPreviousLevel();

    protected override void Go(LevelManager i_Levels) => i_Levels.GoToPreviousLevel();
}
