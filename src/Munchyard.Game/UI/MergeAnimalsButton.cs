using Munchyard.Game.Levels;
using Munchyard.Game.Moments;

namespace Munchyard.Game.UI;

/// <summary>Buys one merge of three like animals; clickable only while the bowl can merge and Cash covers the price.</summary>
public sealed class MergeAnimalsButton : LevelPurchaseButton, IMergeSwitch
{
    private bool CanMerge;

    public bool CanMergeNow => CanMerge;

    public void SetCanMerge(bool canMerge)
    {
        // Called as animals arrive and merges start and end: the ring's fullness may have changed too.
        StateView?.WakeRow();
        CanMerge = canMerge;
        if (!canMerge)
        {
            SetInteractable(false);
        }
    }

    protected override void OnMoneyChange(double i_Value, double i_BaseValue, double i_Buffs) =>
        SetInteractable(CanMerge && i_Value >= UpgradeCost);

    public override void SetUpgradeCost(double i_UpgradeCost)
    {
        StateView?.WakeRow();
        ShowCost(i_UpgradeCost);
        UpgradeCost = i_UpgradeCost;
        SetInteractable((Money?.Value ?? 0d) >= UpgradeCost && CanMerge);
    }

    public override PurchaseKind Kind => PurchaseKind.Merge;
}
