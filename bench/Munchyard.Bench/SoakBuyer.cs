using Munchyard.Content;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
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
    private readonly HugeAdvancedProperty m_Cash;
    private readonly bool[] m_Refused;

    public SoakBuyer(GameScene world)
    {
        var menu = world.Menu;
        m_Buttons = [menu.AddAnimalButton, menu.IncomeButton, menu.SpeedButton, menu.m_MergeButton, menu.m_EnvironmentButton];
        var next = world.Scene.FindObjectsByType<NextLevelButton>(includeInactive: true);
        m_Next = next.Count > 0 ? next[0] : null;
        m_Levels = world.Managers.LevelManager!;
        m_Cash = world.Managers.ResourceManager!.GetResource("Cash")!;
        m_Refused = new bool[m_Buttons.Length];
    }

    public int Purchases { get; private set; }

    /// <summary>Clicks on a clickable button that bought nothing.</summary>
    public int Refusals { get; private set; }

    public int Moves { get; private set; }

    /// <summary>
    /// Clicks the cheapest button that takes a click. A click that buys nothing (a maxed-out upgrade, a full bowl,
    /// no three alike to merge) leaves the balance as it was; that button is passed over until something is bought.
    /// </summary>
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

        while (true)
        {
            var best = -1;
            for (var i = 0; i < m_Buttons.Length; i++)
            {
                var button = m_Buttons[i];
                if (m_Refused[i] || button is null || !button.SceneObject.ActiveInHierarchy || !button.IsClickable || button.Cost > limit)
                {
                    continue;
                }

                if (best < 0 || button.Cost < m_Buttons[best]!.Cost)
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                return false;
            }

            var before = m_Cash.BaseValue;
            m_Buttons[best]!.ButtonComponent!.OnClick.Invoke();
            if (m_Cash.BaseValue != before)
            {
                Purchases++;
                Array.Clear(m_Refused);
                return true;
            }

            Refusals++;
            m_Refused[best] = true;
        }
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
            Array.Clear(m_Refused);
        }
    }
}
