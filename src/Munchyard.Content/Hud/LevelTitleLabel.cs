using Munchyard.Content.World;
using Munchyard.Engine.UI;
using Munchyard.Game.Levels;

namespace Munchyard.Content.Hud;

/// <summary>Shows the title of the level the player is on.</summary>
public sealed class LevelTitleLabel : LevelEnterListener
{
    public Text? Label { get; set; }

    protected override void OnLevelEnter(Level level)
    {
        if (Label is not null)
        {
            Label.Value = UnlockProgressBar.TitleOf(level);
        }
    }
}
