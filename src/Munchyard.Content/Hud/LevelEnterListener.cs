using Munchyard.Engine.Scene;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Registry;

namespace Munchyard.Content.Hud;

/// <summary>A HUD part that follows the level being entered while it is enabled.</summary>
public abstract class LevelEnterListener : Component
{
    private Action<Level>? m_OnEnter;

    public override void OnEnable()
    {
        m_OnEnter ??= OnLevelEnter;
        Managers.Instance?.LevelManager?.OnLevelEnterEvent.AddListener(m_OnEnter);
    }

    public override void OnDisable()
    {
        if (m_OnEnter is not null && !Singleton<Managers>.IsInstanceNull)
        {
            Managers.Instance?.LevelManager?.OnLevelEnterEvent.RemoveListener(m_OnEnter);
        }
    }

    protected abstract void OnLevelEnter(Level level);
}
