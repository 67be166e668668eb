using Munchyard.Content;
using Munchyard.Content.Play;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;

namespace Munchyard.Bench;

/// <summary>
/// A greedy player: buys the cheapest purchase whose button takes a click, through the click path, but saves
/// up (nothing dearer than a tenth of the next level's price) while a level is still locked, and now and then
/// moves on to the newest unlocked level.
/// </summary>
internal sealed class SoakBuyer
{
    private readonly PurchaseButtons m_Purchases;
    private readonly LevelManager m_Levels;
    private readonly bool[] m_Refused;

    public SoakBuyer(GameScene world)
    {
        m_Purchases = new PurchaseButtons(world);
        m_Refused = new bool[m_Purchases.Purchases.Count];
        m_Levels = world.Managers.LevelManager!;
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
            var table = m_Purchases.Purchases;
            for (var i = 0; i < table.Count; i++)
            {
                var purchase = table[i];
                if (m_Refused[i] || !m_Purchases.IsClickable(purchase) || m_Purchases.Cost(purchase) > limit)
                {
                    continue;
                }

                if (best < 0 || m_Purchases.Cost(purchase) < m_Purchases.Cost(table[best]))
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                return false;
            }

            if (m_Purchases.Click(m_Purchases.Purchases[best]))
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
        var levels = m_Levels.Levels;
        var newest = m_Levels.CurrentLevelIndex;
        while (newest + 1 < levels.Count && levels[newest + 1].LevelUnlocked)
        {
            newest++;
        }

        var before = m_Levels.CurrentLevelIndex;
        m_Purchases.MoveTo(newest);
        if (m_Levels.CurrentLevelIndex != before)
        {
            Moves += m_Levels.CurrentLevelIndex - before;
            Array.Clear(m_Refused);
        }
    }
}
