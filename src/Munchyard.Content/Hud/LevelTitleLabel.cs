using Munchyard.Content.World;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;

namespace Munchyard.Content.Hud;

/// <summary>Shows the title of the level the player is on.</summary>
public sealed class LevelTitleLabel : Component
{
    private Action<Level>? m_OnEnter;

    public Text? Label { get; set; }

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
        if (Label is not null)
        {
            Label.Value = level.SceneObject.GetComponent<LevelInfo>()?.Title ?? level.Name;
        }
    }
}
