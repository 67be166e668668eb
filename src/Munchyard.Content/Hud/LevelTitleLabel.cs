/*
 * Writes the entered level's title into Label, and writes it again when the game's texts change by
 * passing the last level through OnLevelEnter once more.
 */
using Munchyard.Content.World;
using Munchyard.Engine.UI;
using Munchyard.Game.Levels;
using Munchyard.Game.Texts;

namespace Munchyard.Content.Hud;

/// <summary>Shows the title of the level the player is on.</summary>
public sealed class LevelTitleLabel : LevelEnterListener
{
    private Level? m_Shown;

    public Text? Label { get; set; }

    public override void OnEnable()
    {
        base.OnEnable();
        var changed = GameTexts.Of(Scene).Changed;
        // The listener stays on after a disable, so without this check a later enable would add it
        // twice.
        if (!changed.HasListener(resay))
        {
            changed.AddListener(resay);
        }
    }

    protected override void OnLevelEnter(Level level)
    {
        m_Shown = level;
        if (Label is not null)
        {
            Label.Value = UnlockProgressBar.TitleOf(level, GameTexts.Of(Scene).Current);
        }
    }

    private void resay()
    {
        if (m_Shown is not null)
        {
            OnLevelEnter(m_Shown);
        }
    }
}
