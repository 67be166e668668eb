using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;

namespace Munchyard.Game.UI;

/// <summary>
/// Buys the next environment stage of the current level; after a purchase it rests for 1.2 seconds
/// or until Cash changes. It hides for a level without an environment or once every stage is built,
/// and comes back when a level with stages left is entered; the row closes up meanwhile.
/// </summary>
public sealed class EnvironmentButton : UpgradeButton
{
    private const float RestSeconds = 1.2f;
    private Action<Level>? m_UpdateDisplay;
    private Action? m_InvokeOnMoneyChange;

    private LevelManager? Levels => HudMenu?.Levels;

    public override PurchaseKind Kind => PurchaseKind.Stage;

    public override Level? ForLevel => Levels?.Current;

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

    private static bool allBuilt(Level? level) => level?.Environment is { MaxLevelReached: true };

    protected override void OnMoneyChange(double i_Value, double i_BaseValue, double i_Buffs)
    {
        if (allBuilt(Levels?.Current))
        {
            SetInteractable(false);
            return;
        }

        base.OnMoneyChange(i_Value, i_BaseValue, i_Buffs);
    }

    public override void SetUpgradeCost(double i_UpgradeCost)
    {
        base.SetUpgradeCost(i_UpgradeCost);
        if (allBuilt(Levels?.Current))
        {
            SetInteractable(false);
        }
    }

    protected override void Purchace()
    {
        // Nothing is left to build: a click that reaches it anyway charges nothing.
        if (allBuilt(Levels?.Current))
        {
            RaiseRefused();
            return;
        }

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
