using Munchyard.Game.Levels;
using Munchyard.Game.Properties;

namespace Munchyard.Game.UI;

/// <summary>A purchase for the target level: the level's operation runs first, and the price shown at the press is charged only if it took effect.</summary>
public abstract class LevelPurchaseButton : UpgradeButton
{
    protected abstract bool Buy(Level i_Level);

    protected override void Purchace()
    {
        var p = UpgradeCost;
        if (TargetLevel is null)
        {
            return;
        }

        if (!Buy(TargetLevel))
        {
            RaiseRefused();
            return;
        }

        Resources?.RemoveResource(ResourceManager.CashName, p);
        RaisePurchase(p);
    }
}
