/*
 * Passes the purchase to the level and returns its result; the menu slots the button by its kind.
 */
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;

namespace Munchyard.Game.UI;

/// <summary>Buys one income upgrade.</summary>
public sealed class IncomeButton : LevelPurchaseButton
{
    public override PurchaseKind Kind => PurchaseKind.Income;

    protected override bool Buy(Level i_Level) => i_Level.InceaseIncome();
}
