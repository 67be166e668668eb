/*
 * Supplies only the purchase kind; all other behaviour is inherited from LevelPurchaseButton.
 */
using Munchyard.Game.Moments;

namespace Munchyard.Game.UI;

/// <summary>Buys one income upgrade.</summary>
public sealed class IncomeButton : LevelPurchaseButton
{
    public override PurchaseKind Kind => PurchaseKind.Income;
}
