/*
 * Puts the entered level's first breed on the add button and its second on the merge button,
 * leaving both icons alone when the level lists none.
 */
using Munchyard.Engine.UI;
using Munchyard.Game.Levels;

namespace Munchyard.Content.Hud;

/// <summary>Shows the entered level's own breeds on the animal and merge buttons.</summary>
public sealed class LevelIcons : LevelEnterListener
{
    public Image? AddAnimalIcon { get; set; }

    public Image? MergeIcon { get; set; }

    protected override void OnLevelEnter(Level level)
    {
        var breeds = level.Config.AvailableAnimals;
        if (breeds.Length == 0)
        {
            return;
        }

        if (AddAnimalIcon is not null)
        {
            AddAnimalIcon.Sprite = breeds[0].Icon;
        }

        if (MergeIcon is not null)
        {
            // The index is held to the last breed: with one breed Math.Min(1, 0) gives 0, so both
            // buttons show it.
            MergeIcon.Sprite = breeds[Math.Min(1, breeds.Length - 1)].Icon;
        }
    }
}
