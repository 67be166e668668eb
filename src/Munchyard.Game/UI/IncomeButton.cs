using Munchyard.Game.Levels;

namespace Munchyard.Game.UI;

/// <summary>Buys one income upgrade.</summary>
public sealed class IncomeButton : LevelPurchaseButton
{
    protected override bool Buy(Level i_Level) => i_Level.InceaseIncome();
}
