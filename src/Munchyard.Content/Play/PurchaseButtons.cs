using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Content.Play;

/// <summary>
/// Buying as a player does: through the HUD's purchase buttons and the level arrows, by their click
/// path, so every price, refusal and charge is the game's own.
/// </summary>
public sealed class PurchaseButtons
{
    private readonly InGameMenu m_Menu;
    private readonly NextLevelButton? m_Next;
    private readonly PreviousLevelButton? m_Previous;
    private readonly LevelManager m_Levels;
    private readonly HugeAdvancedProperty m_Cash;

    public PurchaseButtons(GameScene world)
    {
        m_Menu = world.Menu;
        m_Next = world.Scene.FindFirstObjectByType<NextLevelButton>(includeInactive: true);
        m_Previous = world.Scene.FindFirstObjectByType<PreviousLevelButton>(includeInactive: true);
        m_Levels = world.Managers.LevelManager!;
        m_Cash = world.Managers.ResourceManager!.GetResource(ResourceManager.CashName)!;
    }

    /// <summary>The purchases in the order of the HUD's buttons.</summary>
    public PurchaseTable Purchases => m_Menu.Purchases;

    /// <summary>The button of a purchase; none when the HUD does not sell it.</summary>
    public UpgradeButton? Button(LevelPurchase purchase) => m_Menu.ButtonFor(purchase);

    /// <summary>The button is shown and takes a click: Cash covers its price and, for a merge, three are alike.</summary>
    public bool IsClickable(LevelPurchase purchase) => Button(purchase) is { } button && button.SceneObject.ActiveInHierarchy && button.IsClickable;

    /// <summary>The price the button shows, for the current level.</summary>
    public double Cost(LevelPurchase purchase) => Button(purchase)?.Cost ?? double.PositiveInfinity;

    /// <summary>Clicks the button if it takes a click; true when the click was charged, that is, something was bought.</summary>
    public bool Click(LevelPurchase purchase)
    {
        if (!IsClickable(purchase))
        {
            return false;
        }

        var before = m_Cash.BaseValue;
        Button(purchase)!.ButtonComponent!.OnClick.Invoke();
        return m_Cash.BaseValue != before;
    }

    /// <summary>Walks the level arrows to the level at <paramref name="index"/>; false when a locked level is in the way.</summary>
    public bool MoveTo(int index)
    {
        while (m_Levels.CurrentLevelIndex != index)
        {
            var before = m_Levels.CurrentLevelIndex;
            LevelNavigationButton? arrow = index > before ? m_Next : m_Previous;
            if (arrow is null || !arrow.IsShown || !arrow.IsClickable)
            {
                return false;
            }

            arrow.ButtonComponent!.OnClick.Invoke();
            if (m_Levels.CurrentLevelIndex == before)
            {
                return false;
            }
        }

        return true;
    }
}
