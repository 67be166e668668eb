/*
 * Subscribes a component to the level manager's enter event while it is enabled; subclasses supply
 * OnLevelEnter, and one that overrides OnEnable has to call the base, or nothing is subscribed.
 */
using Munchyard.Engine.Scene;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>A HUD part that follows the level being entered while it is enabled.</summary>
public abstract class LevelEnterListener : Component
{
    private Action<Level>? m_OnEnter;
    private InGameMenu? m_Menu;

    private LevelManager? levels => (m_Menu ??= InGameMenu.Of(this))?.Levels;

    public override void OnEnable()
    {
        // One delegate is kept, so OnDisable removes the same one that was added here.
        m_OnEnter ??= OnLevelEnter;
        levels?.OnLevelEnterEvent.AddListener(m_OnEnter);
    }

    public override void OnDisable()
    {
        if (m_OnEnter is not null && levels is { } manager && Ref.Exists(manager))
        {
            manager.OnLevelEnterEvent.RemoveListener(m_OnEnter);
        }
    }

    protected abstract void OnLevelEnter(Level level);
}
