/*
 * Gives the inherited purchase code its kind.
 */
using Munchyard.Game.Moments;

namespace Munchyard.Game.UI;

/// <summary>Buys one eating-speed upgrade.</summary>
public sealed class SpeedButton : LevelPurchaseButton
{
    /// <summary>
    /// Selects the standard table entry when none is assigned.
    /// </summary>
    public override PurchaseKind Kind => PurchaseKind.Speed;
}
