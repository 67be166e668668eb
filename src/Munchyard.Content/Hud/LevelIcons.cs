using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;

namespace Munchyard.Content.Hud;

/// <summary>Shows the entered level's own breeds on the animal and merge buttons.</summary>
public sealed class LevelIcons : Component
{
    private Action<Level>? m_OnEnter;

    public Image? AddAnimalIcon { get; set; }

    public Image? MergeIcon { get; set; }

    public override void OnEnable()
    {
        m_OnEnter ??= onEnter;
        Managers.Instance?.LevelManager?.OnLevelEnterEvent.AddListener(m_OnEnter);
    }

    public override void OnDisable()
    {
        if (m_OnEnter is not null && !Singleton<Managers>.IsInstanceNull)
        {
            Managers.Instance?.LevelManager?.OnLevelEnterEvent.RemoveListener(m_OnEnter);
        }
    }

    private void onEnter(Level level)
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
            MergeIcon.Sprite = breeds[Math.Min(1, breeds.Length - 1)].Icon;
        }
    }
}
