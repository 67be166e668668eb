using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;

namespace Munchyard.Game.UI;

/// <summary>
/// Buys the next environment stage of the current level. Hidden while that level has none left;
/// after a purchase it rests for 1.2 seconds or until Cash changes.
/// </summary>
public sealed class EnvironmentButton : UpgradeButton
{
    private const float RestSeconds = 1.2f;
    private Action<Level>? m_UpdateDisplay;
    private Action? m_InvokeOnMoneyChange;

    private static LevelManager? Levels => Managers.Instance?.LevelManager;

    protected override PurchaseKind Buys => PurchaseKind.Stage;

    protected override Level? PurchaseLevel => Levels?.Current;

    public override void OnEnable()
    {
        base.OnEnable();
        var levels = Levels;
        if (levels is null)
        {
            return;
        }

        UpdateDisplay(levels.Current);
        m_UpdateDisplay ??= UpdateDisplay;
        if (!levels.OnLevelEnterEvent.HasListener(m_UpdateDisplay))
        {
            levels.OnLevelEnterEvent.AddListener(m_UpdateDisplay);
        }
    }

    public override void OnDisable() => base.OnDisable();

    protected override void Purchace()
    {
        var price = UpgradeCost;
        base.Purchace();
        var level = Levels?.Current;
        if (level?.Environment is null)
        {
            return;
        }

        RaisePurchase(price);
        level.Environment.LevelUp();
        UpdateDisplay(level);
        SetInteractable(false);
        m_InvokeOnMoneyChange ??= InvokeOnMoneyChange;
        Scene.Tweens.DelayedCall(RestSeconds, m_InvokeOnMoneyChange);
    }

    private void InvokeOnMoneyChange()
    {
        if (Money is not null)
        {
            OnMoneyChange(Money.Value, Money.BaseValue, Money.Buffs);
        }
    }

    private void UpdateDisplay(Level level)
    {
        if (level.Environment is null || level.Environment.MaxLevelReached)
        {
            SceneObject.SetActive(false);
            return;
        }

        Levels?.Current.UpdateEnvironmentCost();
        SceneObject.SetActive(true);
        UpgradeLevelText(level.Environment.Level);
    }
}
