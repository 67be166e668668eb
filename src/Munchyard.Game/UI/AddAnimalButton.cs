using Munchyard.Game.Moments;

namespace Munchyard.Game.UI;

/// <summary>Buys one more animal of the level's first breed.</summary>
public sealed class AddAnimalButton : LevelPurchaseButton
{
    public override PurchaseKind Kind => PurchaseKind.Animal;
}
