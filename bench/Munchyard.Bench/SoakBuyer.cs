using Munchyard.Content;
using Munchyard.Game.Levels;
using Munchyard.Game.UI;

namespace Munchyard.Bench;

/// <summary>
/// A greedy player: buys the cheapest purchase whose button takes a click, through the click path, but saves
/// up (nothing dearer than a tenth of the next level's price) while a level is still locked, and now and then
/// moves on to the newest unlocked level.
/// </summary>
internal sealed class SoakBuyer
{
    private readonly UpgradeButton?[] m_Buttons;
    private readonly NextLevelButton? m_Next;
    private readonly LevelManager m_Levels;

    public SoakBuyer(GameScene world)
    {
        var menu = world.Menu;
        m_Buttons = [menu.AddAnimalButton, menu.IncomeButton, menu.SpeedButton, menu.m_MergeButton, menu.m_EnvironmentButton];
        var next = world.Scene.FindObjectsByType<NextLevelButton>(includeInactive: true);
        m_Next = next.Count > 0 ? next[0] : null;
        m_Levels = world.Managers.LevelManager!;
    }

    public int Purchases { get; private set; }

    public int Moves { get; private set; }

    public bool BuyCheapest()
    {
        var limit = double.MaxValue;
        var levels = m_Levels.Levels;
        for (var i = 0; i < levels.Count; i++)
        {
            if (!levels[i].LevelUnlocked)
            {
                limit = levels[i].GetUnlockCost() / 10d;
                break;
            }
        }

        UpgradeButton? best = null;
        foreach (var button in m_Buttons)
        {
            if (button is null || !button.SceneObject.ActiveInHierarchy || !button.IsClickable || button.Cost > limit)
            {
                continue;
            }

            if (best is null || button.Cost < best.Cost)
            {
                best = button;
            }
        }

        if (best is null)
        {
            return false;
        }

        best.ButtonComponent!.OnClick.Invoke();
        Purchases++;
        return true;
    }

    public void MoveToNewestUnlocked()
    {
        while (m_Next is not null && m_Next.IsShown && m_Next.IsClickable && m_Levels.GetNextLevel() is { LevelUnlocked: true })
        {
            var before = m_Levels.CurrentLevelIndex;
            m_Next.ButtonComponent!.OnClick.Invoke();
            if (m_Levels.CurrentLevelIndex == before)
            {
                return;
            }

            Moves++;
        }
    }
}
