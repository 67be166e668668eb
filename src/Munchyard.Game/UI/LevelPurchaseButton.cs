using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;

namespace Munchyard.Game.UI;

/// <summary>
/// A purchase for the target level, carried out by its entry of the purchase table: the operation runs
/// first, and the price shown at the press is charged only if it took effect. A purchase with no button
/// class of its own is sold by this one.
/// </summary>
public class LevelPurchaseButton : UpgradeButton
{
    public override PurchaseKind Kind => AssignedEntry?.Kind ?? PurchaseKind.None;

    protected override void Purchace()
    {
        var p = UpgradeCost;
        if (TargetLevel is null)
        {
            return;
        }

        if (Entry?.Buy(TargetLevel) != true)
        {
            RaiseRefused();
            return;
        }

        Resources?.RemoveResource(ResourceManager.CashName, p);
        RaisePurchase(p);
    }
}
