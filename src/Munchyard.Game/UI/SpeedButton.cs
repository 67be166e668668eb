using Munchyard.Game.Levels;

namespace Munchyard.Game.UI;

/// <summary>Buys one eating-speed upgrade.</summary>
public sealed class SpeedButton : LevelPurchaseButton
{
    protected override bool Buy(Level i_Level) => i_Level.IncreaseEatingSpeed();
}
